using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Market;

/// <summary>
/// The market dialog: one of two goods lists (crops, animal goods) at a time, each with its own details
/// panel. Child 0 is the panel, child 1 the tutorial pointer at the crop sell button.
/// </summary>
public sealed class DialogCho : Component, IDialog
{
    public const string ObjectName = "DialogCho";

    /// <summary>The building site the tutorial leads to after the first sale.</summary>
    public const string FirstSite = TutorialStep.FirstSite;

    public SceneObject scrollNS = null!;
    public SceneObject scrollSPVatNuoi = null!;
    /// <summary>True while the animal goods list is the one shown; kept across openings.</summary>
    public bool check;
    /// <summary>The scrolled crop and animal goods lists.</summary>
    public UiScrollView listNS = null!;
    public UiScrollView listVN = null!;

    public bool IsOpen => Owner.Child(0).ActiveSelf;

    public void Close() => thoat();

    /// <summary>
    /// Shows the dialog: each list from its top, its details panel filled with its first item as the barn
    /// holds it now, so the panel never shows figures from an earlier visit.
    /// </summary>
    public void Open()
    {
        Owner.Child(0).SetActive(true);
        foreach (var list in new[] { listNS, listVN })
        {
            list.NormalizedPosition = Vector2.Zero;
            if (First(list.Content!.Owner) is { } item) item.Choose();
        }
    }

    /// <summary>A level-up while the dialog shows (a flight landing meanwhile): the goods it reached lose
    /// their padlock there and then.</summary>
    public void OnLevelUp()
    {
        if (!IsOpen) return;
        Relook(listNS.Content!.Owner);
        Relook(listVN.Content!.Owner);
    }

    static void Relook(SceneObject content)
    {
        for (var i = 0; i < content.ChildCount; i++)
            if (content.Child(i).ActiveSelf && content.Child(i).GetComponent<GoodsItem>() is { } item) item.SetPicture();
    }

    static GoodsItem? First(SceneObject content)
    {
        for (var i = 0; i < content.ChildCount; i++)
            if (content.Child(i).ActiveSelf && content.Child(i).GetComponent<GoodsItem>() is { } item) return item;
        return null;
    }

    public void btnchange()
    {
        btnSound.instance?.click();
        check = !check;
        scrollNS.SetActive(!check);
        scrollSPVatNuoi.SetActive(check);
    }

    public void thoat()
    {
        if (!Prefs.HasKey(Keys.huongdan)) MainCamera.instance?.unLockCam();
        else if (Scene.Find(FirstSite) is { } site)
        {
            // the tutorial goes on to the first building: the camera stays locked
            MainCamera.instance?.moveCam(site.Position);
            TutorialStep.hands?.chiCongTrinh(site.Position);
        }
        btnSound.instance?.click();
        Owner.Child(0).SetActive(false);
        Owner.Child(1).SetActive(false);
    }
}
