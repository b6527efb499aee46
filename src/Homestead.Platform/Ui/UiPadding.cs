namespace Homestead.Platform.Ui;

/// <summary>Room a layout keeps free inside its rect, in reference pixels.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    public static UiPadding All(float room) => new(room, room, room, room);
}
