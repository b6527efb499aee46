using Homestead.Platform;

namespace Homestead.Game.Scenes;

/// <summary>
/// The farm is seen from above and in front: whatever stands lower on the screen is drawn in front.
/// Draw order = (10 − y) × 100 rounded to the nearest integer (halves to even), with y the world position
/// turned by the object's own rotation.
/// </summary>
public static class DepthRule
{
    public static int Order(SceneObject o)
    {
        var p = o.Position;
        var turned = SceneObject.Rotate(new System.Numerics.Vector2(p.X, p.Y), o.Rotation);
        return Order(turned.Y);
    }

    public static int Order(float y) => (int)MathF.Round((10f - y) * 100f, MidpointRounding.ToEven);
}
