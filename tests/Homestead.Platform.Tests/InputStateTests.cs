/*
 * Checks how InputState turns raw snapshots into touch phases, a single pointer and key presses. A
 * snapshot only says what is down at that moment. Feed compares it with what came before, so it
 * must be called once per frame and in order, and the tests feed hand-written frames and read the
 * state after each. The Mouse and Snapshot helpers build those frames.
 */
using System.Numerics;
using Homestead.Platform.Input;

namespace Homestead.Platform.Tests;

public class InputStateTests
{
    [Fact]
    public void A_touch_begins_then_moves_or_holds_still_then_ends_over_frames()
    {
        var input = new InputState();

        // One inner array per frame, holding the fingers that are down. A finger lifts by being
        // absent from the next frame.
        var frames = new (int id, float x, float y)[][]
        {
            [(0, 100, 100)],
            [(0, 100, 100), (1, 500, 300)],
            [(0, 110, 105), (1, 500, 300)],
            [(1, 500, 300)],
            [],
            [(0, 50, 60)],
        };
        // A lifted finger is reported for one more frame as Ended, after those still down, at its
        // last position and with no delta. Finger 0 ends in the fourth frame at (110, 105) and is
        // gone in the fifth. When its id returns in the sixth it begins anew.
        var expected = new (int id, TouchPhase phase, Vector2 position, Vector2 delta)[][]
        {
            [(0, TouchPhase.Began, new(100, 100), Vector2.Zero)],
            [(0, TouchPhase.Stationary, new(100, 100), Vector2.Zero), (1, TouchPhase.Began, new(500, 300), Vector2.Zero)],
            [(0, TouchPhase.Moved, new(110, 105), new(10, 5)), (1, TouchPhase.Stationary, new(500, 300), Vector2.Zero)],
            [(1, TouchPhase.Stationary, new(500, 300), Vector2.Zero), (0, TouchPhase.Ended, new(110, 105), Vector2.Zero)],
            [(1, TouchPhase.Ended, new(500, 300), Vector2.Zero)],
            [(0, TouchPhase.Began, new(50, 60), Vector2.Zero)],
        };

        for (var i = 0; i < frames.Length; i++)
        {
            input.Feed(Snapshot(frames[i]));
            var touches = Enumerable.Range(0, input.TouchCount).Select(input.GetTouch)
                .Select(t => (t.FingerId, t.Phase, t.Position, t.DeltaPosition));
            Assert.Equal(expected[i], touches);
        }
    }

    [Fact]
    public void The_primary_pointer_is_the_first_touch_else_the_mouse()
    {
        var input = new InputState();
        var states = new List<PointerState>();
        void Frame(InputSnapshot s)
        {
            input.Feed(s);
            states.Add(input.Pointer);
        }

        Frame(Mouse(10, 10, down: false));
        Frame(Mouse(20, 10, down: true));
        Frame(Mouse(30, 10, down: true));
        Frame(Mouse(30, 10, down: false));
        var touch = Snapshot((0, 400, 400));
        // The mouse still reports its old place while the finger is down, so this frame shows that
        // the touch wins over it.
        touch.MousePosition = new Vector2(30, 10);
        Frame(touch);
        // A second finger joins, but the pointer stays with the first and follows it to (410,
        // 400).
        Frame(Snapshot((0, 410, 400), (1, 900, 100)));
        Frame(Snapshot((1, 900, 100)));
        // The first frame without any finger still gives the old touch position. The mouse takes
        // the pointer back one frame later, hence two equal frames.
        Frame(Mouse(30, 10, down: false));
        Frame(Mouse(30, 10, down: false));

        Assert.Equal(
        [
            (new Vector2(10, 10), false, false, false),
            (new Vector2(20, 10), true, true, false),
            (new Vector2(30, 10), true, false, false),
            (new Vector2(30, 10), false, false, true),
            (new Vector2(400, 400), true, true, false),
            (new Vector2(410, 400), true, false, false),
            // the first finger lifts while another stays: the pointer is let go where it was, not handed over
            (new Vector2(410, 400), false, false, true),
            (new Vector2(410, 400), false, false, false),
            (new Vector2(30, 10), false, false, false),
        ], states.Select(p => (p.Position, p.Down, p.Pressed, p.Released)));
        Assert.Equal(new Vector2(10, 0), states[2].Delta);
        Assert.Equal(new Vector2(10, 0), states[5].Delta);
        // Letting go counts as no movement, even though another finger is down elsewhere.
        Assert.Equal(Vector2.Zero, states[6].Delta);
    }

    [Fact]
    public void After_every_finger_lifted_the_next_touch_leads_the_pointer()
    {
        var input = new InputState();
        input.Feed(Snapshot((0, 100, 100)));
        input.Feed(Snapshot((0, 100, 100), (1, 500, 500)));
        // Finger 0 has lifted, so the pointer stays up while finger 1 moves on alone.
        input.Feed(Snapshot((1, 510, 500)));
        input.Feed(Snapshot((1, 520, 500)));
        Assert.False(input.Pointer.Down);
        // With all fingers up, one frame ends the last touch and the next has none left. After
        // that the same finger id may lead the pointer.
        input.Feed(Snapshot());
        input.Feed(Snapshot());

        input.Feed(Snapshot((1, 700, 200)));

        Assert.Equal((new Vector2(700, 200), true, true), (input.Pointer.Position, input.Pointer.Down, input.Pointer.Pressed));
    }

    [Fact]
    public void A_key_is_down_on_its_first_frame_only_and_held_after()
    {
        var input = new InputState();
        var held = new InputSnapshot();
        held.KeysDown.Add(Key.Escape);

        input.Feed(held);
        Assert.True(input.GetKeyDown(Key.Escape));
        // Feeding the same snapshot again stands for a key kept down: no new press, but still
        // held.
        input.Feed(held);
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));
        input.Feed(new InputSnapshot());
        Assert.False(input.GetKey(Key.Escape));
    }

    static InputSnapshot Mouse(float x, float y, bool down) => new() { MousePosition = new Vector2(x, y), MouseLeft = down };

    /// <summary>
    /// Called without arguments it gives a frame with no finger down.
    /// </summary>
    static InputSnapshot Snapshot(params (int id, float x, float y)[] touches)
    {
        var s = new InputSnapshot();
        foreach (var (id, x, y) in touches) s.Touches.Add((id, new Vector2(x, y)));
        return s;
    }
}
