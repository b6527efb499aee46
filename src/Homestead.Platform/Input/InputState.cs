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

    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    public Vector2 MousePosition => current.MousePosition;
    public bool MouseInWindow => current.MouseInWindow;
    public bool GetMouseButton() => current.MouseLeft;
    public bool GetMouseButtonDown() => current.MouseLeft && !previous.MouseLeft;
    public bool GetMouseButtonUp() => !current.MouseLeft && previous.MouseLeft;
    public int WheelNotches => current.WheelNotches;

    public bool GetKey(Key k) => current.KeysDown.Contains(k);
    public bool GetKeyDown(Key k) => current.KeysDown.Contains(k) && !previous.KeysDown.Contains(k);

    /// <summary>The primary pointer: the first touch when there is one, otherwise the mouse.</summary>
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
        if (touches.Count > 0)
        {
            var t = touches[0];
            pos = t.Position;
            down = t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        else
        {
            pos = current.MousePosition;
            down = current.MouseLeft;
        }
        Pointer = new PointerState(pos, pos - prev.Position, down, down && !prev.Down, !down && prev.Down);
    }
}

/// <summary>The primary pointer this frame.</summary>
public readonly record struct PointerState(Vector2 Position, Vector2 Delta, bool Down, bool Pressed, bool Released);
