/*
 * A fixed table that InputReader.Read walks on each call, adding the game key of every host key
 * that is down to the snapshot.
 */
using Homestead.Platform.Input;
using Xna = Microsoft.Xna.Framework.Input;

namespace Homestead.Desktop.Input;

/// <summary>The MonoGame keys the game reacts to and the game key each one means.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Several host keys may share one game key: with both shifts held, Key.Shift is added twice. A
    /// key without a row never reaches KeysDown.
    /// </summary>
    public static readonly (Xna.Keys host, Key game)[] Pairs =
    [
        (Xna.Keys.Escape, Key.Escape),
        (Xna.Keys.F11, Key.F11),
        (Xna.Keys.Enter, Key.Enter),
        (Xna.Keys.Space, Key.Space),
        (Xna.Keys.Back, Key.Back),
        (Xna.Keys.Tab, Key.Tab),
        (Xna.Keys.Left, Key.Left),
        (Xna.Keys.Right, Key.Right),
        (Xna.Keys.Up, Key.Up),
        (Xna.Keys.Down, Key.Down),
        (Xna.Keys.OemPlus, Key.Plus),
        (Xna.Keys.Add, Key.Plus),
        (Xna.Keys.OemMinus, Key.Minus),
        (Xna.Keys.Subtract, Key.Minus),
        (Xna.Keys.LeftShift, Key.Shift),
        (Xna.Keys.RightShift, Key.Shift),
    ];
}
