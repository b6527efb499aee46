/*
 * Shapes progress values for animation: the curves clamp t first, while Lerp extrapolates beyond
 * its ends.
 */
namespace Homestead.Platform.Animation;

/// <summary>Easing curves over t in 0..1.</summary>
public static class Ease
{
    public static float Clamp01(float t) => t < 0 ? 0 : t > 1 ? 1 : t;
    public static float OutQuad(float t) { t = Clamp01(t); return 1 - (1 - t) * (1 - t); }
    public static float InOutQuad(float t) { t = Clamp01(t); return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2; }

    /// <summary>
    /// Overshoots before settling: 0 at t = 0, about 1.1 near t = 0.58, then 1.
    /// </summary>
    public static float OutBack(float t)
    {
        t = Clamp01(t);
        const float c1 = 1.70158f, c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
