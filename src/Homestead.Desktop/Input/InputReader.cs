using System.Numerics;
using Homestead.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Homestead.Desktop.Input;

/// <summary>Reads MonoGame's devices into the engine's snapshot: pixels with the origin bottom-left, y up.</summary>
internal sealed class InputReader
{
    readonly InputSnapshot snapshot = new();
    readonly WheelAccumulator wheel = new();
    readonly GlobalPointer? global = GlobalPointer.TryLoad();

    public InputSnapshot Snapshot => snapshot;

    /// <summary>True while F11 is held; the host uses it, the game may see it too.</summary>
    public bool F11Down { get; private set; }

    /// <param name="clientOrigin">Where the window's drawing area starts on the desktop.</param>
    public InputSnapshot Read(int width, int height, bool windowActive, (int x, int y) clientOrigin)
    {
        snapshot.Clear();
        var mouse = Mouse.GetState();
        int mx = mouse.X, my = mouse.Y;
        if (global != null && (mouse.LeftButton == ButtonState.Pressed || mouse.RightButton == ButtonState.Pressed))
        {
            // while held, SDL's window-relative state can lag behind the pointer: ask the desktop
            if (global.Read() is var (gx, gy))
            {
                mx = gx - clientOrigin.x;
                my = gy - clientOrigin.y;
            }
        }
        snapshot.MousePosition = new Vector2(mx, height - my);
        snapshot.MouseInWindow = mx >= 0 && my >= 0 && mx < width && my < height;
        snapshot.MouseLeft = mouse.LeftButton == ButtonState.Pressed;
        snapshot.MouseRight = mouse.RightButton == ButtonState.Pressed;
        snapshot.WheelNotches = wheel.Take(mouse.ScrollWheelValue);
        if (!windowActive) wheel.ClearRemainder();

        ReadTouches(height);

        var keys = Keyboard.GetState();
        foreach (var (host, game) in KeyMap.Pairs)
            if (keys.IsKeyDown(host)) snapshot.KeysDown.Add(game);
        F11Down = keys.IsKeyDown(Keys.F11);
        return snapshot;
    }

    void ReadTouches(int height)
    {
        foreach (var t in TouchPanel.GetState())
        {
            if (t.State is TouchLocationState.Released or TouchLocationState.Invalid) continue;
            snapshot.Touches.Add((t.Id, new Vector2(t.Position.X, height - t.Position.Y)));
        }
    }
}
