using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;

namespace Homestead.Game.Buildings;

/// <summary>A foundation on a site, paid for in gold: a tap shows the materials that raise its building.</summary>
public sealed class NenMong : WorldTapTarget
{
    /// <summary>The building this is the foundation of.</summary>
    public int id;
    /// <summary>The construction effect, copied as the building rises.</summary>
    public Template hieuung = null!;
    /// <summary>The level templates, by the names of the building table.</summary>
    public TemplateRegistry templates = new();

    string N => Owner.Name;

    protected override void OnTap()
    {
        MainCamera.instance?.lockCam();
        Prefs.SetString(Keys.choncongtrinhname, N);
        NguyenLieuXayDung.instance?.hiennguyenlieu(id);
        if (Prefs.HasKey(Keys.huongdan)) Scene.Find(NguyenLieuXayDung.ObjectName)?.Child(1).SetActive(true);
    }

    /// <summary>Raises the level-1 building in the foundation's place, under the site's name.</summary>
    public void xay()
    {
        var record = ManagerData.instance?.Building(id);
        if (record == null || templates.Find(record.cap1) is not { } level1) return;
        btnSound.instance?.xaynha();
        Scene.Instantiate(hieuung, Owner.Position);
        Owner.SetActive(false);
        Scene.Instantiate(level1, Owner.Position).Name = N;
        Scene.Remove(Owner);
        // a new building starts with an empty stock and a whole cycle: a countdown some damaged save left
        // under this site's name would have it restore that old production instead
        Prefs.DeleteKey(Keys.ProductionCountdown(N));
        Prefs.SetInt(Keys.SiteLevel(N), 1);
        Prefs.SetString(Keys.SiteStage(N), "cap1");
    }
}
