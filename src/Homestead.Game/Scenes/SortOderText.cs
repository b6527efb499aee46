using Homestead.Platform;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Scenes;

/// <summary>
/// Sets its text's draw order from another object's position plus an offset, once, on start: world text
/// is drawn among the sprites, so a label on a sign or a bubble takes an order just above its picture.
/// </summary>
public sealed class SortOderText : Component
{
    public SceneObject? mau;
    public int i;

    protected override void OnStart()
    {
        var t = GetComponent<TextRenderer>();
        if (t != null && mau != null) t.DrawOrder = DepthRule.Order(mau) + i;
    }
}
