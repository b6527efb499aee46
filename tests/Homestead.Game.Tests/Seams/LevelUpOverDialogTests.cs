/*
 * Checks that Esc takes down a dialog and the level-up screen one per press, and that the camera
 * holds still until both are gone. The test opens a dialog through taps or a HUD click, adds
 * experience to raise the level, then presses Esc twice. Pans and LevelUpShows read the state
 * after each press.
 */
using System.Numerics;
using Homestead.Game.Buildings;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Input;

namespace Homestead.Game.Tests.Seams;

/// <summary>A level-up arrives by a flight, so its screen can open while the player has a dialog open.</summary>
public class LevelUpOverDialogTests
{
    /// <summary>
    /// The answer comes from a real drag, so a call that returns true also leaves the camera moved.
    /// </summary>
    static bool Pans(FarmHarness farm)
    {
        var cam = farm.Find("Main Camera");
        var at = cam.Position;
        farm.Drag(new Vector2(900, 300), new Vector2(500, 450), steps: 12);
        return cam.Position != at;
    }

    static bool LevelUpShows(FarmHarness farm) => farm.Find(DialogNhaChinh.ObjectName).Child(0).ActiveSelf;

    [Theory]
    [InlineData("DialogQuaTang", new[] { "ui:btnQuaTang" })]
    [InlineData("DialogCho", new[] { "cho", "iconban" })]
    [InlineData("DialogMuaVatNuoi", new[] { "chuong (0)" })]
    [InlineData("DialogMuaDungCu", new[] { "cho", "iconmua" })]
    public void The_farm_stays_still_until_both_the_dialog_and_the_level_up_screen_over_it_are_closed(string dialog, string[] opens)
    {
        using var farm = FarmHarness.Start(seedSave: p => { FarmHarness.PastTutorial(p); p.SetInt(Keys.level, 5); });
        farm.Frames(2);
        // An entry such as ui:btnQuaTang is clicked as the button btnQuaTang, its prefix cut off;
        // one such as cho is tapped in the world.
        foreach (var o in opens)
            if (o.StartsWith("ui:", StringComparison.Ordinal)) farm.ClickUi(o[3..]);
            else farm.Tap(o);
        farm.Seconds(0.3f);
        Assert.True(farm.Find(dialog).Child(0).ActiveSelf);
        ManagerResource.instance!.tangkinhnghiem(1000);
        farm.Frames(2);
        Assert.True(LevelUpShows(farm));

        // The first Esc takes the dialog underneath, and closing it must not free the camera while
        // the other screen shows.
        farm.Key(Key.Escape);
        Assert.False(farm.Find(dialog).Child(0).ActiveSelf);
        Assert.True(LevelUpShows(farm));
        Assert.False(Pans(farm), "the level-up screen still shows");

        farm.Key(Key.Escape);
        Assert.False(LevelUpShows(farm));
        Assert.True(Pans(farm));
    }
}
