using System.Numerics;

namespace Homestead.Platform.Input;

/// <summary>
/// The input of the current frame as current/previous snapshots: touches with phases, the primary mouse
/// button, the pointer, the wheel and keys. One pointer model serves mouse and touch (<see cref="Pointer"/>).
/// </summary>
public sealed class InputState
{
    readonly InputSnapshot current = new();
    readonly InputSnapshot previous = new();
    readonly List<Touch> touches = new();
    readonly Dictionary<int, Vector2> lastTouchPositions = new();
    readonly List<int> scratchIds = new();
    int? primaryFinger;

    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    public Vector2 MousePosition => current.MousePosition;
    public bool MouseInWindow => current.MouseInWindow;
    public bool GetMouseButton() => current.MouseLeft;
    public bool GetMouseButtonDown() => current.MouseLeft && !previous.MouseLeft;
    public bool GetMouseButtonUp() => !current.MouseLeft && previous.MouseLeft;
    public int WheelNotches => current.WheelNotches;

    /// <summary>The secondary (right) mouse button; it leads no pointer and taps nothing.</summary>
    public bool GetRightMouseButton() => current.MouseRight;
    public bool GetRightMouseButtonDown() => current.MouseRight && !previous.MouseRight;

    public bool GetKey(Key k) => current.KeysDown.Contains(k);
    public bool GetKeyDown(Key k) => current.KeysDown.Contains(k) && !previous.KeysDown.Contains(k);

    /// <summary>The primary pointer: the first finger down while there are touches, otherwise the mouse.</summary>
    public PointerState Pointer { get; private set; }

    /// <summary>Takes the host's reading for a new frame.</summary>
    public void Feed(InputSnapshot snapshot)
    {
        previous.CopyFrom(current);
        current.CopyFrom(snapshot);
        BuildTouches();
        BuildPointer();
    }

    void BuildTouches()
    {
        touches.Clear();
        foreach (var (id, pos) in current.Touches)
        {
            if (lastTouchPositions.TryGetValue(id, out var last))
            {
                var d = pos - last;
                touches.Add(new Touch(id, pos, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Began));
        }
        scratchIds.Clear();
        foreach (var id in lastTouchPositions.Keys) scratchIds.Add(id);
        foreach (var id in scratchIds)
        {
            var still = false;
            foreach (var (cid, _) in current.Touches) if (cid == id) { still = true; break; }
            if (still) continue;
            touches.Add(new Touch(id, lastTouchPositions[id], Vector2.Zero, TouchPhase.Ended));
            lastTouchPositions.Remove(id);
        }
        foreach (var (id, pos) in current.Touches) lastTouchPositions[id] = pos;
    }

    void BuildPointer()
    {
        var prev = Pointer;
        bool down;
        Vector2 pos;
        var lead = LeadTouch();
        if (lead is { } t)
        {
            pos = t.Position;
            down = t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            if (!down) primaryFinger = null;
        }
        else if (touches.Count > 0)
        {
            // fingers left over from a gesture whose first finger lifted: the pointer stays up where it was
            pos = prev.Position;
            down = false;
        }
        else
        {
            primaryFinger = null;
            pos = current.MousePosition;
            down = current.MouseLeft;
        }
        Pointer = new PointerState(pos, pos - prev.Position, down, down && !prev.Down, !down && prev.Down);
    }

    /// <summary>
    /// The finger that leads the pointer: the first one down, until it lifts. Another finger never takes
    /// over mid-gesture (the pointer would jump and never be released); a new gesture starts when all lifted.
    /// </summary>
    Touch? LeadTouch()
    {
        var anyHeld = false;
        foreach (var t in touches)
        {
            if (t.FingerId == primaryFinger) return t;
            if (t.Phase is TouchPhase.Moved or TouchPhase.Stationary) anyHeld = true;
        }
        if (primaryFinger != null || anyHeld) return null;
        foreach (var t in touches)
            if (t.Phase == TouchPhase.Began)
            {
                primaryFinger = t.FingerId;
                return t;
            }
        return null;
    }
}

/// <summary>The primary pointer this frame.</summary>
public readonly record struct PointerState(Vector2 Position, Vector2 Delta, bool Down, bool Pressed, bool Released);
