/*
 * Filters a signal one sample at a time through Process, with coefficients that the Set methods
 * derive by way of Prepare and Set. Retuning replaces only the coefficients and keeps the sample
 * history, so a sweep continues without a restart. That history ties an instance to one signal.
 */
namespace Homestead.AssetGen.Audio;

/// <summary>A second-order filter (the usual cookbook designs), retunable while it runs.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public static Biquad Lowpass(double frequency, double q, int rate) => new Biquad().SetLowpass(frequency, q, rate);

    public static Biquad Highpass(double frequency, double q, int rate) => new Biquad().SetHighpass(frequency, q, rate);

    public static Biquad Bandpass(double frequency, double q, int rate) => new Biquad().SetBandpass(frequency, q, rate);

    public Biquad SetLowpass(double frequency, double q, int rate)
    {
        var (cos, alpha) = Prepare(frequency, q, rate);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighpass(double frequency, double q, int rate)
    {
        var (cos, alpha) = Prepare(frequency, q, rate);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with unit gain at its centre.</summary>
    public Biquad SetBandpass(double frequency, double q, int rate)
    {
        var (cos, alpha) = Prepare(frequency, q, rate);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        // The output needs the two previous inputs and outputs, so the history shifts only
        // afterwards, older slot first.
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q, int rate)
    {
        // Keeps the angle below π: at a rate of 44100 the ceiling is 19845 Hz. A rate under 23
        // makes Clamp throw.
        var f = Math.Clamp(frequency, 10, rate * 0.45);
        var w = 2 * Math.PI * f / rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    /// <summary>
    /// Dividing by a0 here spares Process a division per sample.
    /// </summary>
    private Biquad Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
        return this;
    }
}
