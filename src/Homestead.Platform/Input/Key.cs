namespace Homestead.Platform.Input;

/// <summary>The keys the game reacts to; the host maps its own key codes onto these.</summary>
public enum Key
{
    None, Escape, F11, Enter, Space, Back, Tab,
    Left, Right, Up, Down,
    Plus, Minus,
    /// <summary>Either Shift key.</summary>
    Shift,
}
