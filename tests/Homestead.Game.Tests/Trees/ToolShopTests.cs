/*
 * Buys tools through the real taps and clicks, and checks prices, level locks, the owned count and
 * the display language. The constructor edits a private copy of the content, Open starts a farm on
 * it with a chosen level and gold and taps its way into the shop, and the tests compare labels
 * with the saved counts. xUnit builds a new instance for each test, so no edit or purchase carries
 * over. Each farm is disposed at the end of its test method, before Dispose releases the content
 * it was started from.
 */
using Homestead.Game.Tests.Harness;
using Homestead.Game.Trees;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Trees;

/// <summary>The tool shop opened from the market's pop-up, with the saw's price set to 50 in a copy of the content.</summary>
public sealed class ToolShopTests : IDisposable
{
    readonly ContentCopy content = new();

    /// <summary>
    /// The edit has to come before FarmHarness.Start, which is given this directory. If the text to
    /// replace were not found, the price would stay as it was and the check for "50" would fail.
    /// </summary>
    public ToolShopTests()
    {
        var path = Path.Combine(content.Dir, "tools.json");
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"dongia\": 30", "\"dongia\": 50"));
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Level and gold are written after PastTutorial, so they win over anything it sets. The order
    /// of taps matters: the market opens its pop-up, and the buy icon in it opens the shop.
    /// </summary>
    FarmHarness Open(int level, int gold, string lang = "en")
    {
        var farm = FarmHarness.Start(language: lang, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt("level", level);
            p.SetInt("coin", gold);
        }, contentDir: content.Dir);
        farm.Frames(2);
        farm.Tap("cho");
        farm.Tap("iconmua");
        farm.Step();
        return farm;
    }

    static DialogDungCu Shop(FarmHarness f) => f.Get<DialogDungCu>(DialogDungCu.ObjectName);

    /// <summary>
    /// Child 1 of a list entry is its lock, so active means locked. Entries 0, 1 and 2 are saw,
    /// bomb and basket.
    /// </summary>
    static bool Locked(FarmHarness f, int i) => Shop(f).listdungcu.Child(i).Child(1).ActiveSelf;

    static string Notice(FarmHarness f) => f.Find("notice").Child(0).GetComponent<UiLabel>()!.Text;

    static string Text(FarmHarness f, string name) => f.Get<UiLabel>(name).Text;

    [Fact]
    public void With_exactly_the_price_the_saw_is_bought_leaving_0_gold_and_the_notice_is_minus_the_price()
    {
        using var farm = Open(level: 3, gold: 50);
        Assert.True(farm.Find(DialogDungCu.ObjectName).Child(0).ActiveSelf);
        Assert.Equal("Saw", Text(farm, "txtten"));
        Assert.Equal("50", Text(farm, "txtdongia"));
        Assert.Equal("Have owned: 0", Text(farm, "txtsoluong"));
        farm.ClickUi("btnmua");
        // 50 - 50 = 0: holding exactly the price is enough, so the comparison must include
        // equality.
        Assert.Equal(0, farm.Prefs.GetInt("coin"));
        Assert.Equal(1, farm.Prefs.GetInt("cua"));
        Assert.Equal("-50", Notice(farm));
        Assert.Equal("Have owned: 1", Text(farm, "txtsoluong"));

        // no gold left: refused, nothing changes
        farm.Seconds(1.1f);
        farm.ClickUi("btnmua");
        Assert.Equal("You don't have enough gold to buy this item!", Notice(farm));
        Assert.Equal(1, farm.Prefs.GetInt("cua"));
        Assert.True(farm.Find(DialogDungCu.ObjectName).Child(0).ActiveSelf);
    }

    [Fact]
    public void Opened_again_after_a_saw_was_spent_the_shop_shows_the_count_owned_now()
    {
        using var farm = Open(level: 3, gold: 50);
        farm.ClickUi("btnmua");
        Assert.Equal("Have owned: 1", Text(farm, "txtsoluong"));
        farm.ClickUi("btnCloseTools");
        // the saw goes on a tree, as a cut spends it
        farm.Prefs.SetInt("cua", 0);
        farm.Tap("cho");
        farm.Tap("iconmua");
        Assert.Equal("Saw", Text(farm, "txtten"));
        Assert.Equal("Have owned: 0", Text(farm, "txtsoluong"));
    }

    /// <summary>
    /// Reaching the level exactly is enough: 7 unlocks the bomb and 13 the basket, while 2 is one
    /// short of the saw.
    /// </summary>
    [Theory]
    // the farm level, and which of saw (3), bomb (7) and basket (13) are unlocked
    [InlineData(2, false, false, false)]
    [InlineData(7, true, true, false)]
    [InlineData(13, true, true, true)]
    public void Opening_hides_the_lock_of_every_tool_the_level_reaches_and_a_locked_one_is_refused(int level, bool saw, bool bomb, bool basket)
    {
        using var farm = Open(level, gold: 1000);
        // The parameters say unlocked and Locked says the reverse, hence the negations.
        Assert.Equal(new[] { !saw, !bomb, !basket }, new[] { Locked(farm, 0), Locked(farm, 1), Locked(farm, 2) });
        // A locked tool can still be selected and described; the refusal comes only on buying.
        // With 1000 gold, the level is the only thing that can stop it.
        farm.ClickUi("dungcu2");
        Assert.Equal("Basket", Text(farm, "txtten"));
        farm.ClickUi("btnmua");
        if (basket)
        {
            Assert.Equal(1, farm.Prefs.GetInt("gio"));
            // 1000 - 980 = 20, the basket's price.
            Assert.Equal(980, farm.Prefs.GetInt("coin"));
        }
        else
        {
            Assert.Equal("You are not level enough to buy this item!", Notice(farm));
            Assert.Equal(0, farm.Prefs.GetInt("gio"));
            Assert.Equal(1000, farm.Prefs.GetInt("coin"));
        }
    }

    [Fact]
    public void The_shop_shows_the_tool_chosen_last_when_opened_again_and_speaks_the_display_language()
    {
        using var farm = Open(level: 7, gold: 1000, lang: "vi");
        Assert.Equal("Cưa", Text(farm, "txtten"));
        farm.ClickUi("dungcu1");
        Assert.Equal("Bom", Text(farm, "txtten"));
        Assert.Equal("Phá một tảng đá để lấy đá.", Text(farm, "txtmota"));
        Assert.Equal("Đã sở hữu: 0", Text(farm, "txtsoluong"));
        farm.ClickUi("btnCloseTools");
        Assert.False(farm.Find(DialogDungCu.ObjectName).Child(0).ActiveSelf);
        // Closing the shop must also release the camera lock, or the farm could not be panned
        // afterwards.
        Assert.False(Homestead.Game.Camera.MainCamera.instance!.camLock);
        farm.Tap("cho");
        farm.Tap("iconmua");
        // No tool is clicked after reopening, so the purchase shows which one is selected: the
        // bomb count rises and 1000 - 940 = 60 gold is taken.
        farm.ClickUi("btnmua");
        Assert.Equal(1, farm.Prefs.GetInt("bom"));
        Assert.Equal(940, farm.Prefs.GetInt("coin"));
    }
}
