namespace Homestead.AssetGen.Audio;

/// <summary>
/// Oscillator shapes by phase (in cycles, [0, 1)). The saw uses a polyBLEP correction so high
/// voices do not alias into harsh whistles.
/// </summary>
public static class Osc
{
    public static double Sine(double phase) => Math.Sin(phase * 2 * Math.PI);

    /// <param name="step">phase increment per sample (frequency / rate).</param>
    public static double Saw(double phase, double step) => 2 * phase - 1 - Blep(phase, step);

    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

/// <summary>A running phase for a voice whose frequency changes as it plays.</summary>
public struct Phasor
{
    public double Phase;

    /// <summary>Returns the current phase, then advances by one sample at <paramref name="frequency"/>.</summary>
    public double Next(double frequency, int rate)
    {
        var p = Phase;
        Phase += frequency / rate;
        Phase -= Math.Floor(Phase);
        return p;
    }
}
