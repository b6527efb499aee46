namespace Homestead.AssetGen.Audio;

/// <summary>Amplitude envelopes as functions of time in seconds.</summary>
public static class Env
{
    /// <summary>A struck sound: a short linear rise then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double Perc(double t, double attack, double decay)
    {
        if (t < 0)
        {
            return 0;
        }
        return t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
    }

    /// <summary>A held sound of <paramref name="length"/> seconds with smooth (raised-cosine) attack and release.</summary>
    public static double Hold(double t, double length, double attack, double release)
    {
        if (t < 0 || t > length)
        {
            return 0;
        }
        if (t < attack)
        {
            return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        }
        var left = length - t;
        return left < release ? 0.5 - 0.5 * Math.Cos(Math.PI * left / release) : 1;
    }

    /// <summary>Straight-line interpolation through (time, value) points; flat beyond the ends.</summary>
    public static double Curve(double t, params (double Time, double Value)[] points)
    {
        if (t <= points[0].Time)
        {
            return points[0].Value;
        }
        for (var i = 1; i < points.Length; i++)
        {
            if (t <= points[i].Time)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                var f = (t - t0) / (t1 - t0);
                // Smoothstep between points keeps glides free of corners.
                f = f * f * (3 - 2 * f);
                return v0 + (v1 - v0) * f;
            }
        }
        return points[^1].Value;
    }
}
