using Homestead.AssetGen.Common;

namespace Homestead.AssetGen.Audio;

/// <summary>The struck and blown building blocks most effects are made of.</summary>
public static class Parts
{
    /// <summary>A soft low thud: a sine falling from <paramref name="from"/> to <paramref name="to"/> Hz with a puff of low noise.</summary>
    public static double[] Thud(int rate, Rng rng, double from, double to, double decay)
    {
        var n = (int)(decay * 6 * rate);
        var output = new double[n];
        var phase = new Phasor();
        var puff = Biquad.Lowpass(380, 0.7, rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            var f = to + (from - to) * Math.Exp(-t / (decay * 0.5));
            var body = Osc.Sine(phase.Next(f, rate)) * Env.Perc(t, 0.004, decay);
            var air = puff.Process(rng.Signed()) * Env.Perc(t, 0.002, decay * 0.6) * 1.4;
            output[i] = body + air;
        }
        return output;
    }

    /// <summary>
    /// A knock on a resonant thing (wood, a hammer on a nail): a click exciting two tuned
    /// resonances, the second at <paramref name="ratio"/> times the first.
    /// </summary>
    public static double[] Knock(int rate, Rng rng, double frequency, double decay, double ratio = 2.3,
        double click = 0.5)
    {
        var n = (int)(decay * 7 * rate);
        var output = new double[n];
        var low = Biquad.Bandpass(frequency, 14, rate);
        var high = Biquad.Bandpass(frequency * ratio, 18, rate);
        var snap = Biquad.Highpass(2500, 0.7, rate);
        var phase = new Phasor();
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            var impulse = t < 0.003 ? rng.Signed() : 0;
            var ring = low.Process(impulse) * 6 + high.Process(impulse) * 3;
            var tone = Osc.Sine(phase.Next(frequency, rate)) * Env.Perc(t, 0.001, decay) * 0.5;
            output[i] = ring * Math.Exp(-t / (decay * 1.4)) + tone + snap.Process(rng.Signed()) * Env.Perc(t, 0.0005, 0.006) * click;
        }
        return output;
    }

    /// <summary>A bell or chime: sine partials at the given ratios, the higher ones dying sooner.</summary>
    public static double[] Bell(int rate, double frequency, double decay, params double[] ratios)
    {
        var n = (int)(decay * 6 * rate);
        var output = new double[n];
        for (var k = 0; k < ratios.Length; k++)
        {
            var f = frequency * ratios[k];
            if (f > rate * 0.45)
            {
                continue;
            }
            var amp = 1.0 / (1 + k * 1.2);
            var d = decay / (1 + k * 0.9);
            for (var i = 0; i < n; i++)
            {
                var t = i / (double)rate;
                output[i] += amp * Math.Sin(2 * Math.PI * f * t) * Env.Perc(t, 0.002, d);
            }
        }
        return output;
    }

    /// <summary>A sine gliding from one pitch to another under a short bell-shaped envelope (birdsong, bubbles).</summary>
    public static double[] Chirp(int rate, double from, double to, double seconds, double curve = 1)
    {
        var n = (int)(seconds * rate);
        var output = new double[n];
        var phase = new Phasor();
        for (var i = 0; i < n; i++)
        {
            var p = i / (double)n;
            var f = from + (to - from) * Math.Pow(p, curve);
            output[i] = Osc.Sine(phase.Next(f, rate)) * Math.Sin(Math.PI * p) * Math.Sin(Math.PI * p);
        }
        return output;
    }

    /// <summary>Filtered noise under an envelope: <paramref name="shape"/> gives the filter and level at each second.</summary>
    public static double[] Noise(int rate, Rng rng, double seconds, Func<double, (double Frequency, double Level)> shape,
        double q = 0.8, bool bandpass = false)
    {
        var n = (int)(seconds * rate);
        var output = new double[n];
        var filter = new Biquad();
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            var (frequency, level) = shape(t);
            if (i % 32 == 0)
            {
                if (bandpass)
                {
                    filter.SetBandpass(frequency, q, rate);
                }
                else
                {
                    filter.SetLowpass(frequency, q, rate);
                }
            }
            output[i] = filter.Process(rng.Signed()) * level;
        }
        return output;
    }
}
