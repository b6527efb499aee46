using System.Globalization;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Buildings;

/// <summary>
/// The materials dialog of a foundation: water, stone and wood held against what the building takes, a
/// tick on each row that has more than enough, and the button that spends them and raises the building.
/// Child 0 is the panel, child 1 the tutorial pointer at the build button.
/// </summary>
public sealed class NguyenLieuXayDung : Component, IDialog
{
    public const string ObjectName = "DialogSoNguyenLieu";

    public static NguyenLieuXayDung? instance;

    /// <summary>The water, stone and wood rows: child 0 the tick, child 1 the label.</summary>
    public SceneObject obnuoc = null!, obda = null!, obgo = null!;
    public UiButton buttonxay = null!;
    /// <summary>The building whose materials are shown.</summary>
    public int i;

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public bool IsOpen => Owner.Child(0).ActiveSelf;

    public void Close() => thoatdialog();

    protected override void OnStart() => instance = this;

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    public void hiennguyenlieu(int id)
    {
        if (ManagerData.instance?.Building(id) is not { } b) return;
        i = id;
        Owner.Child(0).SetActive(true);
        Row(obnuoc, Prefs.GetInt(Keys.water), b.nuoc);
        Row(obda, Prefs.GetInt(Keys.stone), b.da);
        Row(obgo, Prefs.GetInt(Keys.wood), b.go);
    }

    static void Row(SceneObject row, int held, int needed)
    {
        row.Child(0).SetActive(held > needed);
        if (row.Child(1).GetComponent<UiLabel>() is { } label) label.Text = N(held) + "/" + N(needed);
    }

    public void btnxay()
    {
        var site = Prefs.GetString(Keys.choncongtrinhname);
        var target = Scene.Find(site);
        if (ManagerData.instance?.Building(i) is not { } b) return;
        // more than the building takes, of each: holding exactly the amount is not enough
        if (Prefs.GetInt(Keys.water) > b.nuoc && Prefs.GetInt(Keys.stone) > b.da && Prefs.GetInt(Keys.wood) > b.go
            && target?.GetComponent<NenMong>() is { } foundation)
        {
            foundation.xay();
            var m = ManagerResource.instance;
            m?.tangnuoc(-b.nuoc);
            m?.tangda(-b.da);
            m?.tanggo(-b.go);
            if (Prefs.HasKey(Keys.huongdan))
            {
                // raising the first building ends the tutorial
                TutorialStep.hands?.tatHet();
                Owner.Child(1).SetActive(false);
                Prefs.DeleteKey(Keys.huongdan);
            }
            thoatdialog();
        }
        else
        {
            if (target != null) Thongbao.instance?.hienthongbao("Bạn không đủ nguyên liệu", "You're not enough resource", target.Position);
            thoatdialog();
        }
        MainCamera.instance?.unLockCam();
    }

    public void thoatdialog()
    {
        MainCamera.instance?.unLockCam();
        btnSound.instance?.click();
        Owner.Child(0).SetActive(false);
        // the pointer belongs to the open dialog: tapping the foundation again shows it again
        Owner.Child(1).SetActive(false);
    }
}
