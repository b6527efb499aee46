/*
 * Checks that what the engine skips or remembers between frames does not change the result: frame
 * hooks still run, world transforms follow their parents, and sprites outside the view are left
 * out but come back when something moves. The tests read a value or draw once, change something
 * above or beside it, and read again, since a remembered value can go stale just after it was
 * first read. Tiles and Picture build the expected names and the pictures for the view tests.
 */
using System.Numerics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

/// <summary>What the engine keeps between frames to stay cheap must never show a stale picture.</summary>
public class FrameCostTests
{
    static readonly Atlas Art = new("farm", "farm.png");

    class Counter : Component
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
    }

    /// <summary>
    /// Declares no hook itself, so it is counted only if the engine also recognises a hook that
    /// comes from a base class.
    /// </summary>
    sealed class InheritedCounter : Counter;

    /// <summary>
    /// Has a late hook without a frame hook, so being called late must not depend on also having
    /// OnFrame.
    /// </summary>
    sealed class LateOnly : Component
    {
        public int LateFrames;
        protected internal override void OnLateFrame() => LateFrames++;
    }

    [Fact]
    public void A_frame_hook_is_called_whether_the_type_declares_it_or_inherits_it_and_a_late_hook_alone_is_called_too()
    {
        var f = new EngineFixture();
        Counter own = null!, inherited = null!;
        LateOnly late = null!;
        f.Load(s =>
        {
            own = s.Create("Own").AddComponent<Counter>();
            inherited = s.Create("Inherited").AddComponent<InheritedCounter>();
            late = s.Create("Late").AddComponent<LateOnly>();
        });

        f.Step(3);

        Assert.Equal((3, 3, 3), (own.Frames, inherited.Frames, late.LateFrames));
    }

    [Fact]
    public void World_values_read_once_follow_every_later_change_above_them()
    {
        var f = new EngineFixture();
        SceneObject yard = null!, pen = null!, cow = null!, barn = null!;
        f.Load(s =>
        {
            yard = s.Create("Yard");
            pen = s.Create("Pen", yard);
            cow = s.Create("Cow", pen);
            barn = s.Create("Barn");
        });
        // Each read below is there to make the engine work out the cow's world values before the
        // next change. Without the reads in between, a stale value could go unnoticed.
        cow.LocalPosition = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(1, 0, 0), cow.Position);
        Assert.True(cow.ActiveInHierarchy);

        yard.LocalPosition = new Vector3(10, 0, 0);
        Assert.Equal(new Vector3(11, 0, 0), cow.Position);
        pen.LocalScale = new Vector3(2, 2, 1);
        // The yard gives 10 and the pen's scale doubles the cow's offset of 1, so 10 + 2 = 12.
        Assert.Equal(new Vector3(12, 0, 0), cow.Position);
        Assert.Equal(new Vector3(2, 2, 1), cow.LossyScale);
        yard.LocalRotation = 90;
        Assert.Equal(90, cow.Rotation);
        // A quarter turn swings the offset (2, 0) round to (0, 2), so the cow stands at (10, 2).
        // The comparison is to 4 decimals because turning leaves small rounding errors.
        Assert.Equal(10, cow.Position.X, 4);
        Assert.Equal(2, cow.Position.Y, 4);

        barn.LocalPosition = new Vector3(0, -5, 0);
        // SetParent keeps the local values: the pen's scale of 2 still applies, while the yard's
        // position and turn drop out. That gives 0 + 2 × 1 = 2 across and -5 up.
        pen.SetParent(barn);
        Assert.Equal(new Vector3(2, -5, 0), cow.Position);
        Assert.Equal(0, cow.Rotation);

        barn.SetActive(false);
        Assert.False(cow.ActiveInHierarchy);
        barn.SetActive(true);
        Assert.True(cow.ActiveInHierarchy);
        f.Scene.Remove(pen);
        // Removal takes effect at the end of a frame, so the step is needed before the cow counts
        // as inactive.
        f.Step();
        Assert.False(cow.ActiveInHierarchy);
    }

    [Fact]
    public void Of_a_long_list_only_what_meets_the_view_is_collected_and_a_change_brings_a_sprite_back_in()
    {
        // the camera sees 8.9 × 5 units around the origin; 40 tiles stand in a row far to the right
        var f = new EngineFixture();
        SceneObject row = null!;
        f.Load(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            row = s.Create("Row");
            for (var i = 0; i < 40; i++)
            {
                var tile = s.Create($"tile{i}", row);
                tile.LocalPosition = new Vector3(20 + i, 0, 0);
                tile.AddComponent(new SpriteRenderer { Sprite = Picture($"tile{i}") });
            }
        });
        var list = new DrawList();
        // Draws afresh on each call, so every assertion below sees the effect of the change just
        // before it.
        string[] Drawn()
        {
            f.Engine.Draw(list);
            return list.Sprites.Select(i => i.Sprite!.Name).ToArray();
        }

        Assert.Empty(Drawn());

        // Tile 5 moves from x = 25 to x = 1 while its parent stays put, so the row has to notice a
        // change in one child.
        row.Child(5).LocalPosition = new Vector3(1, 0, 0);
        Assert.Equal(["tile5"], Drawn());

        // a picture grown big enough reaches into the view from where it stands
        row.Child(9).RequireComponent<SpriteRenderer>().Size = new Vector2(60, 1);
        // Tile 9 stands at x = 29 and is now 60 wide, so it reaches from -1 to 59 and meets the
        // view.
        Assert.Equal(["tile5", "tile9"], Drawn());

        // tile i now stands at x = i; the view reaches 8.89 + 1 units, a tile 0.71 more
        row.LocalPosition = new Vector3(-20, 0, 0);
        // Tile 5 is missing because its own offset of 1 puts it at 1 - 20 = -19. Tile 10 is the
        // last one in, as the reach is about 10.6. Both sides are sorted by ordinal, where
        // "tile10" comes before "tile2".
        Assert.Equal(Tiles(0, 1, 2, 3, 4, 6, 7, 8, 9, 10), Drawn().Order(StringComparer.Ordinal));

        // A child added under the last tile after earlier draws. It stands at x = 39, out of view
        // until the camera moves.
        var pen = f.Scene.Create("Pen", row.Child(39));
        pen.AddComponent(new SpriteRenderer { Sprite = Picture("pen"), DrawOrder = 1 });
        Assert.DoesNotContain("pen", Drawn());
        f.Scene.MainCamera!.Owner.LocalPosition = new Vector3(35, 0, 0);
        // Around x = 35 the reach is about 24.4 to 45.6, which takes in tiles 25 to 39 and the pen
        // at 39. Tile 9 stands at 9 but is 60 wide, so its right edge at 39 still shows.
        Assert.Equal(Tiles(Enumerable.Range(25, 15).Append(9).ToArray()).Append("pen").Order(StringComparer.Ordinal), Drawn().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_long_thin_row_of_small_pictures_is_collected_at_its_far_end_too()
    {
        // 40 seeds a hundredth of a unit wide, ten units apart: the row is 390 units long and far thinner
        var f = new EngineFixture();
        SceneObject row = null!;
        f.Load(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            row = s.Create("Row");
            for (var i = 0; i < 40; i++)
            {
                var seed = s.Create($"seed{i}", row);
                seed.LocalPosition = new Vector3(10 * i, 0, 0);
                seed.AddComponent(new SpriteRenderer { Sprite = new Sprite($"seed{i}", Art, 0, 0, 1, 1, new Vector2(0.5f, 0.5f), 100) });
            }
        });
        var list = new DrawList();

        // The next seed is 10 units away, just beyond the reach of about 9.9, so exactly one is
        // expected at each stop: seed0, seed20 and seed39.
        foreach (var at in new[] { 0, 200, 390 })
        {
            f.Scene.MainCamera!.Owner.LocalPosition = new Vector3(at, 0, 0);
            f.Engine.Draw(list);
            Assert.Equal([$"seed{at / 10}"], list.Sprites.Select(i => i.Sprite!.Name));
        }
    }

    static string[] Tiles(params int[] numbers) => numbers.Select(n => $"tile{n}").Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// 100 pixels at 100 to the unit make a tile one unit square, centred on its object. Half its
    /// diagonal is the 0.71 used above.
    /// </summary>
    static Sprite Picture(string name) => new(name, Art, 0, 0, 100, 100, new Vector2(0.5f, 0.5f), 100);
}
