/*
 * Shows the selected production building and lets the player harvest it or raise it one level. The
 * site's saved name ties everything together: it is the scene object's name and the key of the
 * site's level, while id picks the record in the building table. hienThongTin sets id and opens
 * the panel on the harvest view, so it comes before the level buttons. Those buttons switch
 * between that view and an upgrade offer, and btnNangCap pays for the offer and swaps the
 * building. ShowHarvest raises the building's check flag; an offer or dong lowers it.
 */
using System.Globalization;
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Buildings;

/// <summary>
/// The production dialog of the selected building: the harvest view (time left, stock, the three levels)
/// and the upgrade view (a higher level's conditions, each with its mark). Child 0 is the panel.
/// </summary>
public sealed class DialogThuTaiNguyen : Component, IDialog
{
    public const string ObjectName = "DialogThuTaiNguyen";
    /// <summary>The main house a building's level needs: house 2 for level 2, house 3 for level 3.</summary>
    public const int HouseForLevel2 = 2, HouseForLevel3 = 3;

    public UiLabel txtName = null!, txtTime = null!, txtSanLuong = null!;
    public UiLabel txtdk1 = null!, txtdk2 = null!, txtdk3 = null!;
    public UiImage icon = null!, iconsanpham = null!;
    public UiImage imgcap1 = null!, imgcap2 = null!, imgcap3 = null!;
    public UiImage tichdk1 = null!, tichdk2 = null!, tichdk3 = null!;
    public UiImage iconnangcap = null!;
    /// <summary>
    /// The marks of the upgrade conditions: tich for one that is met, cong for one still short.
    /// </summary>
    public Sprite tich = null!, cong = null!;
    public int id;
    public SceneObject thutainguyen = null!;
    public SceneObject nangcap = null!;
    public Template hieuung = null!;
    public UiButton btnUpgrade = null!;
    /// <summary>The level templates, by the names of the building table.</summary>
    public TemplateRegistry templates = new();

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    string T(string vi, string en) => Texts.Pick(Engine, vi, en);

    public bool IsOpen => Owner.Child(0).ActiveSelf;

    public void Close() => dong();

    /// <summary>
    /// Read from the preferences on each use, so L, Selected and Building follow the site chosen
    /// last and nothing here goes stale.
    /// </summary>
    string S => Prefs.GetString(Keys.choncongtrinhname);

    /// <summary>The level of the selected site, "capdo"+S.</summary>
    int L => Prefs.GetInt(Keys.SiteLevel(S));

    SceneObject? Selected => Scene.Find(S);

    CongTrinhDone? Building => Selected?.GetComponent<CongTrinhDone>();

    CongTrinh? Record => ManagerData.instance?.Building(id);

    Sprite? Picture(string name) => Engine.Services.Assets.TrySprite(name);

    /// <summary>
    /// Opens the panel even when the id has no record; the labels then keep their earlier text.
    /// Time and stock are written as current/limit, with the limit taken from the building's own
    /// level: 12 units at level 2 read "12/" and sanluongmax2.
    /// </summary>
    public void hienThongTin(int i, int time, int sl)
    {
        thutainguyen.SetActive(true);
        nangcap.SetActive(false);
        id = i;
        Owner.Child(0).SetActive(true);
        if (Record is not { } r) return;
        txtName.Text = T(r.nameNSVNI, r.nameNSENG);
        var level = L;
        if (level is < 1 or > 3) return;
        txtTime.Text = N(time) + "/" + N(level switch { 1 => r.time1, 2 => r.tim2, _ => r.time3 });
        txtSanLuong.Text = N(sl) + "/" + N(level switch { 1 => r.sanluongmax1, 2 => r.sanluongmax2, _ => r.sanluongmax3 });
    }

    public void hienicon(int i)
    {
        if (ManagerData.instance?.Building(i) is not { } r) return;
        // The farm's level, not the building's: it decides whether the buttons for levels 2 and 3
        // look open or locked. The large icon instead follows the building's own level, L.
        var level = Prefs.GetInt(Keys.level);
        Set(iconsanpham, r.iconsanpham);
        Set(imgcap1, r.iconopen1);
        Set(imgcap2, level < r.capdomo2 ? r.iconlock2 : r.iconopen2);
        Set(imgcap3, level < r.capdomo3 ? r.iconlock3 : r.iconopen3);
        Set(icon, L switch { 2 => r.iconopen2, 3 => r.iconopen3, _ => r.iconopen1 });
    }

    /// <summary>
    /// A name with no sprite leaves the image's present picture in place.
    /// </summary>
    void Set(UiImage image, string sprite)
    {
        if (Picture(sprite) is { } s) image.Sprite = s;
    }

    public void btnCap1()
    {
        // Only a level-1 building has a harvest view behind this button; a higher one ignores the
        // tap, without even a click sound.
        if (L != 1) return;
        btnSound.instance?.click();
        ShowHarvest();
        if (Record is { } r) Set(icon, r.iconopen1);
    }

    public void btnCap2()
    {
        btnSound.instance?.click();
        var level = L;
        // Below level 2 this is an offer, at level 2 the way back to the harvest view; at level 3
        // only the click is heard.
        if (level < 2) OfferUpgrade(2);
        else if (level == 2)
        {
            ShowHarvest();
            if (Record is { } r) Set(icon, r.iconopen2);
        }
    }

    /// <summary>A level-1 building can only go up one level at a time: its level-3 button offers level 2,
    /// so the view shows what the upgrade button then does and costs.</summary>
    public void btnCap3()
    {
        btnSound.instance?.click();
        var level = L;
        if (level == 3)
        {
            ShowHarvest();
            if (Record is { } r) Set(icon, r.iconopen3);
        }
        else if (level == 2) OfferUpgrade(3);
        else if (level == 1) OfferUpgrade(2);
    }

    /// <summary>
    /// Takes time and stock from the building at this moment. Without a building the view stays as
    /// it was.
    /// </summary>
    void ShowHarvest()
    {
        if (Building is not { } b) return;
        b.check = true;
        hienThongTin(id, b.timeRun, b.sanluong);
    }

    /// <summary>The upgrade view for <paramref name="target"/>, and the upgrade button set to it alone.</summary>
    void OfferUpgrade(int target)
    {
        if (Record is not { } r) return;
        if (Building is { } b) b.check = false;
        var house = target == 2 ? HouseForLevel2 : HouseForLevel3;
        var caplevel = target == 2 ? r.capdomo2 : r.capdomo3;
        var gia = target == 2 ? r.giamua2 : r.giamua3;
        Set(iconnangcap, target == 2 ? r.iconopen2 : r.iconopen3);
        Nangcap(house, caplevel, gia);
        // The button serves both offers, so the previous listener must go first; otherwise one
        // press would run an earlier offer as well.
        btnUpgrade.RemoveAllListeners();
        btnUpgrade.AddListener(() => btnNangCap(house, caplevel, gia));
    }

    public void Nangcap(int capnha, int caplevel, int gia)
    {
        btnSound.instance?.click();
        if (Building is { } b) b.check = false;
        thutainguyen.SetActive(false);
        nangcap.SetActive(true);
        txtdk1.Text = T("+ Cấp độ: ", "+ Level: ") + N(caplevel);
        txtdk2.Text = T("+ Cấp độ nhà chính: ", "+ Main house level: ") + N(capnha);
        txtdk3.Text = "+ " + N(gia);
        // Reaching the threshold exactly counts as met. The comparisons match those in btnNangCap,
        // so change both together or the marks will promise something the button refuses.
        tichdk1.Sprite = Prefs.GetInt(Keys.level) < caplevel ? cong : tich;
        tichdk2.Sprite = Prefs.GetInt(Keys.nhachinh) < capnha ? cong : tich;
        tichdk3.Sprite = Prefs.GetInt(Keys.coin) < gia ? cong : tich;
    }

    public void btnNangCap(int capnha, int caplevel, int gia)
    {
        var level = L;
        // The conditions are read again at the press, since coins and levels may have changed
        // while the offer was shown. Level 3 is refused because there is no further level.
        if (Prefs.GetInt(Keys.nhachinh) < capnha || Prefs.GetInt(Keys.level) < caplevel || Prefs.GetInt(Keys.coin) < gia
            || level is < 1 or > 2 || Selected is not { } old || Record is not { } r)
        {
            var p = Owner.Position;
            Thongbao.instance?.hienthongbao("Bạn chưa đủ điều kiện để nâng cấp!", "You are not eligible to upgrade!", new Vector3(p.X, p.Y, 0));
        }
        else
        {
            var site = S;
            var next = level + 1;
            Prefs.SetInt(Keys.SiteLevel(site), next);
            // Only the coins are spent; the farm level and the main house are thresholds.
            ManagerResource.instance?.tangvang(-gia);
            Scene.Instantiate(hieuung, old.Position);
            if (templates.Find(next == 2 ? r.cap2 : r.cap3) is { } template)
            {
                // The state is saved while the old component still exists, before its object is
                // removed.
                old.GetComponent<CongTrinhDone>()?.SaveState();
                btnSound.instance?.xaynha();
                old.SetActive(false);
                // The new building takes over the site's name, because Selected and the level key
                // both go by it; under another name the site could no longer be found.
                Scene.Instantiate(template, old.Position).Name = site;
                Scene.Remove(old);
                Prefs.SetString(Keys.SiteStage(site), SiteStage.Name(next));
            }
            Owner.Child(0).SetActive(false);
        }
        MainCamera.instance?.unLockCam();
    }

    public void thu()
    {
        // With no building or less than one unit in stock, nothing happens and the dialog stays
        // open.
        if (Building is not { sanluong: >= 1 } b) return;
        btnSound.instance?.thuhoach();
        b.thuhoach();
        dong();
    }

    public void dong()
    {
        MainCamera.instance?.unLockCam();
        btnSound.instance?.click();
        // Lowers the flag ShowHarvest raised, so the building is not left marked after its dialog
        // closes.
        if (Building is { } b) b.check = false;
        Owner.Child(0).SetActive(false);
    }
}
