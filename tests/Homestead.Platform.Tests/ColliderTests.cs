/*
 * Tests collider shapes and the probe that finds the collider under a point. The shape tests place
 * colliders under scaled or offset objects and check points and pairs on both sides of the edge.
 * The probe tests stack sprites at one spot and check that the collider picked is the one drawn on
 * top. Scenes are built inside Load, and later changes to position, order or activity take effect
 * without stepping a frame.
 */
using System.Numerics;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class ColliderTests
{
    static readonly Atlas Art = new("farm", "farm.png");

    // A box 2×1 offset by (1, 0) on an object at (10, 0) scaled (2, 1) by its parent: it spans x 10..14, y -0.5..0.5.
    [Theory]
    [InlineData(12f, 0f, true)]
    [InlineData(10f, 0.5f, true)]
    [InlineData(14f, -0.5f, true)]
    [InlineData(9.9f, 0f, false)]
    [InlineData(14.1f, 0f, false)]
    [InlineData(12f, 0.6f, false)]
    [InlineData(10.5f, 0f, true)]
    public void A_box_contains_points_by_its_scaled_size_and_offset(float x, float y, bool inside)
    {
        var f = new EngineFixture();
        BoxCollider2D? box = null;
        f.Load(s =>
        {
            var parent = s.Create("Field");
            parent.LocalScale = new Vector3(2, 1, 1);
            parent.LocalPosition = new Vector3(10, 0, 0);
            // Scale and position sit on the parent, so the box must use its world transform, not
            // its own local one.
            box = s.Create("Plot", parent).AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 1);
            box.Offset = new Vector2(1, 0);
        });

        // The offset is scaled too: the centre is 10 + 1 × 2 = 12 and the half width 2 × 2 / 2 =
        // 2. Points exactly on the edge count as inside.
        Assert.Equal(inside, box!.Contains(new Vector2(x, y)));
    }

    // A circle of radius 0.5 offset by (0, 1) on an object at (0, 0) scaled (3, 1): radius 1.5 around (0, 1).
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(1.5f, 1f, true)]
    [InlineData(0f, -0.5f, true)]
    [InlineData(1.1f, 2.1f, false)]
    [InlineData(0f, -0.6f, false)]
    public void A_circle_contains_points_by_its_largest_scale_and_offset(float x, float y, bool inside)
    {
        var f = new EngineFixture();
        CircleCollider2D? circle = null;
        f.Load(s =>
        {
            var o = s.Create("Pond");
            o.LocalScale = new Vector3(3, 1, 1);
            // The radius is left at its default of 0.5, and the largest scale, 3, makes it 1.5.
            // The point (1.1, 2.1) lies about 1.56 from the centre, inside the bounding square but
            // outside the circle.
            circle = o.AddComponent<CircleCollider2D>();
            circle.Offset = new Vector2(0, 1);
        });

        Assert.Equal(inside, circle!.Contains(new Vector2(x, y)));
    }

    // a 2×2 box at the origin against a 2×2 box or a radius-1 circle at (x, y)
    [Theory]
    [InlineData("box", 1.9f, 0f, true)]
    [InlineData("box", 2.1f, 0f, false)]
    [InlineData("box", 1.9f, -1.9f, true)]
    [InlineData("circle", 1.9f, 0f, true)]
    [InlineData("circle", 2.1f, 0f, false)]
    [InlineData("circle", 1.8f, 1.8f, false)] // the bounds overlap at the corner, the round edge does not
    [InlineData("circle", 1.6f, 1.6f, true)]
    public void Colliders_overlap_by_their_true_shapes(string kind, float x, float y, bool overlap)
    {
        var f = new EngineFixture();
        Collider? a = null, b = null;
        f.Load(s =>
        {
            a = s.Create("A").AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
            var other = s.Create("B");
            other.LocalPosition = new Vector3(x, y, 0);
            b = kind == "box"
                ? other.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) })
                : other.AddComponent(new CircleCollider2D { Radius = 1 });
        });

        // For the circle, the distance to the box's nearest corner (1, 1) decides. From (1.8, 1.8)
        // it is about 1.13, more than the radius 1; from (1.6, 1.6) it is about 0.85.
        Assert.Equal(overlap, a!.Overlaps(b!));
        // Asked from the other side as well, since the answer must not depend on which collider is
        // asked.
        Assert.Equal(overlap, b!.Overlaps(a));
    }

    [Fact]
    public void Two_circles_overlap_when_nearer_than_their_radii()
    {
        var f = new EngineFixture();
        CircleCollider2D? a = null, b = null;
        f.Load(s =>
        {
            a = s.Create("A").AddComponent<CircleCollider2D>();
            var o = s.Create("B");
            // Scaling by 2 gives radius 1 against the other's 0.5, so they touch at 1.5 and the
            // test tries 0.05 to either side.
            o.LocalScale = new Vector3(2, 2, 1);
            b = o.AddComponent<CircleCollider2D>();
        });

        b!.Owner.LocalPosition = new Vector3(1.45f, 0, 0);
        Assert.True(a!.Overlaps(b));
        b.Owner.LocalPosition = new Vector3(1.55f, 0, 0);
        Assert.False(a.Overlaps(b));
    }

    [Fact]
    public void The_point_probe_picks_the_top_most_collider_by_sprite_draw_order()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            Tile(s, "Grass", 5);
            var house = Tile(s, "House", 10);
            // the door's collider sits on a child; it is drawn with its parent's sprite
            s.Create("Door", house).AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
            Tile(s, "Path", 1);
        });
        var probe = f.Engine.Physics;

        // The door's box reaches just 0.25 from the centre, so this point misses it and hits the
        // house, which has the highest order.
        Assert.Equal("House", probe.ProbePoint(new Vector2(0.4f, 0.4f))?.Owner.Name);
        f.Scene.Find("House")!.RequireComponent<SpriteRenderer>().DrawOrder = 0;
        Assert.Equal("Grass", probe.ProbePoint(new Vector2(0.4f, 0.4f))?.Owner.Name);
        f.Scene.Find("Grass")!.SetActive(false);
        // With the grass inactive, the path at order 1 beats the house, now at 0.
        Assert.Equal("Path", probe.ProbePoint(new Vector2(0.4f, 0.4f))?.Owner.Name);
        f.Scene.Find("House")!.RequireComponent<SpriteRenderer>().DrawOrder = 10;
        // The door has no sprite of its own and ties with the house at order 10; the child wins
        // the tie.
        Assert.Equal("Door", probe.ProbePoint(new Vector2(0.1f, 0.1f))?.Owner.Name);
        Assert.Null(probe.ProbePoint(new Vector2(3, 3)));
    }

    [Fact]
    public void On_equal_draw_orders_the_probe_picks_what_is_drawn_on_top()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            var ground = s.Create("Ground");
            var buildings = s.Create("Buildings");
            // built out of tree order: the barn's collider joins first, yet the barn is drawn over the field
            Tile(s, "Barn", 0).SetParent(buildings);
            Tile(s, "Field", 0).SetParent(ground);
        });
        var list = new DrawList();
        f.Engine.Draw(list);

        // Ground was created before Buildings, so its subtree is drawn first and the barn ends on
        // top despite equal orders.
        Assert.Equal(["Field", "Barn"], list.Sprites.Select(i => i.Sprite!.Name));
        Assert.Equal("Barn", f.Engine.Physics.ProbePoint(Vector2.Zero)?.Owner.Name);
    }

    static SceneObject Tile(Scene s, string name, int order)
    {
        var o = s.Create(name);
        var r = o.AddComponent<SpriteRenderer>();
        // A 100-pixel sprite at 100 pixels a unit covers one world unit around the object. It
        // takes the object's name, so the draw list can be checked by name.
        r.Sprite = new Sprite(name, Art, 0, 0, 100, 100, new Vector2(0.5f), 100);
        r.DrawOrder = order;
        o.AddComponent<BoxCollider2D>();
        return o;
    }
}
