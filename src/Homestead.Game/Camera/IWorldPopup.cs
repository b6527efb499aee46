namespace Homestead.Game.Camera;

/// <summary>
/// A small pop-up that a world object opens (the tool pop-up of forest trees, the market's pop-up, the
/// pop-ups of fruit trees). The camera closes them all when the player pans or taps empty ground, in the
/// order of <see cref="PopupOrder"/>.
/// </summary>
public interface IWorldPopup
{
    /// <summary>0 the tool pop-up, 1 the market's pop-up, 2 the fruit trees' pop-ups.</summary>
    int PopupOrder { get; }

    void ClosePopup();

    /// <summary>Whether it shows now; Esc closes the open pop-ups before it asks to leave.</summary>
    bool IsPopupOpen => false;
}
