using System.Numerics;
using Homestead.Platform;
using Homestead.Game.Core;
using Homestead.Platform.Ads;
using Homestead.Platform.Input;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Camera;

/// <summary>
/// The farm's one camera: pans with one finger or the mouse, zooms with a pinch or the wheel within
/// [minZoom, maxZoom], never shows anything beyond the four markers, stays still while a dialog holds the
/// lock, glides to a point on request, and closes the world pop-ups on a pan or a tap on empty ground.
/// A drag holds the farm: the world point under the pointer stays under it at every zoom and window shape.
/// A drag with Shift held, or with the right button, harvests the ripe crops it passes and pans nothing.
/// Where the view rests is kept in the save and restored at the next start.
/// </summary>
public sealed class MainCamera : Component
{
    /// <summary>Each wheel notch zooms by this factor, around the cursor.</summary>
    public const float WheelStep = 1.1f;
    /// <summary>The save keeps the view in thousandths of a world unit.</summary>
    const float ViewScale = 1000f;

    public static MainCamera? instance;

    public Platform.Rendering.Camera mcam = null!;
    public Vector3 oldPos;
    public Vector3 panOrigin;
    /// <summary>World units the view moves per full screen width (x) and height (y) of mouse travel: the
    /// view's own width and height, so the farm moves exactly with the pointer. Set each frame.</summary>
    public Vector2 speed = new(7, 7);
    public readonly Vector2?[] oldTouchPositions = new Vector2?[2];
    public float maxZoom = 8;
    public float minZoom = 3;
    /// <summary>One finger's pan in view heights per screen height of travel: the view spans 2 half-heights
    /// over the screen's height, so a finger moving one pixel moves the farm one pixel.</summary>
    public float speedScreen = 2;
    public Vector2 oldTouchVector;
    public float oldTouchDistance;
    public bool camLock;
    public SceneObject mocRight = null!, mocLeft = null!, mocUp = null!, mocDown = null!;
    public bool move;
    public Vector3 posend;

    readonly List<IWorldPopup> popups = new();
    readonly HarvestSweep sweep = new();
    bool lockedLastFrame;
    Vector3 savedPos;
    float savedSize;

    protected override void OnLoad() => instance = this;

    protected override void OnStart()
    {
        mcam = Owner.RequireComponent<Platform.Rendering.Camera>();
        RestoreView();
        savedPos = Owner.Position;
        savedSize = mcam.OrthographicSize;
    }

    protected override void OnRemove()
    {
        // a quit in the middle of a drag keeps where the drag had got to
        SaveViewIfMoved();
        if (instance == this) instance = null;
    }

    public void lockCam()
    {
        camLock = true;
        if (!Prefs.HasKey(Keys.huongdan)) DisableAll();
    }

    public void unLockCam() => camLock = false;

    public void moveCam(Vector3 p)
    {
        posend = new Vector3(p.X, p.Y, -10);
        move = true;
    }

    /// <summary>Closes every world pop-up: the tool pop-up, the market's, then each fruit tree's.</summary>
    public void DisableAll() => ClosePopups(int.MaxValue);

    /// <summary>Closes every world pop-up if one shows; false when none did.</summary>
    public bool CloseOpenPopups()
    {
        popups.Clear();
        Scene.FindAll(popups);
        var any = false;
        foreach (var p in popups) any |= p.IsPopupOpen;
        if (any) DisableAll();
        return any;
    }

    void ClosePopups(int upToOrder)
    {
        popups.Clear();
        Scene.FindAll(popups);
        // stable insertion sort by order, without allocating in the pan path
        for (var i = 1; i < popups.Count; i++)
        {
            var p = popups[i];
            var j = i - 1;
            while (j >= 0 && popups[j].PopupOrder > p.PopupOrder)
            {
                popups[j + 1] = popups[j];
                j--;
            }
            popups[j + 1] = p;
        }
        foreach (var p in popups)
            if (p.PopupOrder <= upToOrder) p.ClosePopup();
    }

    protected override void OnFrame()
    {
        // a full-screen advert covers the farm: nothing behind it pans, zooms or closes
        if (Engine.Services.Get<AdService>()?.Showing != null)
        {
            lockedLastFrame = true;
            sweep.End();
        }
        else if (camLock)
        {
            if (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Began) PointerTest(Input.GetTouch(0).Position);
            if (Input.GetMouseButtonDown()) PointerTest(Input.MousePosition);
            lockedLastFrame = true;
            sweep.End();
        }
        else
        {
            if (lockedLastFrame) PanFromHere();
            lockedLastFrame = false;
            Touches();
            Mouse();
            Wheel();
            var beforeMarkers = Owner.Position;
            KeepInsideMarkers();
            // a mouse drag held at a marker goes on from where the farm stopped, so turning back moves it
            // at once, as a finger's drag does, instead of only once the pointer has come all the way back
            if (Input.GetMouseButton()) oldPos += Owner.Position - beforeMarkers;
        }
        AutomaticMove();
        if (!move && !Input.GetMouseButton() && !Input.GetRightMouseButton() && Input.TouchCount == 0) SaveViewIfMoved();
    }

    /// <summary>
    /// The lock has just gone: a button or finger still held pans from where it is now. What it moved
    /// while the camera was locked belongs to the dialog, and a start point from before the lock would
    /// make the farm jump.
    /// </summary>
    void PanFromHere()
    {
        oldPos = Owner.Position;
        panOrigin = mcam.ScreenToViewport(Input.MousePosition);
        var n = Input.TouchCount;
        oldTouchPositions[0] = n is 1 or 2 ? Input.GetTouch(0).Position : null;
        oldTouchPositions[1] = n == 2 ? Input.GetTouch(1).Position : null;
        if (n != 2) return;
        oldTouchVector = Input.GetTouch(0).Position - Input.GetTouch(1).Position;
        oldTouchDistance = oldTouchVector.Length();
    }

    void Touches()
    {
        var n = Input.TouchCount;
        if (n == 0)
        {
            oldTouchPositions[0] = null;
            oldTouchPositions[1] = null;
        }
        else if (n == 1)
        {
            var t = Input.GetTouch(0);
            if (t.Phase == TouchPhase.Began)
            {
                oldTouchPositions[0] = t.Position;
                oldTouchPositions[1] = null;
                PointerTest(t.Position);
            }
            else if (t.Phase == TouchPhase.Moved && oldTouchPositions[0] is { } o)
            {
                var s = mcam.OrthographicSize;
                var d = (o - t.Position) * s / mcam.PixelHeight * speedScreen;
                var r = SceneObject.Rotate(d, Owner.Rotation);
                Owner.Position += new Vector3(r.X, r.Y, 0);
                oldTouchPositions[0] = t.Position;
                DisableAll();
            }
        }
        else if (n == 2)
        {
            var p0 = Input.GetTouch(0).Position;
            var p1 = Input.GetTouch(1).Position;
            if (oldTouchPositions[1] == null)
            {
                oldTouchPositions[0] = p0;
                oldTouchPositions[1] = p1;
                oldTouchVector = p0 - p1;
                oldTouchDistance = oldTouchVector.Length();
            }
            else
            {
                var v = p0 - p1;
                var d = v.Length();
                oldTouchPositions[0] = p0;
                oldTouchPositions[1] = p1;
                // two fingers on one point give no ratio: the zoom stays, and the next real distance
                // becomes the new reference instead of a jump to a limit
                if (d > 0.0001f && oldTouchDistance > 0.0001f)
                    mcam.OrthographicSize = Math.Clamp(mcam.OrthographicSize * oldTouchDistance / d, minZoom, maxZoom);
                if (d > 0.0001f)
                {
                    oldTouchDistance = d;
                    oldTouchVector = v;
                }
            }
        }
    }

    void Mouse()
    {
        // the viewport runs 0 to 1 across the screen while the view spans twice its half-width and height
        speed = new Vector2(2 * mcam.HalfWidth, 2 * mcam.OrthographicSize);
        if (Input.GetMouseButtonDown())
        {
            oldPos = Owner.Position;
            panOrigin = mcam.ScreenToViewport(Input.MousePosition);
            PointerTest(Input.MousePosition);
        }
        if (Input.GetRightMouseButton() || (Input.GetMouseButton() && Input.GetKey(Key.Shift)))
        {
            var w = mcam.ScreenToWorld(Input.MousePosition);
            // a Shift click that harvested must not go on to tap the plot it emptied (the seed shop); one on
            // anything else is still a click
            if (sweep.To(Engine, mcam, new Vector2(w.X, w.Y))) Engine.Pointer.CancelTap();
            return;
        }
        if (sweep.Active)
        {
            // Shift let go with the button still held: the drag pans on from here
            sweep.End();
            oldPos = Owner.Position;
            panOrigin = mcam.ScreenToViewport(Input.MousePosition);
        }
        if (Input.GetMouseButton())
            Owner.Position = oldPos - (mcam.ScreenToViewport(Input.MousePosition) - panOrigin) * new Vector3(speed, 1);
    }

    void Wheel()
    {
        var notches = Input.WheelNotches;
        if (notches == 0 || !Input.MouseInWindow || Engine.Ui.IsPointerOverUi) return;
        var before = mcam.ScreenToWorld(Input.MousePosition);
        mcam.OrthographicSize = Math.Clamp(mcam.OrthographicSize / MathF.Pow(WheelStep, notches), minZoom, maxZoom);
        var after = mcam.ScreenToWorld(Input.MousePosition);
        Owner.Position += new Vector3(before.X - after.X, before.Y - after.Y, 0);
        // a mouse drag in progress continues from where the zoom left the view, at the new zoom's speed
        if (Input.GetMouseButton())
        {
            oldPos = Owner.Position;
            panOrigin = mcam.ScreenToViewport(Input.MousePosition);
        }
    }

    void KeepInsideMarkers()
    {
        var s = mcam.OrthographicSize;
        var w = s * mcam.PixelWidth / mcam.PixelHeight;
        var p = Owner.Position;
        if (p.X + w - mocRight.Position.X >= 0) p = new Vector3(mocRight.Position.X - w, p.Y, -10);
        if (p.X - w - mocLeft.Position.X <= 0) p = new Vector3(mocLeft.Position.X + w, p.Y, -10);
        if (p.Y + s - mocUp.Position.Y >= 0) p = new Vector3(p.X, mocUp.Position.Y - s, -10);
        if (p.Y - s - mocDown.Position.Y <= 0) p = new Vector3(p.X, mocDown.Position.Y + s, -10);
        Owner.Position = p;
    }

    void AutomaticMove()
    {
        if (!move) return;
        ClosePopups(0);
        var p = Owner.Position;
        var step = Time.DeltaTime * 4f;
        var to = posend - p;
        var dist = to.Length();
        Owner.Position = dist <= step || dist == 0 ? posend : p + to / dist * step;
        if (Vector3.DistanceSquared(Owner.Position, posend) < 1e-10f)
        {
            Owner.Position = posend;
            move = false;
        }
    }

    void PointerTest(Vector2 screen)
    {
        var w = mcam.ScreenToWorld(screen);
        if (Engine.Physics.ProbePoint(new Vector2(w.X, w.Y)) == null) DisableAll();
    }

    /// <summary>The view kept from the last run, unless the tutorial is leading the camera.</summary>
    void RestoreView()
    {
        if (!Prefs.HasKey(Keys.camerax) && !Prefs.HasKey(Keys.cameray) && !Prefs.HasKey(Keys.camerazoom)) return;
        if (Prefs.HasKey(Keys.huongdan)) return;
        var size = Prefs.GetInt(Keys.camerazoom) / ViewScale;
        if (!Prefs.HasInt(Keys.camerax) || !Prefs.HasInt(Keys.cameray) || !Prefs.HasInt(Keys.camerazoom) || size <= 0)
        {
            Log.LogWarning("the saved camera view is incomplete or damaged; the farm opens at its start view");
            return;
        }
        mcam.OrthographicSize = Math.Clamp(size, minZoom, maxZoom);
        Owner.Position = new Vector3(Prefs.GetInt(Keys.camerax) / ViewScale, Prefs.GetInt(Keys.cameray) / ViewScale, -10);
        KeepInsideMarkers();
    }

    /// <summary>Writes the view once it has come to rest somewhere new, not on every frame of a drag.</summary>
    void SaveViewIfMoved()
    {
        if (mcam == null) return;
        var p = Owner.Position;
        var s = mcam.OrthographicSize;
        if (p == savedPos && s == savedSize) return;
        savedPos = p;
        savedSize = s;
        Prefs.SetInt(Keys.camerax, Stored(p.X));
        Prefs.SetInt(Keys.cameray, Stored(p.Y));
        Prefs.SetInt(Keys.camerazoom, Stored(s));
    }

    static int Stored(float v) => (int)MathF.Round(Math.Clamp(v * ViewScale, int.MinValue / 2f, int.MaxValue / 2f));
}
