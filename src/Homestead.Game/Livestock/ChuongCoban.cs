using System.Globalization;
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Livestock;

/// <summary>
/// A pen that has never been stocked: locked below its level, then "Click to build", which opens the
/// animal shop. Once the save holds animals under its name it hands its place to the stocked pen of
/// their kind at every start.
/// </summary>
public sealed class ChuongCoban : WorldTapTarget, InterfaceLenlv
{
    /// <summary>The most animals a pen holds, stored as their number minus one.</summary>
    public const int MaxAnimals = 4;

    public int capdo;
    /// <summary>The stocked pen templates, by the names the animal table gives (<c>Chuong</c>).</summary>
    public TemplateRegistry chuong = new();

    string N => Owner.Name;

    SceneObject Sign => Owner.Child(0);

    TextRenderer? Label => Sign.Child(0).Child(0).GetComponent<TextRenderer>();

    bool Unlocked => Prefs.GetInt(Keys.level) >= capdo;

    public LenlvGroup LenlvGroup => LenlvGroup.Pens;

    protected override void OnStart()
    {
        if (Label is { } label) label.Text = Texts.Pick(Engine, "Mở khóa cấp ", "Unlock level ") + Level;
        ShowUnlocked();
        if (Prefs.HasKey(Keys.PenKind(N))) Restore();
    }

    string Level => capdo.ToString(CultureInfo.InvariantCulture);

    public void lenlv() => ShowUnlocked();

    void ShowUnlocked()
    {
        if (!Unlocked) return;
        Sign.Child(1).SetActive(true);
        if (Label is { } label) label.Text = Texts.Pick(Engine, "Nhấn để xây", "Click to build");
    }

    /// <summary>The bought pen comes back as the stocked pen of its kind; animals the save cannot vouch for
    /// leave it empty, to be stocked again.</summary>
    void Restore()
    {
        var data = ManagerData.instance;
        var id = Prefs.GetInt(Keys.PenKind(N));
        var count = Prefs.GetInt(Keys.PenCount(N));
        var known = Prefs.HasInt(Keys.PenKind(N)) && data != null && data.vn.Has(id);
        // an absent number reads as one animal, as every absent key reads 0
        var sound = known && (!Prefs.HasKey(Keys.PenCount(N)) || Prefs.HasInt(Keys.PenCount(N))) && count >= 0 && count < MaxAnimals;
        if (!sound)
        {
            Log.LogWarning("pen {Pen}: its saved animals (kind {Kind}, number {Count}) are not ones the game has; the pen stays empty", N, id, count);
            if (!known) id = 0;
            count = 0;
            // the copy then starts as a harvested pen, ready for the next purchase
            Prefs.SetInt(Keys.PenCycle(N), 2);
        }
        if (data?.Animal(id) is not { } kind || chuong.Find(kind.Chuong) is not { } template) return;
        var at = Owner.Position;
        var copy = Scene.Instantiate(template, new Vector3(at.X, at.Y, 0));
        Scene.Remove(Owner);
        copy.Name = N;
        var pen = copy.GetComponent<ChuongVatNuoi>()!;
        pen.ms = id;
        pen.sovn = count;
    }

    protected override void OnTap()
    {
        btnSound.instance?.click();
        if (!Unlocked)
        {
            Thongbao.instance?.hienthongbao("công trình mở khóa ở cấp " + Level, "Works unlocked at level " + Level, Owner.Position);
            return;
        }
        DialogMuaVatNuoi.Open(Scene, N);
    }
}
