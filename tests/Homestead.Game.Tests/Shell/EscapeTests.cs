/*
 * Opens a dialog by tapping through the farm, presses Esc once, and checks that this single press
 * closes the dialog and unlocks the camera without also raising the exit question.
 */
using Homestead.Game.Camera;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Input;

namespace Homestead.Game.Tests.Shell;

public class EscapeTests
{
    [Theory]
    [InlineData("DialogTrongNongSan", new[] { "odat (11)" })]
    [InlineData("DialogCho", new[] { "cho", "iconban" })]
    [InlineData("DialogMuaDungCu", new[] { "cho", "iconmua" })]
    [InlineData("DialogMoThemdat", new[] { "OdatMothem" })]
    public void Esc_closes_the_open_dialog_and_frees_the_camera_before_it_asks_to_leave(string dialog, string[] taps)
    {
        using var farm = FarmHarness.Start(seedSave: p => { FarmHarness.PastTutorial(p); p.SetInt("level", 15); });
        farm.Frames(2);
        foreach (var t in taps) farm.Tap(t);
        Assert.True(farm.Find(dialog).Child(0).ActiveSelf);
        farm.Key(Key.Escape);
        Assert.False(farm.Find(dialog).Child(0).ActiveSelf);
        // A lock that outlived its dialog would leave the farm stuck with nothing on screen to
        // close.
        Assert.False(MainCamera.instance!.camLock);
        Assert.False(farm.Find("DialogThoatGame").Child(0).ActiveSelf);
    }
}
