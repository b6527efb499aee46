/*
 * Drives the farm's building sites through taps and dialog clicks on a running harness, then
 * checks the save keys, notices and components that result. A site goes from empty (CongTrinhGoc)
 * to foundation (NenMong) to building (CongTrinhDone), and the save records this under the site's
 * own name and under "id" and "capdo" joined to that name. Some tests walk that path by buying;
 * others seed the keys before the farm starts and look at what the site restores. Each test starts
 * and disposes its own farm, and runs frames after a stage change before it looks at the site
 * again.
 */
using System.Numerics;
using Homestead.Game.Buildings;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Game.Tests.Rewards;
using Homestead.Platform.Rendering;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Buildings;

public class SitesTests
{
    const string First = CongTrinhGoc.FirstSite;
    /// <summary>An ordinary site of the layout that opens later than level 1, and an oil site.</summary>
    const string Later = "congtrinh3", OilSite = "giengdau1";

    /// <summary>
    /// PastTutorial runs first, so the level and coin given here stand whatever it writes, and the
    /// caller's save runs last, so its keys win over both. The default 600 coins cover the water
    /// works, which costs 300.
    /// </summary>
    static FarmHarness Farm(int level = 1, int coin = 600, Action<Prefs>? save = null) => FarmHarness.Start(seedSave: p =>
    {
        FarmHarness.PastTutorial(p);
        p.SetInt(Keys.level, level);
        p.SetInt(Keys.coin, coin);
        save?.Invoke(p);
    });

    /// <summary>
    /// Reads the label's text without checking that the notice is showing, so call it right after
    /// the action whose message is wanted.
    /// </summary>
    static string Notice(FarmHarness f) => f.Find("notice").Child(0).GetComponent<UiLabel>()!.Text;

    /// <summary>
    /// Finds the site by name at each call. Call it again after a stage change instead of keeping
    /// an earlier result.
    /// </summary>
    static SceneObjectInfo Site(FarmHarness f, string name) => new(f.Find(name));

    /// <summary>
    /// Each property queries the components when it is read, so the answer follows the object's
    /// present state. Empty means that CongTrinhGoc is present, which holds for a locked site as
    /// well as an open one. Sprite throws if the object has no renderer or no picture.
    /// </summary>
    sealed record SceneObjectInfo(Platform.SceneObject o)
    {
        public bool Empty => o.GetComponent<CongTrinhGoc>() != null;
        public NenMong? Foundation => o.GetComponent<NenMong>();
        public CongTrinhDone? Building => o.GetComponent<CongTrinhDone>();
        public string Sprite => o.GetComponent<SpriteRenderer>()!.Sprite!.Name;
    }

    /// <summary>
    /// Child 0 is the part that is switched on and off, so tests read its ActiveSelf. The lookup
    /// includes inactive objects because a closed dialog must be found too.
    /// </summary>
    static Platform.SceneObject BuildPanel(FarmHarness f) => f.Scene.FindIncludingInactive(DialogXayNha.ObjectName)!.Child(0);

    /// <summary>
    /// The dialog's component sits on the object named "entries", not on the one named by
    /// DialogXayNha.ObjectName.
    /// </summary>
    static DialogXayNha BuildDialog(FarmHarness f) => f.Scene.FindIncludingInactive("entries")!.GetComponent<DialogXayNha>()!;

    [Fact]
    public void The_layout_has_six_ordinary_and_two_oil_sites_opening_from_level_1_with_names_apart_from_the_plots()
    {
        using var farm = Farm();
        var sites = farm.Scene.FindAll<CongTrinhGoc>();
        // maso tells the kinds apart: 0 is an ordinary site, 1 an oil site.
        Assert.True(sites.Count(s => s.maso == 0) >= 6);
        Assert.True(sites.Count(s => s.maso == 1) >= 2);
        // On CongTrinhGoc, capdo is the player level that opens the site. The save key "capdo"
        // plus the site's name is something else: the level of the building standing there.
        Assert.Contains(sites, s => s.Owner.Name == First && s.maso == 0 && s.capdo == 1);
        Assert.True(sites.Select(s => s.capdo).Distinct().Count() >= 6, "unlock levels spread from level 1 up");
        // Plots and sites both save under their object name and under "id" plus that name, so a
        // name used by both would make them overwrite each other's keys.
        Assert.All(sites, s => Assert.False(s.Owner.Name.StartsWith("odat", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_locked_site_only_plays_the_click_and_says_its_level_and_an_open_site_opens_the_build_dialog()
    {
        using var farm = Farm();
        farm.Frames(2);
        // Counted before the tap, so sounds from the start of the farm do not satisfy the check
        // below.
        var clicks = farm.Audio.Played.Count;
        farm.Tap(Later);
        Assert.True(farm.Audio.Played.Count > clicks);
        Assert.StartsWith("Works unlocked at level ", Notice(farm));
        Assert.False(MainCamera.instance!.camLock);
        // This key names the site the dialogs act on. A locked site must leave it unset, while the
        // open site tapped below writes its own name there.
        Assert.False(farm.Prefs.HasKey(Keys.choncongtrinhname));
        Assert.False(BuildPanel(farm).ActiveSelf);

        farm.Tap(First);
        Assert.True(BuildPanel(farm).ActiveSelf);
        Assert.True(MainCamera.instance.camLock);
        Assert.Equal(First, farm.Prefs.GetString(Keys.choncongtrinhname));
        // past the tutorial the build dialog shows no pointer
        Assert.False(farm.Find(DialogXayNha.ObjectName).Child(1).ActiveSelf);
    }

    [Fact]
    public void Reaching_a_sites_level_turns_its_sign_to_click_to_build_at_once()
    {
        // Level 3 is one short of the 4 that this site needs, so a single level gained crosses the
        // threshold.
        using var farm = Farm(level: 3);
        farm.Frames(2);
        var label = farm.Find(Later).Child(0).Child(0).Child(0).GetComponent<TextRenderer>()!;
        Assert.Equal("Unlock level 4", label.Text);
        Assert.False(farm.Find(Later).Child(0).Child(1).ActiveSelf);
        farm.Prefs.SetInt(Keys.level, 4);
        // No frame runs between this call and the checks, so lenlv itself has to change the sign.
        farm.Get<CongTrinhGoc>(Later).lenlv();
        Assert.Equal("Click to build", label.Text);
        Assert.True(farm.Find(Later).Child(0).Child(1).ActiveSelf);
    }

    [Fact]
    public void Building_pays_the_price_and_lays_the_foundation_which_opens_the_materials_dialog()
    {
        // the water works costs 300 at level 1; holding exactly the price is enough
        using var farm = Farm(coin: 300);
        farm.Frames(2);
        farm.Tap(First);
        Assert.Equal("Water works", BuildDialog(farm).txtten.Text);
        Assert.Equal("300", BuildDialog(farm).txtgia.Text);
        Assert.Equal("Time: 600s/Water", BuildDialog(farm).txtthoigian.Text);
        Assert.Equal("Product: Water", BuildDialog(farm).txtsanpham.Text);
        Assert.Equal("Raw materials: Wood, stone", BuildDialog(farm).txtnguyenlieu.Text);
        farm.ClickUi("btnXay");
        Assert.False(BuildPanel(farm).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
        Assert.Equal(0, farm.Prefs.GetInt(Keys.coin));
        // The three keys are written by the click itself and checked at once; the foundation
        // component is looked for only after two more frames.
        Assert.Equal("nenmong", farm.Prefs.GetString(First));
        Assert.Equal(0, farm.Prefs.GetInt("id" + First));
        farm.Frames(2);
        Assert.NotNull(Site(farm, First).Foundation);

        farm.Tap(First);
        var materials = farm.Scene.FindIncludingInactive(NguyenLieuXayDung.ObjectName)!;
        Assert.True(materials.Child(0).ActiveSelf);
        Assert.Equal(First, farm.Prefs.GetString(Keys.choncongtrinhname));
        var rows = farm.Get<NguyenLieuXayDung>(NguyenLieuXayDung.ObjectName);
        // a new game holds 500 of each; the water works takes 0 water, 100 stone, 100 wood
        Assert.Equal("500/0", rows.obnuoc.Child(1).GetComponent<UiLabel>()!.Text);
        // A row reads held/needed. Stone and wood each drop from 500 to 400 below, and water stays
        // at 500 because its cost is 0.
        Assert.Equal("500/100", rows.obda.Child(1).GetComponent<UiLabel>()!.Text);
        farm.ClickUi("btnXayNguyenLieu");
        // The stage key goes from "nenmong" to "cap1" and the level key to 1. The two must agree,
        // since a restored site reads both.
        Assert.Equal("cap1", farm.Prefs.GetString(First));
        Assert.Equal(1, farm.Prefs.GetInt("capdo" + First));
        Assert.Equal(500, farm.Prefs.GetInt(Keys.water));
        Assert.Equal(400, farm.Prefs.GetInt(Keys.stone));
        Assert.Equal(400, farm.Prefs.GetInt(Keys.wood));
        farm.Frames(2);
        Assert.Equal("building_nuoc_1", Site(farm, First).Sprite);
        Assert.False(MainCamera.instance.camLock);
    }

    [Fact]
    public void In_Vietnamese_the_site_and_the_build_dialog_speak_Vietnamese()
    {
        // Starts the harness directly because Farm takes no language. The level is left as the
        // harness has it, which opens the first site and keeps the level 4 site locked.
        using var farm = FarmHarness.Start(language: "vi", seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        Assert.Equal("Mở khóa cấp 4", farm.Find(Later).Child(0).Child(0).Child(0).GetComponent<TextRenderer>()!.Text);
        Assert.Equal("Nhấn để xây", farm.Find(First).Child(0).Child(0).Child(0).GetComponent<TextRenderer>()!.Text);
        farm.Tap(First);
        var d = BuildDialog(farm);
        Assert.Equal("Trạm nước", d.txtten.Text);
        Assert.Equal("Thời gian: 600s/Nước", d.txtthoigian.Text);
        Assert.Equal("Sản phẩm: Nước", d.txtsanpham.Text);
        Assert.Equal("Nguyên liệu: Gỗ, đá", d.txtnguyenlieu.Text);
        // The build dialog is closed before the next tap, which is meant for a site and not for
        // the dialog.
        farm.ClickUi("btnCloseXay");
        farm.Tap(Later);
        Assert.Equal("công trình mở khóa ở cấp 4", Notice(farm));
    }

    [Fact]
    public void Not_enough_gold_closes_the_dialog_and_changes_nothing()
    {
        // One coin below the price of 300. Together with the test that pays with exactly 300, this
        // pins the gold rule at "at least the price".
        using var farm = Farm(coin: 299);
        farm.Frames(2);
        farm.Tap(First);
        farm.ClickUi("btnXay");
        Assert.False(BuildPanel(farm).ActiveSelf);
        Assert.Equal("You're not enough gold", Notice(farm));
        Assert.Equal(299, farm.Prefs.GetInt(Keys.coin));
        Assert.False(farm.Prefs.HasKey(First));
    }

    [Theory]
    [InlineData(First, 4)]      // the oil works on an ordinary site
    [InlineData(OilSite, 0)]    // the water works on an oil site
    public void A_building_the_site_does_not_take_is_refused_and_no_gold_is_taken(string site, int building)
    {
        // Level 10 and 5000 coins rule out a locked entry or a lack of gold, so the kind of site
        // is the only reason left to refuse.
        using var farm = Farm(level: 10, coin: 5000);
        farm.Frames(2);
        farm.Tap(site);
        farm.ClickUi("congtrinh" + building);
        // Choosing the entry succeeds even on the wrong kind of site; the refusal comes only with
        // the build button.
        Assert.Equal(building, BuildDialog(farm).id);
        farm.ClickUi("btnXay");
        Assert.Equal("This building cannot be built here", Notice(farm));
        Assert.Equal(5000, farm.Prefs.GetInt(Keys.coin));
        Assert.False(farm.Prefs.HasKey(site));
        // Gives a wrongly laid foundation time to appear before the site is checked.
        farm.Frames(2);
        Assert.True(Site(farm, site).Empty);
    }

    [Fact]
    public void A_tap_on_a_locked_entry_leaves_the_choice_and_the_details_so_the_build_button_builds_what_is_shown()
    {
        // With 5000 coins the price cannot be what holds the other entries back, only the level.
        using var farm = Farm(coin: 5000);
        farm.Frames(2);
        farm.Tap(First);
        var entries = farm.Scene.FindIncludingInactive("entries")!;
        // at level 1 only the water works is open: the others keep their locks
        Assert.False(entries.Child(0).Child(1).ActiveSelf);
        // Child n of "entries" belongs to building n, and its child 1 is the lock, active while
        // the entry is closed.
        Assert.True(entries.Child(3).Child(1).ActiveSelf);
        // This is the dialog entry for building 3, not the site of the same name that Later holds.
        farm.ClickUi("congtrinh3");
        Assert.Equal(0, BuildDialog(farm).id);
        Assert.Equal("Water works", BuildDialog(farm).txtten.Text);
        farm.ClickUi("btnXay");
        Assert.Equal(0, farm.Prefs.GetInt("id" + First));
        // 5000 - 300 = 4700, so the price charged is that of the water works shown, not that of
        // the entry tapped.
        Assert.Equal(4700, farm.Prefs.GetInt(Keys.coin));
    }

    [Fact]
    public void Each_opening_shows_building_0_again()
    {
        // Level 5 opens the stone works entry, so the choice really moves to building 1 before the
        // dialog is closed.
        using var farm = Farm(level: 5, coin: 5000);
        farm.Frames(2);
        farm.Tap(First);
        farm.ClickUi("congtrinh1");
        Assert.Equal("Stone works", BuildDialog(farm).txtten.Text);
        farm.ClickUi("btnCloseXay");
        farm.Tap(First);
        Assert.Equal(0, BuildDialog(farm).id);
        Assert.Equal("Water works", BuildDialog(farm).txtten.Text);
    }

    /// <summary>
    /// Materials need strictly more than the cost, unlike gold, where the exact price passes. With
    /// a cost of 300, holding 301 builds and leaves 1, while 300 is refused and nothing is
    /// deducted.
    /// </summary>
    [Theory]
    [InlineData(300, false)] // exactly what the building takes: not enough
    [InlineData(301, true)]
    public void Materials_must_be_more_than_the_building_takes(int water, bool builds)
    {
        using var farm = Farm(level: 5, coin: 5000, save: p =>
        {
            p.SetString(First, "nenmong");
            p.SetInt("id" + First, 1);
            p.SetInt(Keys.watermax, 1000);
            p.SetInt(Keys.water, water);
        });
        farm.Frames(2);
        // this farm's stone works takes 300 water
        ManagerData.instance!.Building(1)!.nuoc = 300;
        // The cost has to be in the table before this tap, because the rows are read straight
        // after it.
        farm.Tap(First);
        var rows = farm.Get<NguyenLieuXayDung>(NguyenLieuXayDung.ObjectName);
        Assert.Equal(water + "/300", rows.obnuoc.Child(1).GetComponent<UiLabel>()!.Text);
        // Child 0 of a row is the mark for enough of that material, so it must agree with whether
        // the build goes through.
        Assert.Equal(builds, rows.obnuoc.Child(0).ActiveSelf);
        farm.ClickUi("btnXayNguyenLieu");
        // Both outcomes close the dialog and free the camera; only the keys and the notice differ.
        Assert.False(farm.Scene.FindIncludingInactive(NguyenLieuXayDung.ObjectName)!.Child(0).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
        if (builds)
        {
            Assert.Equal("cap1", farm.Prefs.GetString(First));
            Assert.Equal(1, farm.Prefs.GetInt(Keys.water));
        }
        else
        {
            Assert.Equal("You're not enough resource", Notice(farm));
            Assert.Equal("nenmong", farm.Prefs.GetString(First));
            Assert.Equal(300, farm.Prefs.GetInt(Keys.water));
            Assert.Equal(500, farm.Prefs.GetInt(Keys.stone));
            farm.Frames(2);
            Assert.NotNull(Site(farm, First).Foundation);
        }
    }

    /// <summary>
    /// The last column is the level expected back: 1 to 3 for a building, 0 for a foundation, -1
    /// for an empty site. A building id outside the table empties the site whatever the stage says.
    /// </summary>
    [Theory]
    [InlineData("nenmong", 2, 0, "building_foundation", 0)]
    [InlineData("cap2", 2, 2, "building_go_2", 2)]
    [InlineData("cap3", 4, 3, "building_dau_3", 3)]
    // faults in the save: the site stands as far as its other keys carry it
    [InlineData("cap2", 2, 9, "building_go_2", 2)]      // a level outside 1..3: the stage says 2
    [InlineData("cap7", 2, 1, "building_go_1", 1)]      // a stage the game never writes: the level says 1
    [InlineData("rubble", 2, 0, "building_foundation", 0)] // no level either: the foundation its id was paid for
    [InlineData("cap2", 9, 2, "site_empty", -1)]        // a building the table does not have
    [InlineData("nenmong", -1, 0, "site_empty", -1)]
    public void A_site_puts_back_what_its_keys_record_and_falls_back_to_what_they_still_support(string stage, int id, int level, string picture, int restoredLevel)
    {
        using var farm = Farm(save: p =>
        {
            p.SetString(First, stage);
            p.SetInt("id" + First, id);
            // A level of 0 in the data means the key is left out, not stored as 0.
            if (level != 0) p.SetInt("capdo" + First, level);
        });
        farm.Frames(3);
        var site = Site(farm, First);
        Assert.Equal(picture, site.Sprite);
        // Restoring swaps what stands on the site, so a second renderer under the same name would
        // mean the old object was left behind.
        Assert.Single(farm.Scene.FindAll<SpriteRenderer>(), r => r.Owner.Name == First);
        if (restoredLevel > 0)
        {
            var b = ManagerData.instance!.Building(id)!;
            Assert.Equal(restoredLevel == 2 ? b.sanluongmax2 : restoredLevel == 3 ? b.sanluongmax3 : b.sanluongmax1, site.Building!.sanluongmax);
            // The restored site also repairs its keys: "cap7" with level 1 is rewritten as "cap1",
            // and "cap2" with level 9 gets level 2.
            Assert.Equal(restoredLevel, farm.Prefs.GetInt("capdo" + First));
            Assert.Equal("cap" + restoredLevel, farm.Prefs.GetString(First));
        }
        else if (restoredLevel == 0) Assert.Equal(id, site.Foundation!.id);
        else Assert.True(site.Empty);
    }

    [Fact]
    public void A_building_raised_on_a_site_restored_as_its_foundation_starts_new_whatever_production_keys_the_save_left()
    {
        using var farm = Farm(save: p =>
        {
            p.SetString(First, "rubble");
            p.SetInt("id" + First, 0);
            // Leftovers of an earlier production run: if the new building read them, it could
            // start with 40 units made or 5 seconds to go instead of 0 and the full time1.
            p.SetInt("timerun" + First, 5);
            p.SetInt("timethoat" + First, ClockSeconds.Of(new DateTime(2026, 6, 10, 9, 0, 0)));
            p.SetInt("sanluong" + First, 40);
        });
        farm.Frames(3);
        farm.Tap(First);
        // The starting materials suffice, since the water works takes 100 stone, 100 wood and no
        // water.
        farm.ClickUi("btnXayNguyenLieu");
        farm.Frames(3);
        var works = Site(farm, First).Building!;
        Assert.Equal(0, works.sanluong);
        Assert.Equal(ManagerData.instance!.Building(0)!.time1, works.timeRun);
    }

    [Fact]
    public void A_stored_fault_is_logged_and_a_sound_save_logs_nothing()
    {
        // The block disposes this farm before the faulty one starts. The game reaches its managers
        // through static instances, so two farms must not be alive together.
        using (var sound = new LoggedFarm(save: p => { FarmHarness.PastTutorial(p); p.SetString(First, "cap1"); p.SetInt("id" + First, 0); p.SetInt("capdo" + First, 1); }))
        {
            sound.Seconds(0.1f);
            // Only lines that name the site count; other log output is allowed.
            Assert.DoesNotContain(sound.Logs.Lines, l => l.Message.Contains(First, StringComparison.Ordinal));
        }
        using var faulty = new LoggedFarm(save: p => { FarmHarness.PastTutorial(p); p.SetString(First, "cap1"); p.SetInt("id" + First, 12); });
        faulty.Seconds(0.1f);
        Assert.Contains(faulty.Logs.Lines, l => l.Level == Microsoft.Extensions.Logging.LogLevel.Warning && l.Message.Contains(First, StringComparison.Ordinal));
    }
}
