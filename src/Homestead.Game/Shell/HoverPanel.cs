using System.Globalization;
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>
/// The small panel beside the mouse pointer while it rests on a waiting object: the object's name, its time
/// left in the tap bubble's words or that it is ready, and a building's stock. Only for the mouse (a finger
/// has the tap bubble), and never over empty ground or a button, while a dialog holds the camera, or while
/// a button is down for a press, a drag or a sweep, nor over the object's own tap bubble. The HUD's counters let the pointer through, as they
/// let taps through, so resting on one shows what lies under it. Its texts are made again only when what they say changes.
/// </summary>
public sealed class HoverPanel : Component
{
    /// <summary>Reference pixels between the pointer and the panel's near corner: clear of the arrow.</summary>
    public const float Gap = 22;
    public const float Width = 260;
    public const float LineHeight = 32;
    public const float Padding = 12;

    public UiRect panel = null!;
    public UiLabel title = null!, time = null!, stock = null!;
    public UiImage clock = null!;
    public Sprite? clockSprite, readySprite;

    IWaitingInfo? shown;
    WaitingInfo said;
    bool saidInVietnamese;
    /// <summary>Where the pointer was while a finger led it: a mouse that stays there is the finger's echo.</summary>
    Vector2? touchedAt;

    public bool IsShown => panel.Owner.ActiveSelf;

    protected override void OnStart() => Hide();

    protected override void OnLateFrame()
    {
        if (Target(out var info) is not { } target || Where(target, info) is not { } at)
        {
            Hide();
            return;
        }
        var vietnamese = Texts.Vietnamese(Engine);
        if (!IsShown || target != shown || info != said || vietnamese != saidInVietnamese) Say(target, info, vietnamese);
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.Pivot = Vector2.Zero;
        panel.AnchoredPosition = at;
    }

    IWaitingInfo? Target(out WaitingInfo info)
    {
        info = default;
        var cam = Scene.MainCamera;
        if (cam == null || cam.PixelHeight <= 0) return null;
        if (Input.TouchCount > 0)
        {
            touchedAt = Input.MousePosition;
            return null;
        }
        if (touchedAt is { } t)
        {
            if (Input.MousePosition == t) return null;
            touchedAt = null;
        }
        if (!Input.MouseInWindow || Input.GetMouseButton() || Input.GetRightMouseButton() || Engine.Ui.IsPointerOverUi) return null;
        if (MainCamera.instance is { camLock: true }) return null;
        var world = cam.ScreenToWorld(Input.MousePosition);
        var hit = Engine.Physics.ProbePoint(new Vector2(world.X, world.Y));
        var target = hit?.Owner.GetComponentInParent<IWaitingInfo>();
        return target != null && target.Waiting(out info) ? target : null;
    }

    void Say(IWaitingInfo target, WaitingInfo info, bool vietnamese)
    {
        shown = target;
        said = info;
        saidInVietnamese = vietnamese;
        title.Text = vietnamese ? info.NameVi : info.NameEn;
        time.Text = info.Ready ? (vietnamese ? "Sẵn sàng" : "Ready")
            : info.HasStock ? (vietnamese ? "Thêm 1 sau " : "Next one in ") + Clock(info.SecondsLeft)
            : Clock(info.SecondsLeft);
        clock.Sprite = info.Ready ? readySprite : clockSprite;
        stock.Owner.SetActive(info.HasStock);
        if (info.HasStock)
            stock.Text = (vietnamese ? "Kho: " : "Stock: ") + N(info.Stock) + "/" + N(info.Cap);
        panel.SizeDelta = SizeOf(info);
        panel.Owner.SetActive(true);
    }

    static Vector2 SizeOf(WaitingInfo info) => new(Width, 2 * Padding + (info.HasStock ? 3 : 2) * LineHeight);

    /// <summary>
    /// Below and right of the pointer; above or to the left where the window ends first. None while the
    /// object's tap bubble shows where the panel would lie: the bubble tells the time already, and the
    /// player asked for it.
    /// </summary>
    Vector2? Where(IWaitingInfo target, WaitingInfo info)
    {
        var canvas = panel.Owner.GetComponentInParent<Canvas>();
        var cam = Scene.MainCamera;
        if (canvas == null || cam == null || canvas.ScaleFactor <= 0) return panel.AnchoredPosition;
        var scale = canvas.ScaleFactor;
        var view = new Vector2(cam.PixelWidth, cam.PixelHeight) / scale;
        var at = Input.MousePosition / scale;
        var size = SizeOf(info);
        var left = at.X + Gap + size.X <= view.X ? at.X + Gap : at.X - Gap - size.X;
        var bottom = at.Y - Gap - size.Y >= 0 ? at.Y - Gap - size.Y : at.Y + Gap;
        var placed = WorldPinned.KeepInView(new Vector2(left, bottom), size, Vector2.Zero, view, 0);
        return OverBubble(target, placed, size, cam, scale) ? null : placed;
    }

    static bool OverBubble(IWaitingInfo target, Vector2 at, Vector2 size, Homestead.Platform.Rendering.Camera cam, float scale)
    {
        if (target is not Component c || c.Owner.FindChild(WorldPieces.TimeBubbleName) is not { ActiveSelf: true } bubble
            || bubble.GetComponent<SpriteRenderer>()?.Size is not { } own) return false;
        var half = new Vector3(own.X * bubble.LossyScale.X, own.Y * bubble.LossyScale.Y, 0) / 2;
        var min = cam.WorldToScreen(bubble.Position - half) / scale;
        var max = cam.WorldToScreen(bubble.Position + half) / scale;
        return at.X < max.X && min.X < at.X + size.X && at.Y < max.Y && min.Y < at.Y + size.Y;
    }

    void Hide()
    {
        shown = null;
        if (panel.Owner.ActiveSelf) panel.Owner.SetActive(false);
    }

    /// <summary>The tap bubble's way of writing a time: 125 seconds are 2:5s.</summary>
    public static string Clock(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString(CultureInfo.InvariantCulture) + "s";

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
