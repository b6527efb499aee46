/*
 * Presses and releases world objects at their screen positions and checks their scale in between.
 * Plots and buildings grow to 1.1 while held, whereas a plot behind an open dialog and a pop-up
 * icon stay at 1.
 */
using System.Numerics;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Physics;

namespace Homestead.Game.Tests.Scenes;

public class WorldTapTests
{
    /// <summary>
    /// Aims at the collider's centre rather than the object's position, since the two can differ.
    /// The result holds only for the current camera, so take it again after moving the view.
    /// </summary>
    static Vector2 At(FarmHarness f, string name) =>
        f.ScreenOf(new Vector3(f.Find(name).RequireComponent<Collider>().Center, 0));

    [Theory]
    [InlineData("odat (13)")]
    [InlineData("cho")]
    [InlineData("nhachinh")]
    [InlineData("OdatMothem")]
    public void A_world_object_swells_by_a_tenth_while_pressed_and_is_itself_again_on_release(string name)
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        var at = At(farm, name);
        farm.Press(at);
        Assert.Equal(new Vector3(1.1f), farm.Find(name).LocalScale);
        farm.Release(at);
        Assert.Equal(Vector3.One, farm.Find(name).LocalScale);
    }

    [Fact]
    public void A_plot_behind_an_open_dialog_keeps_its_size_when_pressed()
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        farm.Tap("nhachinh");
        var plot = farm.Find("odat (13)").Position;
        // Brings the plot to the middle of the view, so that the press falls on it with the dialog
        // still open.
        farm.Camera.Owner.Position = new Vector3(plot.X, plot.Y, -10);
        farm.Step();
        var at = At(farm, "odat (13)");
        farm.Press(at);
        Assert.Equal(Vector3.One, farm.Find("odat (13)").LocalScale);
        farm.Release(at);
        Assert.Equal(Vector3.One, farm.Find("odat (13)").LocalScale);
    }

    [Fact]
    public void A_pop_up_icon_keeps_its_size_when_pressed()
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        farm.Tap("cho");
        var at = At(farm, "iconmua");
        farm.Press(at);
        Assert.Equal(Vector3.One, farm.Find("iconmua").LocalScale);
        Assert.Equal(Vector3.One, farm.Find("cho").LocalScale);
        farm.Release(at);
        // The dialog opening on release shows that the press did reach the icon, so the unchanged
        // scales above are not from a miss.
        Assert.True(farm.Find("DialogMuaDungCu").Child(0).ActiveSelf);
    }
}
