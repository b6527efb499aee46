/*
 * Checks two kinds of drawing that need no moving scene object: a sway on a SpriteRenderer, and a
 * SpriteSource that adds pictures of its own. In both cases the test compares the items in the
 * DrawList with what physics finds at a point, because such drawing must leave objects and
 * colliders untouched.
 */
using System.Numerics;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class IdleDrawingTests
{
    static readonly Atlas Art = new("farm", "farm.png");
    static readonly Sprite Picture = new("tree", Art, 0, 0, 64, 128, new Vector2(0.5f, 0), 100);

    [Fact]
    public void A_sway_turns_the_drawn_sprite_only_and_adds_to_the_objects_own_turn()
    {
        var f = new EngineFixture();
        SceneObject tree = null!;
        f.Load(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            tree = s.Create("Tree");
            tree.AddComponent(new SpriteRenderer { Sprite = Picture, Sway = new IdleSway(2, 4, 0) });
            tree.AddComponent(new BoxCollider2D { Size = new Vector2(1, 2), Offset = new Vector2(0, 1) });
        });
        var list = new DrawList();
        // Draws at the current scene time without advancing it, so the sway changes only when the
        // fixture steps.
        float Drawn()
        {
            f.Engine.Draw(list);
            return Assert.Single(list.Sprites).Rotation;
        }

        // a quarter of its 4-second sway after the start it leans the full 2 degrees, after three quarters the other way
        f.Step((int)MathF.Round(1 / EngineFixture.FrameSeconds) - (int)MathF.Round(f.Engine.Time.SceneTime / EngineFixture.FrameSeconds));
        Assert.Equal(1, f.Engine.Time.SceneTime, 3);
        Assert.Equal(2, Drawn(), 2);
        // Frames are 0.1 seconds long, so 20 of them move from second 1 to second 3 of the
        // 4-second sway.
        f.Step(20);
        Assert.Equal(-2, Drawn(), 2);

        // the object itself never turns, so its collider stays upright where it stood
        Assert.Equal(0, tree.Rotation);
        // The collider covers -0.5 to 0.5 across and 0 to 2 up, so this point lies just inside its
        // upper right corner.
        Assert.Same(tree, f.Engine.Physics.ProbePoint(new Vector2(0.45f, 1.9f))?.Owner);

        // a shake of the object's own still shows, with the sway on top
        tree.LocalRotation = 10;
        // No frame has passed, so the sway is still at -2 and the drawn turn is 10 - 2 = 8.
        Assert.Equal(8, Drawn(), 2);
    }

    /// <summary>
    /// Draws the picture at each point the sink can see, with fixed values that the test reads back
    /// from the list: scale (2, 1), turn 15, half opacity and order 700.
    /// </summary>
    sealed class Sparks : SpriteSource
    {
        public Vector2[] at = [];

        protected internal override void Collect(ref SpriteSink sink)
        {
            foreach (var p in at)
                if (sink.Sees(p, 0.5f)) sink.Add(Picture, p, new Vector2(2, 1), 15, Rgba.White.WithAlpha(0.5f), 700);
        }
    }

    [Fact]
    public void A_sprite_source_draws_what_it_sees_in_its_order_among_the_objects_and_takes_no_tap()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            s.Create("Low").AddComponent(new SpriteRenderer { Sprite = Picture, DrawOrder = 100 });
            s.Create("High").AddComponent(new SpriteRenderer { Sprite = Picture, DrawOrder = 900 });
            // one spark in the view, one far outside it
            s.Create("Sparks").AddComponent(new Sparks { at = [new Vector2(1, 1), new Vector2(60, 0)] });
        });
        f.Step();
        var list = new DrawList();
        f.Engine.Draw(list);

        // Sparks is created last yet lands between the two objects, so its order decides and not
        // its place in the tree. The spark at x = 60 fails the Sees check and is missing.
        Assert.Equal([100, 700, 900], list.Sprites.Select(i => i.Order));
        var spark = list.Sprites[1];
        Assert.Equal(new Vector2(1, 1), spark.Position);
        Assert.Equal(new Vector2(2, 1), spark.Scale);
        Assert.Equal(15, spark.Rotation);
        // Half of 255 is 127.5, which is rounded up.
        Assert.Equal(128, spark.Color.A);
        // The point lies on the drawn spark, but a source gives physics nothing to hit.
        Assert.Null(f.Engine.Physics.ProbePoint(new Vector2(1, 1.2f)));
    }
}
