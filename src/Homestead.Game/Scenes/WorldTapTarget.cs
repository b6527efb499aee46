using System.Numerics;
using Homestead.Platform;

namespace Homestead.Game.Scenes;

/// <summary>
/// A world object the player taps: it swells a little while pressed, and a press or a tap that lands
/// while the pointer is over the UI is not its own (world taps are sent whatever lies over them).
/// </summary>
public abstract class WorldTapTarget : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerTapHandler
{
    static readonly Vector3 PressGrowth = new(0.1f, 0.1f, 0.1f);

    /// <summary>False for what should not swell, such as the icons of a pop-up.</summary>
    protected virtual bool GrowsWhenPressed => true;

    public void OnPointerPress()
    {
        if (GrowsWhenPressed && !Engine.Ui.IsPointerOverUi) Owner.LocalScale += PressGrowth;
    }

    public void OnPointerRelease()
    {
        if (GrowsWhenPressed) Owner.LocalScale = Vector3.One;
    }

    public void OnPointerTap()
    {
        if (Engine.Ui.IsPointerOverUi) return;
        OnTap();
    }

    /// <summary>The tap, once it is known to be meant for the world.</summary>
    protected abstract void OnTap();
}
