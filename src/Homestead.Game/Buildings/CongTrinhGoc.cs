using System.Globalization;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Buildings;

/// <summary>
/// An empty building site. Whatever stands on the site later (the foundation, the building at its level)
/// carries the site's name, and the stage is kept under that name: on start the site puts back what the
/// save records and leaves. A tap opens the build dialog for the site.
/// </summary>
public sealed class CongTrinhGoc : WorldTapTarget, InterfaceLenlv
{
    public const string FirstSite = TutorialStep.FirstSite;
    public const string Foundation = "nenmong";
    public const int OilWorks = 4;

    /// <summary>0 an ordinary site, 1 an oil site.</summary>
    public int maso;
    /// <summary>The construction effect, copied onto the site as the foundation is laid.</summary>
    public Template hieuung = null!;
    /// <summary>The farm level that unlocks the site.</summary>
    public int capdo;
    /// <summary>The foundation and level templates, by the names of the building table.</summary>
    public TemplateRegistry templates = new();

    string N => Owner.Name;

    TextRenderer? SignLabel => Owner.ChildCount > 0 && Owner.Child(0).ChildCount > 0 && Owner.Child(0).Child(0).ChildCount > 0
        ? Owner.Child(0).Child(0).Child(0).GetComponent<TextRenderer>() : null;

    protected override void OnStart()
    {
        if (SignLabel is { } label) label.Text = Texts.Pick(Engine, "Mở khóa cấp ", "Unlock level ") + capdo.ToString(CultureInfo.InvariantCulture);
        lenlv();
        var stage = SiteStage.Restore(Prefs, N, ManagerData.instance?.ct.Count ?? 0, Log);
        if (stage.Kind == SiteStage.Empty) return;
        var record = ManagerData.instance!.Building(stage.Building)!;
        var name = stage.Level switch { 1 => record.cap1, 2 => record.cap2, 3 => record.cap3, _ => record.cap0 };
        if (templates.Find(name) is not { } template) return;
        Owner.SetActive(false);
        Scene.Instantiate(template, Owner.Position).Name = N;
        Scene.Remove(Owner);
    }

    public void lenlv()
    {
        if (Prefs.GetInt(Keys.level) < capdo || Owner.ChildCount == 0) return;
        var sign = Owner.Child(0);
        if (sign.ChildCount > 1) sign.Child(1).SetActive(true);
        if (SignLabel is { } label) label.Text = Texts.Pick(Engine, "Nhấn để xây", "Click to build");
    }

    public LenlvGroup LenlvGroup => LenlvGroup.Sites;

    protected override void OnTap()
    {
        btnSound.instance?.click();
        if (Prefs.GetInt(Keys.level) < capdo)
        {
            var level = capdo.ToString(CultureInfo.InvariantCulture);
            Thongbao.instance?.hienthongbao("công trình mở khóa ở cấp " + level, "Works unlocked at level " + level, Owner.Position);
            return;
        }
        MainCamera.instance?.lockCam();
        var dialog = Scene.Find(DialogXayNha.ObjectName);
        dialog?.Child(0).SetActive(true);
        Prefs.SetString(Keys.choncongtrinhname, N);
        if (Prefs.HasKey(Keys.huongdan)) dialog?.Child(1).SetActive(true);
    }

    /// <summary>Lays the foundation of building <paramref name="i"/> here; false when this kind of site
    /// does not take that building (the build dialog then charges nothing).</summary>
    public bool xay(int i)
    {
        var accepts = maso switch { 0 => i != OilWorks, 1 => i == OilWorks, _ => false };
        var record = accepts ? ManagerData.instance?.Building(i) : null;
        var template = record != null ? templates.Find(record.cap0) : null;
        if (template == null)
        {
            Thongbao.instance?.hienthongbao("Không thể xây công trình này ở đây", "This building cannot be built here", Owner.Position);
            return false;
        }
        btnSound.instance?.xaynha();
        Owner.SetActive(false);
        Scene.Instantiate(hieuung, Owner.Position);
        Scene.Instantiate(template, Owner.Position).Name = N;
        Scene.Remove(Owner);
        Prefs.SetString(Keys.SiteStage(N), Foundation);
        Prefs.SetInt(Keys.SiteBuilding(N), i);
        return true;
    }
}
