using System.Numerics;

namespace Homestead.Platform.Input;

/// <summary>What the host read from its devices for one frame. Positions in pixels, origin bottom-left, y up.</summary>
public sealed class InputSnapshot
{
    public Vector2 MousePosition;
    public bool MouseLeft;
    public bool MouseRight;
    /// <summary>Whole wheel notches turned this frame; positive is away from the user (zoom in).</summary>
    public int WheelNotches;
    public bool MouseInWindow = true;
    public readonly List<(int id, Vector2 position)> Touches = new();
    public readonly HashSet<Key> KeysDown = new();

    public void Clear()
    {
        WheelNotches = 0;
        Touches.Clear();
        KeysDown.Clear();
    }

    public void CopyFrom(InputSnapshot other)
    {
        MousePosition = other.MousePosition;
        MouseLeft = other.MouseLeft;
        MouseRight = other.MouseRight;
        WheelNotches = other.WheelNotches;
        MouseInWindow = other.MouseInWindow;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        KeysDown.Clear();
        foreach (var k in other.KeysDown) KeysDown.Add(k);
    }
}
