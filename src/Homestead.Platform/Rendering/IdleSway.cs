namespace Homestead.Platform.Rendering;

/// <summary>
/// A gentle turn about a sprite's pivot, added when the sprite is drawn: the object, its colliders and its
/// bounds stay where they are, and whatever turns the object itself (a shake, a tween) still does.
/// </summary>
/// <param name="Degrees">The largest turn either way.</param>
/// <param name="Period">Seconds for one sway there and back.</param>
/// <param name="Phase">Where in its sway the sprite starts, in turns (0 to 1).</param>
public readonly record struct IdleSway(float Degrees, float Period, float Phase)
{
    /// <summary>The turn in degrees at a scene time.</summary>
    public float AngleAt(float time) =>
        Degrees == 0 || Period <= 0 ? 0 : Degrees * MathF.Sin(MathF.Tau * (time / Period + Phase));
}
