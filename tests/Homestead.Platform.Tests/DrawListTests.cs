/*
 * Checks what Engine.Draw collects from a scene into a DrawList: which objects appear, in what
 * order and with what transform. Each test builds a small scene through EngineFixture.Load, draws
 * it and compares the list with literal values. The Sprite and Label helpers name a picture or
 * text after its object, so the expected lists read as object names. A list can be drawn into
 * again, and it then holds the new frame alone.
 */
using System.Numerics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;
using Homestead.Platform.Ui;

namespace Homestead.Platform.Tests;

public class DrawListTests
{
    static readonly Atlas Art = new("farm", "farm.png");

    [Fact]
    public void Sprites_are_drawn_by_draw_order_with_ties_in_tree_order_then_text_then_the_ui()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            Sprite(s.Create("Ground"), 0);
            var yard = s.Create("Yard");
            var house = Sprite(s.Create("House", yard), 5);
            Sprite(s.Create("Chimney", house), 5);
            // Created last of the three but moved to the front of the yard, so among the sprites
            // of order 5 the tree order is Fence, House, Chimney.
            Sprite(s.Create("Fence", yard), 5).SetSiblingIndex(0);
            Sprite(s.Create("Cloud"), 9).SetActive(false);
            Sprite(s.Create("Tree"), 3).RequireComponent<SpriteRenderer>().Enabled = false;
            s.Create("Bush").AddComponent<SpriteRenderer>().DrawOrder = 4; // no picture yet
            Sprite(s.Create("Cow"), -1);
            s.Create("Sign").AddComponent<TextRenderer>().Text = "Chợ";
            var canvas = UiKit.Canvas(s);
            UiKit.BoxAt(canvas, "Icon", 100, 100, 64, 64).RequireComponent<UiImage>().Sprite = Picture("Icon");
            UiKit.BoxAt(canvas, "Gold", 200, 100, 100, 40).AddComponent<UiLabel>().Text = "120";
            // A world sprite under a canvas is expected in neither the sprites nor the UI items,
            // even with the highest order here.
            Sprite(s.Create("Badge", canvas), 100);
        });
        f.Step();
        var list = new DrawList();

        f.Engine.Draw(list);

        Assert.Equal(["Cow", "Ground", "Fence", "House", "Chimney"], list.Sprites.Select(i => i.Sprite!.Name));
        Assert.Equal(["Chợ"], list.Texts.Select(i => i.Text));
        Assert.Equal([(DrawKind.UiImage, "Icon"), (DrawKind.UiText, "120")], list.Ui.Select(i => (i.Kind, i.Sprite?.Name ?? i.Text)));

        // Chimney is a child of House and goes with it. The second draw reuses the list, so
        // leftovers from the first would show up here.
        f.Scene.Find("House")!.SetActive(false);
        f.Engine.Draw(list);
        Assert.Equal(["Cow", "Ground", "Fence"], list.Sprites.Select(i => i.Sprite!.Name));
    }

    [Fact]
    public void World_text_is_drawn_among_the_sprites_by_draw_order_and_on_a_sprite_of_its_own_order()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            // Created before Lock with the same order 5, yet expected after it: at equal order
            // text comes on top of sprites, whatever the tree order.
            Label(s.Create("Lv 8"), 5);
            Sprite(s.Create("Ground"), 0);
            Sprite(s.Create("Lock"), 5);
            Sprite(s.Create("Bubble"), 10);
            Label(s.Create("12s"), 10);
            Label(s.Create("Notice"), 40);
            Label(s.Create("Shadow text"), -2);
        });
        var list = new DrawList();

        f.Engine.Draw(list);

        var drawn = new List<string>();
        foreach (ref readonly var item in list.World)
            drawn.Add(item.Kind == DrawKind.Text ? item.Text! : item.Sprite!.Name);
        Assert.Equal(["Shadow text", "Ground", "Lock", "Lv 8", "Bubble", "12s", "Notice"], drawn);

        // World merges Sprites and Texts when it is enumerated, so emptying Texts after the draw
        // leaves just the sprites, still in order.
        list.Texts.Clear();
        drawn.Clear();
        foreach (ref readonly var item in list.World) drawn.Add(item.Sprite!.Name);
        Assert.Equal(["Ground", "Lock", "Bubble"], drawn);
    }

    [Fact]
    public void A_sprite_item_carries_its_objects_world_transform()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            var pen = s.Create("Pen");
            pen.LocalPosition = new Vector3(2, 3, 0);
            pen.LocalScale = new Vector3(2, 2, 1);
            var cow = Sprite(s.Create("Cow", pen), 0);
            cow.LocalPosition = new Vector3(1, 0, 0);
            cow.RequireComponent<SpriteRenderer>().FlipX = true;
        });
        var list = new DrawList();

        f.Engine.Draw(list);

        var cow = Assert.Single(list.Sprites);
        // The pen's scale stretches the cow's offset before the pen's position is added: 2 + 2 × 1
        // = 4 across, 3 + 2 × 0 = 3 up.
        Assert.Equal(new Vector2(4, 3), cow.Position);
        Assert.Equal(new Vector2(2, 2), cow.Scale);
        Assert.True(cow.FlipX);
    }

    /// <summary>
    /// Returns the object rather than the renderer, so calls can be chained or the result used as a
    /// parent.
    /// </summary>
    static SceneObject Sprite(SceneObject o, int order)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Picture(o.Name);
        r.DrawOrder = order;
        return o;
    }

    static void Label(SceneObject o, int order)
    {
        var t = o.AddComponent<TextRenderer>();
        t.Text = o.Name;
        t.DrawOrder = order;
    }

    static Sprite Picture(string name) => new(name, Art, 0, 0, 64, 64, new Vector2(0.5f, 0), 100);
}
