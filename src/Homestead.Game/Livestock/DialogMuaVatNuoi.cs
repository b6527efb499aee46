/*
 * Runs the animal shop: Open locks the camera, shows the panel and stores the tapped pen's name in
 * Prefs, where muavatnuoi reads it back. openDialog fills the panel for one kind and resets the
 * count; btnCong and btntru then change dem, and ShowCount reprices. id and dem are the state
 * these methods share, so a purchase takes whatever they hold at that moment. Both muavatnuoi and
 * thoat hide the panel and unlock the camera.
 */
using System.Globalization;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Livestock;

/// <summary>
/// The animal shop "DialogMuaVatNuoi": the four kinds with their locks, one to four animals of the chosen
/// kind with their price, product, time and reward, and the buy button that stocks the tapped pen.
/// </summary>
public sealed class DialogMuaVatNuoi : Component, IDialog
{
    public const string ObjectName = "DialogMuaVatNuoi";
    public const int Kinds = 4;

    public UiLabel txtgia = null!;
    public UiLabel txtsanpham = null!;
    public UiLabel txtthoigian = null!;
    public UiLabel txtthuong = null!;
    public UiLabel txtten = null!;
    public SceneObject icon = null!;
    public SceneObject listvatnuoi = null!;
    public int id;
    public Sprite? chuongga, chuongheo, chuongbo, chuongcuu, chuongtho;
    public Sprite? ga, bo, heo, tho, cuu;
    /// <summary>
    /// Animals beyond the first, 0 to 3: it is also the index of the last figure shown, and the
    /// number bought is dem + 1.
    /// </summary>
    public int dem;
    /// <summary>The frames of a kind's entry in the list, and of the kind shown.</summary>
    public Sprite? khung, khungchon;
    /// <summary>The stocked pen templates, by the names the animal table gives (<c>Chuong</c>).</summary>
    public TemplateRegistry chuong = new();

    public bool IsOpen => Owner.Child(0).ActiveSelf;

    public void Close() => thoat();

    /// <summary>A pen's tap: the shop opens on chickens, one animal, for the pen named <paramref name="pen"/>.</summary>
    public static void Open(Scene scene, string pen)
    {
        MainCamera.instance?.lockCam();
        var root = scene.Find(ObjectName);
        if (root == null) return;
        root.Child(0).SetActive(true);
        root.GetComponent<DialogMuaVatNuoi>()?.openDialog(0);
        scene.Engine.Services.Prefs.SetString(Keys.tenchuongvatnuoi, pen);
    }

    protected override void OnStart() => openDialog(0);

    string T(string vi, string en) => Texts.Pick(Engine, vi, en);

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void openDialog(int i)
    {
        id = i;
        checkMokhoa();
        // Sets dem back to 0, so the single-animal price and reward written below match the one
        // figure left showing.
        giamsl();
        if (ManagerData.instance?.Animal(id) is not { } kind) return;
        txtten.Text = T(kind.nameVNI, kind.nameENG);
        txtgia.Text = N(kind.tienmuavatnuoi);
        txtsanpham.Text = T("Thu hoạch: " + kind.sanpham, "Harvest: " + kind.product);
        // Whole minutes, then the remaining seconds without padding: 125 gives 2m.5s.
        txtthoigian.Text = T("Thời gian: ", "Time: ") + N(kind.thoigian / 60) + "m." + N(kind.thoigian % 60) + "s";
        txtthuong.Text = Reward(kind.kinhnghiem);
        var (pen, animal) = id switch
        {
            0 => (chuongga, ga),
            1 => (chuongheo, heo),
            2 => (chuongbo, bo),
            _ => (chuongcuu, cuu),
        };
        if (icon.GetComponent<UiImage>() is { } picture)
        {
            picture.Sprite = pen;
            picture.SetNativeSize();
        }
        for (var k = 0; k < Kinds && k < listvatnuoi.ChildCount; k++)
            if (listvatnuoi.Child(k).GetComponent<UiImage>() is { } entry)
                entry.Sprite = k == id ? khungchon : khung;
        // All four figures get the new kind's picture, hidden ones too, so btnCong only has to
        // activate the next.
        for (var k = 0; k < Kinds; k++)
            if (icon.Child(k).GetComponent<UiImage>() is { } figure)
            {
                figure.Sprite = animal;
                figure.SetNativeSize();
            }
    }

    string Reward(int exp) => T("Thưởng: +" + N(exp) + " kinh nghiệm", "Rewards: +" + N(exp) + " exp");

    /// <summary>
    /// Only hides locks, at child 1 of each entry; nothing here shows one again.
    /// </summary>
    public void checkMokhoa()
    {
        var level = Prefs.GetInt(Keys.level);
        for (var k = 0; k < Kinds && k < listvatnuoi.ChildCount; k++)
            if (ManagerData.instance?.Animal(k) is { } kind && level >= kind.capdomo)
                listvatnuoi.Child(k).Child(1).SetActive(false);
    }

    public void giamsl()
    {
        dem = 0;
        for (var k = 1; k < Kinds; k++) icon.Child(k).SetActive(false);
    }

    public void btnCong()
    {
        // Kinds also serves as the limit on animals: dem stops at 3, the fourth figure.
        if (dem >= Kinds - 1) return;
        btnSound.instance?.click();
        dem++;
        icon.Child(dem).SetActive(true);
        ShowCount();
    }

    public void btntru()
    {
        if (dem <= 0) return;
        btnSound.instance?.click();
        // Hides the figure at dem before lowering it, the reverse of btnCong; after the decrement
        // it would hide the wrong one.
        icon.Child(dem).SetActive(false);
        dem--;
        ShowCount();
    }

    void ShowCount()
    {
        if (ManagerData.instance?.Animal(id) is not { } kind) return;
        // With a price of 100 and dem at 2, three animals show 300.
        txtgia.Text = N(kind.tienmuavatnuoi * (dem + 1));
        txtthuong.Text = Reward(kind.kinhnghiem * (dem + 1));
    }

    /// <summary>
    /// A locked or missing kind is ignored, leaving the current kind and count as they were;
    /// choosing an unlocked one restarts at one animal.
    /// </summary>
    public void chonVatNuoi(int i)
    {
        if (ManagerData.instance?.Animal(i) is { } kind && Prefs.GetInt(Keys.level) >= kind.capdomo) openDialog(i);
    }

    /// <summary>
    /// Checks level, then coins, then the template, and takes coins only when all three pass. Each
    /// outcome, a refusal included, ends by closing the panel and unlocking the camera.
    /// </summary>
    public void muavatnuoi()
    {
        var name = Prefs.GetString(Keys.tenchuongvatnuoi);
        var target = name.Length > 0 ? Scene.Find(name) : null;
        var kind = ManagerData.instance?.Animal(id);
        if (target != null && kind != null)
        {
            var p = target.Position;
            p.Z = 0;
            var cost = kind.tienmuavatnuoi * (dem + 1);
            // the list never offers a locked kind, and the buy button does not take one either
            if (Prefs.GetInt(Keys.level) < kind.capdomo)
                Thongbao.instance?.hienthongbao("Mở khóa ở cấp " + N(kind.capdomo), "Unlocks at level " + N(kind.capdomo), p);
            else if (Prefs.GetInt(Keys.coin) < cost)
                Thongbao.instance?.hienthongbao("Không đủ tiền!", "Not enough gold", p);
            else if (chuong.Find(kind.Chuong) is { } template)
            {
                ManagerResource.instance?.tangvang(-cost);
                var copy = Scene.Instantiate(template, p);
                Scene.Remove(target);
                // The copy takes over the pen's name, which Scene.Find and the Prefs keys go by,
                // so the old object leaves the scene first.
                copy.Name = name;
                var pen = copy.GetComponent<ChuongVatNuoi>()!;
                // Kind and count are set before batdaunuoi, so the pen starts with them in place.
                pen.ms = id;
                pen.sovn = dem;
                pen.batdaunuoi();
                Prefs.SetInt(Keys.PenKind(name), id);
                // Stored as dem, one less than the animals bought: four animals are saved as 3.
                Prefs.SetInt(Keys.PenCount(name), dem);
                ChuongVatNuoi.Call(id);
            }
        }
        Owner.Child(0).SetActive(false);
        MainCamera.instance?.unLockCam();
    }

    public void thoat()
    {
        MainCamera.instance?.unLockCam();
        Owner.Child(0).SetActive(false);
    }
}
