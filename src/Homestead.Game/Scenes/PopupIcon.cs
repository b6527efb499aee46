namespace Homestead.Game.Scenes;

/// <summary>An icon of a world pop-up: tapped like any world object, but it keeps its size when pressed.</summary>
public abstract class PopupIcon : WorldTapTarget
{
    protected sealed override bool GrowsWhenPressed => false;
}
