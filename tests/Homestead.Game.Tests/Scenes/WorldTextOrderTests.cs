using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Scenes;

/// <summary>
/// World text is drawn among the sprites by its draw order, so every label, count and sign must lie above
/// the pictures it sits on. What may cover a text: the overlays (pop-ups, effects, flights, pointers, at
/// 30000 and up) over a farm text; a tap bubble (40000 and up) over anything but its own text; and the
/// ambient layer (25000 to 25100): the clouds' shadows and the pond's glints are see-through, and the
/// butterflies, though opaque, are small and always on the move, crossing a sign as they cross any picture.
/// </summary>
public class WorldTextOrderTests
{
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);
    const string Site = "CongTrinhGoc", Pen = "chuong (0)";

    /// <summary>A farm at <paramref name="level"/> with a crop growing on odat (9) and, from level 13, a water works at
    /// work, a pen of hens waiting, the new land open, and one saw, bomb and basket held.</summary>
    static FarmHarness Farm(int level) => FarmHarness.Start(Noon, seedSave: p =>
    {
        FarmHarness.PastTutorial(p);
        p.SetInt(Keys.level, level);
        p.SetInt(Keys.cua, 1);
        p.SetInt(Keys.bom, 1);
        p.SetInt(Keys.gio, 1);
        var now = ClockSeconds.Of(Noon);
        p.SetInt("odat (9)", 300);
        p.SetInt("timeodat (9)", now);
        p.SetInt("idodat (9)", 0);
        if (level < 13) return;
        p.SetInt(Keys.unlockvungdat, 1);
        p.SetString(Site, "cap1");
        p.SetInt("id" + Site, 0);
        p.SetInt("capdo" + Site, 1);
        p.SetInt("timerun" + Site, 300);
        p.SetInt("timethoat" + Site, now);
        p.SetInt("sanluong" + Site, 2);
        p.SetInt("id" + Pen, 0);
        p.SetInt("sovatnuoi" + Pen, 1);
        p.SetInt("covatnuoi" + Pen, 1);
        p.SetInt(Pen, 300);
        p.SetInt("time" + Pen, now);
    });

    readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Overlaps(Box o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
    }

    readonly record struct Drawn(SceneObject? Owner, int Order, Box Box);

    /// <summary>Generous for a text: a bold glyph is at most about 0.6 of a line wide.</summary>
    static Box TextBox(SceneObject o, TextRenderer t)
    {
        var lines = t.Text.Split('\n');
        var w = 0.6f * t.Size * lines.Max(l => l.Length) * MathF.Abs(o.LossyScale.X);
        var h = t.Size * lines.Length * MathF.Abs(o.LossyScale.Y);
        var (ax, ay) = t.Align switch
        {
            TextAlign.TopLeft => (0f, 1f), TextAlign.Top => (0.5f, 1f), TextAlign.TopRight => (1f, 1f),
            TextAlign.Left => (0f, 0.5f), TextAlign.Right => (1f, 0.5f),
            TextAlign.BottomLeft => (0f, 0f), TextAlign.Bottom => (0.5f, 0f), TextAlign.BottomRight => (1f, 0f),
            _ => (0.5f, 0.5f),
        };
        var min = new Vector2(o.Position.X - w * ax, o.Position.Y - h * (1 - ay));
        return new Box(min, min + new Vector2(w, h));
    }

    static Box SpriteBox(in DrawItem item)
    {
        var s = item.Sprite!;
        var size = (item.Size == Vector2.Zero ? s.WorldSize : item.Size) * new Vector2(MathF.Abs(item.Scale.X), MathF.Abs(item.Scale.Y));
        var min = item.Position - s.Pivot * size;
        return new Box(min, min + size);
    }

    /// <summary>The drawn sprites (of the whole farm, the view aside) with the object each comes from, where
    /// one does: effects and the ambient layer draw without one.</summary>
    static List<Drawn> Sprites(FarmHarness farm)
    {
        var owners = new Dictionary<(Sprite, Vector2), SceneObject>();
        foreach (var r in Drawable<SpriteRenderer>(farm))
            if (r.Sprite != null) owners.TryAdd((r.Sprite, new Vector2(r.Owner.Position.X, r.Owner.Position.Y)), r.Owner);
        var list = new DrawList();
        var cam = farm.Camera;
        var size = cam.OrthographicSize;
        cam.OrthographicSize = 40;
        farm.Engine.Draw(list);
        cam.OrthographicSize = size;
        return list.Sprites.Select(i => new Drawn(owners.GetValueOrDefault((i.Sprite!, i.Position)), i.DrawOrder, SpriteBox(i))).ToList();
    }

    /// <summary>The enabled components of a kind the world pass draws: active, outside the canvases.</summary>
    static List<T> Drawable<T>(FarmHarness farm) where T : Component =>
        farm.Scene.FindAll<T>().Where(c => c.Owner.ActiveInHierarchy && !UnderCanvas(c.Owner)).ToList();

    static bool UnderCanvas(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent) if (p.GetComponent<Canvas>() != null) return true;
        return false;
    }

    static SceneObject? BubbleOf(SceneObject? o)
    {
        for (var p = o; p != null; p = p.Parent) if (p.Name == "time" && p.GetComponent<SpriteRenderer>() is { DrawOrder: >= 40000 }) return p;
        return null;
    }

    static bool MeantToCover(in Drawn sprite, int textOrder, SceneObject text)
    {
        if (sprite.Order >= 40000) return BubbleOf(sprite.Owner) != BubbleOf(text);
        if (sprite.Order >= 30000) return textOrder < 30000;
        return sprite.Order is >= 25000 and <= 25100;
    }

    /// <summary>Every drawn world text, with the sprites that overlap it, come after it and may not cover it.</summary>
    static List<string> Hidden(FarmHarness farm, string when)
    {
        var sprites = Sprites(farm);
        var found = new List<string>();
        foreach (var t in Drawable<TextRenderer>(farm))
        {
            if (t.Text.Length == 0 || t.Color.A == 0) continue;
            var box = TextBox(t.Owner, t);
            foreach (var s in sprites)
            {
                if (s.Order <= t.DrawOrder || !s.Box.Overlaps(box) || MeantToCover(in s, t.DrawOrder, t.Owner)) continue;
                found.Add($"\"{t.Text}\" of {Path(t.Owner)} ({t.DrawOrder}) under {(s.Owner == null ? "an effect" : Path(s.Owner))} ({s.Order}), {when}");
            }
        }
        return found;
    }

    static HashSet<SceneObject> Overlays(FarmHarness farm) =>
        Sprites(farm).Where(s => s.Order >= 30000 && s.Owner != null).Select(s => s.Owner!).ToHashSet();

    static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;

    static void Look(FarmHarness f, Vector3 at)
    {
        f.Find("Main Camera").Position = new Vector3(at.X, at.Y, -10);
        f.Step();
    }

    /// <summary>By level, what is tapped in turn for the pop-up or bubble it opens in the world: a growing
    /// crop, the waiting pen (stocked from level 13), a grown pine (the tool pop-up), the ripe fruit tree
    /// (its basket) and the market.</summary>
    public static TheoryData<int, string[]> Levels => new()
    {
        { 3, ["odat (9)", "cayanqua (0)", "cho"] },
        { 30, ["odat (9)", Pen, "cay_rung (2)", "cayanqua (0)", "cho"] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_world_text_is_drawn_under_a_picture_that_is_not_meant_to_cover_it(int level, string[] taps)
    {
        using var farm = Farm(level);
        farm.Seconds(1.1f);
        var found = Hidden(farm, "farm");
        foreach (var name in taps)
        {
            Look(farm, farm.Find(name).Position);
            var before = Overlays(farm);
            farm.Tap(name);
            farm.Frames(30);
            Assert.False(Overlays(farm).SetEquals(before), $"a tap on {name} opened nothing");
            found.AddRange(Hidden(farm, "after a tap on " + name));
        }
        // each fault once, with the first moment it showed
        found = found.GroupBy(f => f[..f.LastIndexOf(", ", StringComparison.Ordinal)]).Select(g => g.First()).ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void A_tap_bubble_is_drawn_over_the_lock_label_of_the_plot_beside_it()
    {
        var now = ClockSeconds.Of(Noon);
        using var farm = FarmHarness.Start(Noon, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt(Keys.level, 3);
            p.SetInt("odat (7)", 300);
            p.SetInt("timeodat (7)", now);
            p.SetInt("idodat (7)", 0);
        });
        farm.Frames(2);
        Look(farm, farm.Find("odat (7)").Position);
        farm.Tap("odat (7)");
        farm.Frames(2);
        var bubble = farm.Find("odat (7)").Child(1);
        Assert.True(bubble.ActiveSelf);

        var list = new DrawList();
        farm.Engine.Draw(list);
        var bubbleAt = new Vector2(bubble.Position.X, bubble.Position.Y);
        int step = 0, label = -1, picture = -1, time = -1;
        foreach (ref readonly var item in list.World)
        {
            if (item.Kind == DrawKind.Text && item.Text == "Lv 8") label = step;
            else if (item.Kind == DrawKind.Text && item.Text == bubble.Child(1).GetComponent<TextRenderer>()!.Text) time = step;
            else if (item.Kind == DrawKind.Sprite && item.Position == bubbleAt) picture = step;
            step++;
        }
        Assert.True(label >= 0 && picture >= 0 && time >= 0, "the lock label, the bubble or its time is not drawn");
        Assert.True(label < picture, "the neighbour's lock label is drawn over the tap bubble");
        Assert.True(picture < time, "the bubble's own time is drawn under its picture");
    }
}
