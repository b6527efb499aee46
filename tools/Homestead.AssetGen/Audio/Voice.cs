using Homestead.AssetGen.Common;

namespace Homestead.AssetGen.Audio;

/// <summary>
/// A formant voice for the animal calls: a band-limited buzz (plus a little breath) shaped by
/// three resonances. Pitch, vowel and loudness are functions of the call's progress in [0, 1].
/// </summary>
public sealed record Voice(
    double Duration,
    Func<double, double> Pitch,
    Func<double, Vowel> Shape,
    Func<double, double> Loudness)
{
    /// <summary>Share of breath noise mixed into the buzz.</summary>
    public double Breath { get; init; } = 0.04;

    /// <summary>Random pitch wobble (fraction of pitch), for rough or grunting voices.</summary>
    public double Roughness { get; init; }

    /// <summary>Vibrato depth (fraction of pitch) and rate (Hz); a bleat is a fast, deep one.</summary>
    public double Vibrato { get; init; }

    public double VibratoRate { get; init; } = 5;

    /// <summary>How bright the source is: the cut-off of the gentle low-pass on the buzz.</summary>
    public double Brightness { get; init; } = 3000;

    public double[] Render(int rate, Rng rng)
    {
        var n = (int)(Duration * rate);
        var output = new double[n];
        var f1 = new Biquad();
        var f2 = new Biquad();
        var f3 = new Biquad();
        var tilt = Biquad.Lowpass(Brightness, 0.6, rate);
        var wobble = Biquad.Lowpass(30, 0.7, rate);
        var phase = new Phasor();
        for (var i = 0; i < n; i++)
        {
            var p = i / (double)n;
            if (i % 16 == 0)
            {
                var v = Shape(p);
                f1.SetBandpass(v.F1, 5, rate);
                f2.SetBandpass(v.F2, 7, rate);
                f3.SetBandpass(v.F3, 9, rate);
            }
            var jitter = wobble.Process(rng.Signed()) * Roughness * 12;
            var vibrato = Vibrato * Math.Sin(2 * Math.PI * VibratoRate * i / rate);
            var f0 = Pitch(p) * (1 + vibrato + jitter);
            var step = f0 / rate;
            var buzz = Osc.Saw(phase.Next(f0, rate), step);
            var source = tilt.Process(buzz) + rng.Signed() * Breath;
            var shaped = f1.Process(source) + 0.55 * f2.Process(source) + 0.25 * f3.Process(source);
            output[i] = (shaped * 1.6 + source * 0.08) * Loudness(p);
        }
        return output;
    }
}
