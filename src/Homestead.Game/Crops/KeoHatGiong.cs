using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Crops;

/// <summary>
/// The big picture of the chosen crop, dragged out of the seed shop onto the farm. The dialog gets out of
/// the way once the seed is lifted: the pointer passes through it, so every plot can be sown, also one under
/// the panel; once the seed is well clear of the picture it vanishes too, so the player sees the plots.
/// </summary>
public sealed class KeoHatGiong : Component, IUiPointerDownHandler, IUiBeginDragHandler, IUiDragHandler, IUiPointerUpHandler
{
    /// <summary>World units the pointer must pass the picture, to the right, before the dialog vanishes.</summary>
    public const float HideDistance = 1.0f;

    public Template hatgiong = null!;
    public SceneObject? ob;

    /// <summary>The chosen crop, or null while the farm level has not unlocked it.</summary>
    NongSan? Chosen()
    {
        var crop = ManagerData.instance?.Crop(Prefs.GetInt(ShopNongSan.ChosenKey));
        return crop != null && Prefs.GetInt(Keys.level) >= crop.capdo ? crop : null;
    }

    SceneObject? Dialog => Scene.Find(ShopNongSan.DialogName);

    void LetPointerThrough(bool through)
    {
        // the whole dialog, its backdrop too
        if (Dialog?.GetComponent<UiGroup>() is { } group) group.BlocksPointer = !through;
    }

    Vector3 World(Vector2 screen)
    {
        var cam = Scene.MainCamera;
        var w = cam != null ? cam.ScreenToWorld(screen) : new Vector3(screen, 0);
        return new Vector3(w.X, w.Y, 0);
    }

    // taking the press is what brings the pointer up here
    public void OnPointerDown(UiPointerEvent e)
    {
    }

    public void OnBeginDrag(UiPointerEvent e)
    {
        if (Chosen() is not { } crop) return;
        if (Prefs.HasKey(Keys.huongdan)) Dialog?.Child(1).SetActive(false);
        MainCamera.instance?.lockCam();
        LetPointerThrough(true);
        ob = Scene.Instantiate(hatgiong, World(e.Position));
        if (ob.GetComponent<SpriteRenderer>() is { } r) r.Sprite = Engine.Services.Assets.TrySprite(crop.iconshop);
    }

    public void OnDrag(UiPointerEvent e)
    {
        if (ob == null || Chosen() == null) return;
        var at = World(e.Position);
        ob.Position = at;
        if (at.X - Owner.Position.X > HideDistance && Dialog is { } d) d.LocalScale = Vector3.Zero;
    }

    public void OnPointerUp(UiPointerEvent e)
    {
        if (Chosen() == null) return;
        EndDrag();
    }

    // Esc, the shop closing or anything else that takes the picture away mid-drag must not leave the
    // seed on the farm and the dialog shrunk to nothing: the drag ends as a release would end it
    protected override void OnDeactivate()
    {
        if (ob != null) EndDrag();
    }

    void EndDrag()
    {
        LetPointerThrough(false);
        if (ob != null)
        {
            // gone at once, so it sows nothing more in this frame's contacts
            ob.SetActive(false);
            Scene.Remove(ob);
        }
        ob = null;
        var d = Dialog;
        if (d != null)
        {
            d.LocalScale = Vector3.One;
            if (d.Child(0).ActiveSelf) d.Child(0).SetActive(false);
        }
        // the tutorial keeps the camera on its plot until the seed has grown
        if (!Prefs.HasKey(Keys.huongdan)) MainCamera.instance?.unLockCam();
    }
}
