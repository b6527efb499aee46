/*
 * Compares a farm that levels up while running with the same save started afresh at the new level.
 * Farm writes the plots, pens and building sites out as text through Describe, so the comparison
 * is between two strings and a failure shows the differing part. The test takes that text before
 * the level-up, after it and after a restart.
 */
using System.Text;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Seams;

/// <summary>
/// A level-up relabels the plots, pens and building sites of three parts as the game runs; a start at the
/// level reached builds them from the save. The two must look alike.
/// </summary>
public class LevelUpUnlockTests
{
    static readonly string[] Named =
    {
        "chuong (0)", "chuong (1)", "chuong (2)", "chuong (3)", "chuong (4)", "chuong (5)",
        "CongTrinhGoc", "congtrinh2", "congtrinh3", "congtrinh4", "congtrinh5", "congtrinh6", "giengdau1", "giengdau2",
    };

    /// <summary>
    /// Two objects count as alike when their names, texts, sprite names, component types, on/off
    /// states and children in order agree. Children of hidden objects are written too, one space
    /// deeper for each level.
    /// </summary>
    static void Describe(SceneObject o, StringBuilder into, int depth)
    {
        into.Append(' ', depth).Append(o.Name).Append(o.ActiveSelf ? "" : " (hidden)");
        if (o.GetComponent<UiLabel>() is { } label) into.Append(" '").Append(label.Text).Append('\'');
        if (o.GetComponent<TextRenderer>() is { } text) into.Append(" '").Append(text.Text).Append('\'');
        if (o.GetComponent<SpriteRenderer>() is { } sprite) into.Append(' ').Append(sprite.Sprite?.Name);
        var components = new List<Component>();
        o.GetComponents(components);
        foreach (var c in components) into.Append(' ').Append(c.GetType().Name).Append(c.Enabled ? "" : " off");
        into.Append('\n');
        for (var i = 0; i < o.ChildCount; i++) Describe(o.Child(i), into, depth + 1);
    }

    /// <summary>
    /// Plots are sorted by name so the order in which the scene yields them cannot change the text.
    /// A name that is not found gets its own line, so an object present on one side only still
    /// makes a difference.
    /// </summary>
    static string Farm(FarmHarness farm)
    {
        var into = new StringBuilder();
        var plots = farm.Scene.FindAll<Odat>().Select(p => p.Owner.Name).Order(StringComparer.Ordinal);
        foreach (var name in Named.Concat(plots))
            if (farm.Scene.Find(name) is { } o) Describe(o, into, 0);
            else into.Append(name).Append(" missing\n");
        return into.ToString();
    }

    [Theory]
    [InlineData(2, "en")]
    [InlineData(3, "vi")]
    [InlineData(5, "en")]
    [InlineData(6, "vi")]
    [InlineData(9, "en")]
    [InlineData(12, "vi")]
    public void After_a_level_up_every_plot_pen_and_site_shows_what_a_start_at_that_level_shows(int reached, string language)
    {
        // Starts one level short: for reached = 5 the save holds level 4, and a full bar of
        // experience, read from the running game's prefs, brings it to 5.
        using var farm = FarmHarness.Start(language: language, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt(Keys.level, reached - 1);
        });
        farm.Frames(2);
        var before = Farm(farm);
        ManagerResource.instance!.tangkinhnghiem(farm.Prefs.GetInt(Keys.kinhnghiemmax));
        farm.Seconds(0.5f);
        Assert.Equal(reached, farm.Prefs.GetInt(Keys.level));
        var levelledUp = Farm(farm);
        // Without this, a level-up that relabels nothing could pass whenever the restart looks the
        // same too.
        Assert.NotEqual(before, levelledUp);

        farm.Restart();
        farm.Seconds(0.5f);
        Assert.Equal(Farm(farm), levelledUp);
    }
}
