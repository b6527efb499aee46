/*
 * Checks the HUD's layout and its experience bar on a running farm that starts past the tutorial.
 * The layout tests reduce pictures to named screen rectangles, taken from a UI rectangle by Ui or
 * projected from a world sprite by World, so that HUD and farm objects can be compared in the same
 * coordinates. HudPieces gathers the HUD side, and Belong excuses the pairs that are meant to lie
 * on each other. The window is resized and frames are run before any rectangle is read.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Shell;

public class HudTests
{
    readonly record struct Box(string Name, Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that merely share an edge do not count as
        /// overlapping.
        /// </summary>
        public bool Overlaps(in Box o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
        public override string ToString() => $"{Name} [{Min.X:0},{Min.Y:0} .. {Max.X:0},{Max.Y:0}]";
    }

    static Box Ui(SceneObject o)
    {
        var r = o.RequireComponent<UiRect>();
        return new Box(o.Name, r.ScreenMin, r.ScreenMin + r.ScreenSize);
    }

    /// <summary>Every picture of the HUD that the player sees over the farm: the counters' pills and icons,
    /// the level badge and the buttons along the top.</summary>
    static List<Box> HudPieces(FarmHarness farm)
    {
        var layer = farm.Find("Canvas").Child(0);
        var hud = farm.Find("HUD");
        var pieces = new List<Box>();
        foreach (var parent in new[] { layer, hud })
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var o = parent.Child(i);
                // The HUD object itself is skipped because its children are walked as the second
                // parent; hidden objects and those without a picture cover nothing.
                if (o == hud || !o.ActiveInHierarchy || o.GetComponent<UiImage>() == null) continue;
                pieces.Add(Ui(o));
            }
        return pieces;
    }

    /// <summary>A counter's icon sits on the end of its own pill, and the sound button's icon on its plate.</summary>
    static bool Belong(string a, string b) =>
        (a.StartsWith("img", StringComparison.Ordinal) && b == "counter" + a[3..])
        || (b.StartsWith("img", StringComparison.Ordinal) && a == "counter" + b[3..])
        || (a, b) is ("btnSound", "btnSoundBg") or ("btnSoundBg", "btnSound");

    /// <summary>
    /// The sizes run from wide (1920x720) to upright (720x1280), since pieces placed from different
    /// edges come closest in narrow windows.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(1920, 720)]
    public void No_two_pieces_of_the_hud_overlap(int width, int height)
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Resize(width, height);
        farm.Frames(2);
        var pieces = HudPieces(farm);
        // Guards against an empty or wrong list, with which the overlap check below would pass
        // without testing anything.
        Assert.Contains(pieces, p => p.Name == "counterROCK");

        var clashes = new List<string>();
        // Starting j after i compares a pair once and keeps a piece from being compared with
        // itself.
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
                if (pieces[i].Overlaps(pieces[j]) && !Belong(pieces[i].Name, pieces[j].Name))
                    clashes.Add(pieces[i] + " / " + pieces[j]);
        Assert.Empty(clashes);
        Assert.All(pieces, p => Assert.True(p.Min.X >= 0 && p.Max.X <= width && p.Max.Y <= height, p + " leaves the window"));
    }

    static Box World(FarmHarness farm, SceneObject o)
    {
        var r = o.RequireComponent<SpriteRenderer>();
        var sprite = r.Sprite!;
        var size = sprite.WorldSize * new Vector2(o.LossyScale.X, o.LossyScale.Y);
        // The pivot is a fraction of the size, so a sprite of size (2, 4) with pivot (0.5, 0) at
        // (10, 0) has its lower corner at (9, 0).
        var foot = new Vector2(o.Position.X, o.Position.Y) - size * sprite.Pivot;
        return new Box(o.Name, farm.ScreenOf(new Vector3(foot, 0)), farm.ScreenOf(new Vector3(foot + size, 0)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_first_frame_shows_the_pond_and_the_top_row_of_plots_clear_of_the_hud(int width, int height)
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Resize(width, height);
        farm.Frames(1);

        var decor = farm.Find("Decor");
        // Single also fails the test when no sprite, or more than one, is named "pond".
        var pond = Enumerable.Range(0, decor.ChildCount).Select(decor.Child)
            .Single(o => o.GetComponent<SpriteRenderer>()?.Sprite?.Name == "pond");
        var seen = new List<Box> { World(farm, pond) };
        // the plots' top row, from the far left one to the one by the path
        for (var i = 0; i <= 5; i++) seen.Add(World(farm, farm.Find($"odat ({i})")));

        var hud = HudPieces(farm);
        foreach (var s in seen)
        {
            Assert.True(s.Min.X >= 0 && s.Min.Y >= 0 && s.Max.X <= width && s.Max.Y <= height, s + " is not wholly in the window");
            Assert.DoesNotContain(hud, h => h.Overlaps(s));
        }
    }

    [Fact]
    public void The_star_counters_bar_fills_with_the_experience_towards_the_next_level()
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        var m = ManagerResource.instance!;
        var bar = farm.Get<UiImage>("barEXP");
        Assert.Equal(FillMethod.Horizontal, bar.Fill);

        // a new game needs 50 for level 2, then 100 for level 3
        (int add, float fill, string text)[] steps =
        [
            (0, 0, "0/50"),
            (20, 0.4f, "20/50"),
            (25, 0.9f, "45/50"),
            (15, 0.1f, "10/100"),
            (65, 0.75f, "75/100"),
        ];
        // The additions build on each other: 45 + 15 = 60 passes the 50 of the first level, and
        // the 10 left over count towards 100, so the bar drops to 0.1.
        foreach (var (add, fill, text) in steps)
        {
            m.tangkinhnghiem(add);
            Assert.Equal(text, m.txtExp!.Text);
            Assert.Equal(fill, bar.FillAmount, 3);
        }

        // a save whose experience is past the amount (the next add levels up) shows the bar full, and a restart
        // shows what the save holds
        farm.Prefs.SetInt("kinhnghiem", 130);
        farm.Restart();
        farm.Frames(2);
        Assert.Equal(1, farm.Get<UiImage>("barEXP").FillAmount);
    }
}
