/*
 * Exercises the farm camera: panning, zooming, its limits at the markers, locking, and the closing
 * of popups. The constructor starts a farm and fixes the zoom, then each test sends mouse, wheel
 * or touch input and compares the camera's position and size. At size 5 in the 720 pixel high
 * window one world unit is 72 pixels, and most expected distances rest on that figure. FakePopup
 * and AddPopups record which popups the camera closes and in what order.
 */
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Rewards;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;

namespace Homestead.Game.Tests.Camera;

/// <summary>
/// xUnit makes a new instance for every test case, so the constructor and Dispose surround each one
/// and no zoom, lock or position carries over.
/// </summary>
public class MainCameraTests : IDisposable
{
    // a farm past its tutorial: the tutorial's intro locks and moves the camera at every start
    readonly FarmHarness farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
    /// <summary>
    /// The centre of the 1280 by 720 window.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// Position once the first frames have run; pans are measured from here.
    /// </summary>
    readonly Vector3 start;

    public MainCameraTests()
    {
        farm.Frames(2);
        // the pan and zoom figures below are worked out for a view 5 units high, whatever the start view's zoom
        farm.Camera.OrthographicSize = 5;
        start = Pos;
    }

    public void Dispose() => farm.Dispose();

    MainCamera Cam => MainCamera.instance!;
    Vector3 Pos => farm.Camera.Owner.Position;
    float Size => farm.Camera.OrthographicSize;
    /// <summary>
    /// OrthographicSize is half the view's height, so half the width is that times the window's
    /// aspect: 5 * 1280 / 720 is about 8.9 units.
    /// </summary>
    float HalfWidth => Size * farm.Width / farm.Height;

    sealed class FakePopup : Component, IWorldPopup
    {
        public int order;
        /// <summary>
        /// All popups of a test share this list, so it keeps the order in which they were closed,
        /// repeats included.
        /// </summary>
        public List<int> closed = null!;
        public int PopupOrder => order;
        public void ClosePopup() => closed.Add(order);
    }

    /// <summary>
    /// Adds one popup per order given. A frame must run before the popups are expected to react.
    /// </summary>
    List<int> AddPopups(params int[] orders)
    {
        var closed = new List<int>();
        foreach (var o in orders)
            farm.Scene.Create("popup" + o).AddComponent(new FakePopup { order = o, closed = closed });
        return closed;
    }

    [Fact]
    public void A_mouse_drag_pans_the_farm_with_the_pointer()
    {
        farm.Drag(Middle, Middle + new Vector2(-200, 100));
        // the start view shows 72 px a unit: 200 px to the left and 100 up move the view as far right and down
        Assert.Equal(start.X + 200f / 72, Pos.X, 3);
        Assert.Equal(start.Y - 100f / 72, Pos.Y, 3);
        Assert.Equal(-10, Pos.Z);
    }

    /// <summary>Away from the markers, at three zooms and in windows of other shapes.</summary>
    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(5, 1280, 720)]
    [InlineData(-4, 1280, 720)]
    [InlineData(0, 800, 600)]
    [InlineData(2, 600, 1000)]
    [InlineData(2, 1800, 600)]
    public void A_grabbed_point_stays_under_the_pointer(int notches, int width, int height)
    {
        // The window is resized first, since the centre and the drag below are worked out from its
        // new size.
        farm.Resize(width, height);
        farm.Camera.Owner.Position = new Vector3(0, 0, -10);
        var centre = new Vector2(width / 2f, height / 2f);
        if (notches != 0) farm.Wheel(notches, centre);
        // The drag is a fraction of the window, so it fits each shape. At 1280 by 720 it runs from
        // (384, 432) to (576, 324).
        var grab = centre + new Vector2(-width * 0.2f, height * 0.1f);
        var grabbed = farm.Camera.ScreenToWorld(grab);
        var to = grab + new Vector2(width * 0.15f, -height * 0.15f);
        farm.Press(grab);
        for (var i = 1; i <= 8; i++)
        {
            farm.MouseTo(Vector2.Lerp(grab, to, i / 8f));
            farm.Step();
            // Checked after every step, so an error that only builds up on the way would show as
            // well.
            var under = farm.Camera.ScreenToWorld(Vector2.Lerp(grab, to, i / 8f));
            Assert.Equal(grabbed.X, under.X, 3);
            Assert.Equal(grabbed.Y, under.Y, 3);
        }
        farm.Release(to);
    }

    [Fact]
    public void The_wheel_turned_during_a_drag_leaves_the_grabbed_point_under_the_pointer()
    {
        farm.Camera.Owner.Position = new Vector3(0, 0, -10);
        var grab = new Vector2(500, 300);
        var grabbed = farm.Camera.ScreenToWorld(grab);
        farm.Press(grab);
        var mid = new Vector2(700, 420);
        farm.MouseTo(mid);
        farm.Step();
        // The wheel turns at the pointer's own position, so zooming around the cursor and holding
        // the grabbed point ask for the same view.
        farm.Wheel(-3, mid);
        Assert.True(Size > 5);
        var at = farm.Camera.ScreenToWorld(mid);
        Assert.Equal(grabbed.X, at.X, 3);
        Assert.Equal(grabbed.Y, at.Y, 3);
        // The drag goes on after the zoom: a pan still using the old scale would let the point
        // slip here.
        var end = new Vector2(820, 380);
        farm.MouseTo(end);
        farm.Step();
        at = farm.Camera.ScreenToWorld(end);
        Assert.Equal(grabbed.X, at.X, 3);
        Assert.Equal(grabbed.Y, at.Y, 3);
        farm.Release(end);
    }

    [Fact]
    public void Panning_stops_at_the_markers()
    {
        // Each drag moves the pointer 1000 pixels left and 600 up, about 13.9 and 8.3 units, so
        // eight of them carry the view well into the lower right corner.
        for (var i = 0; i < 8; i++) farm.Drag(Middle + new Vector2(500, -300), Middle + new Vector2(-500, 300));
        // The edge of the view meets the marker, not its centre, hence the half width and, for the
        // vertical, the size.
        Assert.Equal(Cam.mocRight.Position.X - HalfWidth, Pos.X, 3);
        Assert.Equal(Cam.mocDown.Position.Y + Size, Pos.Y, 3);
        Assert.Equal(-10, Pos.Z);
        for (var i = 0; i < 8; i++) farm.Drag(Middle + new Vector2(-500, 300), Middle + new Vector2(500, -300));
        Assert.Equal(Cam.mocLeft.Position.X + HalfWidth, Pos.X, 3);
        Assert.Equal(Cam.mocUp.Position.Y - Size, Pos.Y, 3);
    }

    /// <summary>A drag pushed past a marker, then turned back without letting go: the farm follows the
    /// pointer back at once, by the pointer's own travel, as a finger's drag does.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_turned_back_at_a_marker_moves_the_farm_at_once(bool touch)
    {
        var at = Middle + new Vector2(500, 0);
        // Mouse moves need an explicit Step to be seen; the touch branch makes do with Touches
        // alone.
        void Hold(Vector2 p)
        {
            if (touch) farm.Touches(p);
            else
            {
                farm.MouseTo(p);
                farm.Step();
            }
        }
        if (touch) farm.Touches(at);
        else farm.Press(at);
        // Pushes 6000 pixels, some 83 units, to the left. If the grabbed point stayed where it
        // was, the pointer would have to undo all the overshoot before the view moved again.
        for (var i = 0; i < 30; i++)
        {
            at += new Vector2(-200, 0);
            Hold(at);
        }
        var pinned = Pos.X;
        Assert.Equal(Cam.mocRight.Position.X - HalfWidth, pinned, 3);
        // 144 px back at 72 px a unit: the view leaves the marker by 2 units
        Hold(at + new Vector2(144, 0));
        Assert.Equal(pinned - 2, Pos.X, 3);
        if (touch) farm.Touches();
        else farm.Release(at + new Vector2(144, 0));
    }

    [Fact]
    public void The_wheel_zooms_around_the_cursor_and_stops_at_the_limits()
    {
        // Off centre on purpose of the check: at the middle, zooming around the cursor and around
        // the view's centre would look the same.
        var cursor = new Vector2(900, 500);
        var before = farm.Camera.ScreenToWorld(cursor);
        farm.Wheel(1, cursor);
        // one notch zooms in by a tenth
        Assert.Equal(5 / 1.1f, Size, 3);
        var after = farm.Camera.ScreenToWorld(cursor);
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);

        // Twenty notches would shrink the size about 6.7 times, and the forty back would enlarge
        // it about 45 times, so both limits are reached.
        for (var i = 0; i < 20; i++) farm.Wheel(1, cursor);
        Assert.Equal(Cam.minZoom, Size);
        for (var i = 0; i < 40; i++) farm.Wheel(-1, cursor);
        Assert.Equal(Cam.maxZoom, Size);
        // zoomed all the way out, the view still ends at the markers
        Assert.True(Pos.X - HalfWidth >= Cam.mocLeft.Position.X - 1e-3 && Pos.X + HalfWidth <= Cam.mocRight.Position.X + 1e-3);
        Assert.True(Pos.Y - Size >= Cam.mocDown.Position.Y - 1e-3 && Pos.Y + Size <= Cam.mocUp.Position.Y + 1e-3);
    }

    [Fact]
    public void A_view_wider_than_the_markers_sits_on_the_left_marker()
    {
        // At an aspect of 5, a size of 5 already shows 50 units across. When the view is wider
        // than the span between the markers, both sides cannot be kept, and the left one wins.
        farm.Resize(3600, 720);
        for (var i = 0; i < 20; i++) farm.Wheel(-1, Middle);
        // Guards the premise: without a view wider than the markers the next check would prove
        // nothing.
        Assert.True(2 * HalfWidth > Cam.mocRight.Position.X - Cam.mocLeft.Position.X);
        Assert.Equal(Cam.mocLeft.Position.X + HalfWidth, Pos.X, 3);
    }

    [Fact]
    public void A_pinch_zooms_and_stops_at_the_limits()
    {
        // The first pair of touches only sets the starting distance of 100 pixels. Spreading to
        // 120 scales the size by 100/120, to about 4.17.
        farm.Touches(new Vector2(600, 360), new Vector2(700, 360));
        farm.Touches(new Vector2(590, 360), new Vector2(710, 360));
        Assert.Equal(5 * 100f / 120, Size, 3);
        // A distance of 400 would bring the size to 1.25, so the lower limit takes over.
        farm.Touches(new Vector2(440, 360), new Vector2(840, 360));
        Assert.Equal(Cam.minZoom, Size);
        // The fingers close from 400 pixels to 20 and then to 15, which asks for a size far beyond
        // the upper limit.
        for (var i = 0; i < 6; i++)
            farm.Touches(new Vector2(630, 360), new Vector2(650 - i, 360));
        Assert.Equal(Cam.maxZoom, Size);
        // X and Y are copied from Pos, so this checks only that Z stays at -10.
        Assert.Equal(new Vector3(0, 0, -10) with { X = Pos.X, Y = Pos.Y }, Pos);
        farm.Touches();
    }

    [Fact]
    public void Two_touches_on_one_point_leave_the_zoom_as_it_is()
    {
        farm.Touches(new Vector2(600, 360), new Vector2(700, 360));
        // The distance between the touches is 0, which gives no usable ratio. The zoom must hold
        // both here and when the fingers part again.
        farm.Touches(new Vector2(650, 360), new Vector2(650, 360));
        Assert.Equal(5, Size);
        farm.Touches(new Vector2(600, 360), new Vector2(700, 360));
        Assert.Equal(5, Size, 4);
        farm.Touches();
    }

    [Fact]
    public void While_locked_nothing_pans_or_zooms_but_a_tap_on_empty_ground_closes_the_popups()
    {
        // Added out of order, so the 0, 1, 2 expected below shows that popups close by PopupOrder
        // and not by creation.
        var closed = AddPopups(1, 0, 2);
        farm.Frames(1);
        // Sets the flag directly, because lockCam closes popups itself and would fill the list
        // before the tap.
        Cam.camLock = true;
        var ground = new Vector2(1000, 150);
        farm.Drag(ground, ground + new Vector2(-300, 0));
        farm.Wheel(3, Middle);
        farm.Touches(new Vector2(600, 360), new Vector2(700, 360));
        farm.Touches(new Vector2(500, 360), new Vector2(800, 360));
        farm.Touches();
        Assert.Equal(start, Pos);
        Assert.Equal(5, Size);
        // Only the first three entries are compared, since the later gestures may close the popups
        // again.
        Assert.Equal(new[] { 0, 1, 2 }, closed.Take(3));
    }

    [Fact]
    public void Nothing_pans_zooms_or_closes_behind_a_full_screen_advert()
    {
        var closed = AddPopups(0);
        var video = MobileRewardAd.instance!.rewardBasedVideoAd!;
        // The advert has to be loaded before Show can succeed, and the wait is bounded so that a
        // failed load ends the test.
        farm.Until(() => video.IsLoaded, 200);
        Assert.True(video.Show());
        farm.Step();
        var ground = new Vector2(1000, 150);
        farm.Drag(ground, ground + new Vector2(-300, 0));
        farm.Wheel(3, Middle);
        farm.Touches(Middle);
        farm.Touches(Middle + new Vector2(-200, 0));
        farm.Touches();
        Assert.Equal(start, Pos);
        Assert.Equal(5, Size);
        Assert.Empty(closed);
    }

    [Fact]
    public void One_finger_pans_and_closes_popups_and_a_touch_begun_while_locked_pans_only_once_unlocked()
    {
        var closed = AddPopups(0);
        farm.Frames(1);
        farm.Touches(Middle);
        // Drops whatever the first touch closed, so the single entry below belongs to the move
        // alone.
        closed.Clear();
        farm.Touches(Middle + new Vector2(-72, 0));
        // the finger holds the farm: 72 px is one unit at the start view
        Assert.Equal(start.X + 1, Pos.X, 3);
        Assert.Single(closed);
        farm.Touches();

        var x = Pos.X;
        Cam.lockCam();
        farm.Touches(Middle);
        farm.Touches(Middle + new Vector2(-300, 0));
        Cam.unLockCam();
        // The first move after the unlock pans nothing; it only sets where the finger holds the
        // farm. The next one, 72 pixels on, gives exactly one unit.
        farm.Touches(Middle + new Vector2(-320, 0));
        Assert.Equal(x, Pos.X, 4);
        farm.Touches(Middle + new Vector2(-392, 0));
        Assert.Equal(x + 1, Pos.X, 3);
        farm.Touches();
    }

    /// <summary>The house dialog locks the camera while the pointer is held, and Esc closes it under the
    /// held pointer; the farm moves only by the motion after that.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_pointer_held_when_the_lock_ends_pans_only_by_its_motion_after_it(bool touch, bool pressedBeforeLock)
    {
        var ground = new Vector2(1000, 150);
        void Hold(Vector2 at)
        {
            if (touch) farm.Touches(at);
            else farm.Press(at);
        }
        // Calls the tap handler directly, so the dialog can open while the pointer is already held
        // down elsewhere.
        void OpenHouse() => farm.Get<Homestead.Game.Buildings.ClickNhaChinh>("nhachinh").OnPointerTap();

        if (pressedBeforeLock)
        {
            Hold(ground);
            OpenHouse();
        }
        else
        {
            OpenHouse();
            Hold(ground);
        }
        Assert.True(Cam.camLock);
        var locked = Pos;
        Hold(ground + new Vector2(-400, 200));
        Assert.Equal(locked, Pos);
        farm.Key(Platform.Input.Key.Escape);
        Assert.False(Cam.camLock);
        Assert.False(farm.Find(Homestead.Game.Buildings.DialogNhaChinh.ObjectName).Child(0).ActiveSelf);
        // The pointer is 400 pixels from where it was first held, and ending the lock must not
        // turn that distance into a jump.
        Assert.Equal(locked, Pos);

        Hold(ground + new Vector2(-472, 200));
        // 72 px a unit at the start view, for the finger and the mouse alike
        Assert.Equal(locked.X + 1, Pos.X, 3);
        Assert.Equal(locked.Y, Pos.Y, 3);
        if (touch) farm.Touches();
        else farm.Release(ground + new Vector2(-472, 200));
    }

    [Fact]
    public void MoveCam_glides_four_units_a_second_and_keeps_the_tool_popup_shut()
    {
        var closed = AddPopups(0, 1);
        farm.Frames(1);
        // Eight units at four a second take two seconds: about 7.6 are done after 1.9 seconds, and
        // the glide is over by 2.1.
        Cam.moveCam(start + new Vector3(8, 0, 55));
        farm.Seconds(1.9f);
        Assert.True(Cam.move);
        Assert.InRange(Pos.X - start.X, 7.4f, 7.8f);
        Assert.Contains(0, closed);
        Assert.DoesNotContain(1, closed);
        farm.Seconds(0.2f);
        Assert.False(Cam.move);
        // The 55 added to the target's Z is ignored; the camera keeps its depth of -10.
        Assert.Equal(new Vector3(start.X + 8, start.Y, -10), Pos);
    }

    [Fact]
    public void LockCam_leaves_the_popups_during_the_tutorial_and_closes_them_after()
    {
        var closed = AddPopups(0);
        // With this key at 1 the tutorial counts as running, and lockCam must leave its popups
        // alone.
        farm.Prefs.SetInt("huongdan", 1);
        farm.Frames(1);
        Cam.lockCam();
        Assert.Empty(closed);
        Cam.unLockCam();
        farm.Prefs.DeleteKey("huongdan");
        // No frame runs after the key is deleted, so lockCam has to go by the key as it stands at
        // the call.
        Cam.lockCam();
        Assert.Single(closed);
        Assert.True(Cam.camLock);
    }
}
