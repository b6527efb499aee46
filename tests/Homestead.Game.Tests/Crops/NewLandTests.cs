/*
 * Covers the extra land: a tap on its placeholder gives a notice below level 15 and a question
 * panel from level 15 on, and the panel's button then opens the land or refuses for lack of gold.
 * Farm starts a game in the wanted state, the tests drive it with taps and UI clicks, and Panel,
 * Notice and Sign read back what the player would see. The other results are read from the prefs,
 * the scene's object names and the camera lock. A restart in the middle of one test checks that
 * the opened land is saved.
 */
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Scenes;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Crops;

public class NewLandTests
{
    /// <summary>
    /// Level and gold are written after the start frames, so the land code has to read them at the
    /// tap. The camera is unlocked by hand, so a camLock seen later comes from the dialog.
    /// </summary>
    static FarmHarness Farm(int level, int gold, string lang = "en")
    {
        var farm = FarmHarness.Start(language: lang);
        farm.Frames(2);
        farm.Prefs.DeleteKey(Keys.huongdan);
        farm.Prefs.SetInt("level", level);
        farm.Prefs.SetInt("coin", gold);
        MainCamera.instance!.unLockCam();
        return farm;
    }

    /// <summary>
    /// The dialog object stays findable while closed; its first child is the part that is switched
    /// on and off.
    /// </summary>
    static Platform.SceneObject Panel(FarmHarness f) => f.Find(OdatMothem.DialogName).Child(0);

    static string Notice(FarmHarness f) => f.Find("notice").Child(0).GetComponent<UiLabel>()!.Text;

    [Theory]
    [InlineData("en", "You need to level 15 to be able to open this land!")]
    [InlineData("vi", "Bạn cần lên cấp 15 để có thể mở vùng đất này!")]
    public void Below_level_15_the_placeholder_only_says_what_it_needs(string lang, string text)
    {
        // One level short with more than enough gold, so the level alone can be the reason for the
        // refusal.
        using var farm = Farm(14, 9000, lang);
        farm.Tap(NewLandBuilder.PlaceholderName);
        Assert.Equal(text, Notice(farm));
        Assert.False(Panel(farm).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
    }

    [Fact]
    public void Holding_4999_gold_is_refused_and_closes_the_dialog()
    {
        // Exactly level 15 and one gold short: the panel opens, and the gold is checked only when
        // the button is clicked.
        using var farm = Farm(15, 4999);
        farm.Tap(NewLandBuilder.PlaceholderName);
        Assert.True(Panel(farm).ActiveSelf);
        Assert.True(MainCamera.instance!.camLock);
        farm.ClickUi("btnMoDat");
        Assert.False(Panel(farm).ActiveSelf);
        Assert.False(MainCamera.instance.camLock);
        Assert.Equal("You're not enough gold!", Notice(farm));
        Assert.Null(farm.Scene.Find("hieuungdatmoi"));
        Assert.False(farm.Prefs.HasKey(OdatMothem.Key));
        Assert.Null(farm.Scene.Find(NewLandBuilder.LandName));
        Assert.Equal(4999, farm.Prefs.GetInt("coin"));
    }

    [Fact]
    public void Holding_5000_gold_opens_the_land_for_good_without_spending_it()
    {
        using var farm = Farm(15, 5000);
        farm.Tap(NewLandBuilder.PlaceholderName);
        farm.ClickUi("btnMoDat");
        // the opening is celebrated over the land it opened
        var land = farm.Find(NewLandBuilder.LandName).Position;
        Assert.Equal("The new land is open!", Notice(farm));
        Assert.Equal(land, farm.Find("hieuungdatmoi").Position);
        // The 5000 gold is a threshold to hold, not a price.
        Assert.Equal(5000, farm.Prefs.GetInt("coin"));
        Assert.Equal(1, farm.Prefs.GetInt(OdatMothem.Key));
        Assert.Null(farm.Scene.Find(NewLandBuilder.PlaceholderName));
        Assert.False(Panel(farm).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
        farm.Frames(1);
        // The opened land's plots can be sown; the seed's 5 gold is the first to leave the purse.
        farm.Get<Odat>("odat (24)").Trongcay(0);
        Assert.Equal(5000 - 5, farm.Prefs.GetInt("coin"));

        // After the restart only the saved key can tell the scene to build the land instead of the
        // placeholder.
        farm.Restart();
        farm.Frames(2);
        Assert.Null(farm.Scene.Find(NewLandBuilder.PlaceholderName));
        Assert.NotNull(farm.Scene.Find(NewLandBuilder.LandName));
        Assert.NotNull(farm.Get<Odat>("odat (31)"));
    }

    /// <summary>
    /// The board must be the land's last child, and each of its children must carry a TextRenderer,
    /// or this helper fails before the texts are compared.
    /// </summary>
    static string[] Sign(FarmHarness f, string land)
    {
        var sign = f.Find(land).Child(f.Find(land).ChildCount - 1);
        Assert.Equal("bienvungdat", sign.Name);
        return Enumerable.Range(0, sign.ChildCount).Select(i => sign.Child(i).GetComponent<TextRenderer>()!.Text).ToArray();
    }

    [Theory]
    [InlineData("en", "New land", "Level 15")]
    [InlineData("vi", "Vùng đất mới", "Cấp 15")]
    public void The_land_is_named_on_a_board_before_and_after_it_opens(string lang, string name, string level)
    {
        using var farm = Farm(15, 5000, lang);
        Assert.Equal(new[] { name, level }, Sign(farm, NewLandBuilder.PlaceholderName));
        farm.Tap(NewLandBuilder.PlaceholderName);
        farm.ClickUi("btnMoDat");
        farm.Step();
        Assert.Equal(new[] { name }, Sign(farm, NewLandBuilder.LandName));
    }

    [Fact]
    public void The_close_button_hides_the_question_and_frees_the_camera()
    {
        // Having no gold does not keep the panel from opening.
        using var farm = Farm(20, 0);
        farm.Tap(NewLandBuilder.PlaceholderName);
        farm.ClickUi("btnCloseMoDat");
        Assert.False(Panel(farm).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
        Assert.NotNull(farm.Scene.Find(NewLandBuilder.PlaceholderName));
    }
}
