using Homestead.AssetGen.Common;

namespace Homestead.AssetGen.Audio;

/// <summary>The music's voices: a soft marimba, a plucked string, a round bass and light percussion.</summary>
public static class Instruments
{
    public static double Frequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A wooden bar: the fundamental plus the bright fourth partial that dies quickly.</summary>
    public static double[] Marimba(int rate, int midi, double velocity)
    {
        var f = Frequency(midi);
        var decay = 0.42 * Math.Pow(440 / f, 0.35);
        var n = (int)(decay * 6 * rate);
        var output = new double[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            var body = Math.Sin(2 * Math.PI * f * t) * Env.Perc(t, 0.003, decay);
            var overtone = Math.Sin(2 * Math.PI * f * 3.93 * t) * Env.Perc(t, 0.001, decay * 0.12) * 0.22;
            var knock = Math.Sin(2 * Math.PI * f * 9.2 * t) * Env.Perc(t, 0.0005, 0.006) * 0.06;
            output[i] = (body + overtone + knock) * velocity;
        }
        return output;
    }

    /// <summary>A soft plucked string (Karplus-Strong) with a darkened pick.</summary>
    public static double[] Pluck(int rate, Rng rng, int midi, double velocity, double seconds)
    {
        var f = Frequency(midi);
        var period = rate / f;
        var delay = Math.Max(2, (int)period);
        var frac = period - delay;
        var line = new double[delay + 1];
        var pick = Biquad.Lowpass(f * 4, 0.7, rate);
        for (var i = 0; i < line.Length; i++)
        {
            line[i] = pick.Process(rng.Signed());
        }
        var n = (int)(seconds * rate);
        var output = new double[n];
        var index = 0;
        var previous = 0.0;
        for (var i = 0; i < n; i++)
        {
            var a = line[index];
            var b = line[(index + 1) % line.Length];
            var sample = a + (b - a) * frac;
            // Averaging neighbours is the string's damping; 0.996 keeps the note soft but short.
            var next = 0.996 * 0.5 * (sample + previous);
            previous = sample;
            line[index] = next;
            index = (index + 1) % line.Length;
            output[i] = sample * velocity * Env.Hold(i / (double)rate, seconds, 0.002, 0.05);
        }
        return output;
    }

    /// <summary>A round bass note: sine with a touch of second and third harmonic.</summary>
    public static double[] Bass(int rate, int midi, double velocity, double seconds)
    {
        var f = Frequency(midi);
        var n = (int)((seconds + 0.1) * rate);
        var output = new double[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            var w = 2 * Math.PI * f * t;
            var tone = Math.Sin(w) + 0.25 * Math.Sin(2 * w) * Env.Perc(t, 0.005, 0.25) + 0.08 * Math.Sin(3 * w);
            var level = Env.Hold(t, seconds + 0.1, 0.012, 0.1) * (0.7 + 0.3 * Math.Exp(-t / 0.3));
            output[i] = tone * level * velocity;
        }
        return output;
    }

    /// <summary>A very soft kick: a short falling sine.</summary>
    public static double[] Kick(int rate, double velocity)
    {
        var n = (int)(0.25 * rate);
        var output = new double[n];
        var phase = new Phasor();
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            var f = 48 + 70 * Math.Exp(-t / 0.025);
            output[i] = Osc.Sine(phase.Next(f, rate)) * Env.Perc(t, 0.002, 0.07) * velocity;
        }
        return output;
    }

    /// <summary>A shaker grain: high, short noise.</summary>
    public static double[] Shaker(int rate, Rng rng, double velocity)
    {
        var n = (int)(0.08 * rate);
        var output = new double[n];
        var filter = Biquad.Highpass(5000, 0.7, rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            output[i] = filter.Process(rng.Signed()) * Env.Perc(t, 0.006, 0.018) * velocity;
        }
        return output;
    }

    /// <summary>A wood block tap.</summary>
    public static double[] Block(int rate, Rng rng, double velocity) =>
        Scale(Parts.Knock(rate, rng, 1250, 0.025, 2.7, 0.2), velocity);

    /// <summary>
    /// A small room: four feedback combs into two all-passes, run over the loop three times so the
    /// middle pass is the steady state and the tail of the end carries over into the start.
    /// </summary>
    public static double[] LoopReverb(double[] loop, int rate, double wet)
    {
        int[] combs = [1116, 1188, 1277, 1356];
        int[] passes = [556, 441];
        var scale = rate / 44100.0;
        var buffers = combs.Select(c => new double[(int)(c * scale)]).ToArray();
        var allpass = passes.Select(a => new double[(int)(a * scale)]).ToArray();
        var positions = new int[buffers.Length];
        var apPositions = new int[allpass.Length];
        var damp = new double[buffers.Length];
        var output = new double[loop.Length];
        for (var pass = 0; pass < 3; pass++)
        {
            for (var i = 0; i < loop.Length; i++)
            {
                var x = loop[i] * 0.25;
                var sum = 0.0;
                for (var c = 0; c < buffers.Length; c++)
                {
                    var buf = buffers[c];
                    var y = buf[positions[c]];
                    damp[c] = y * 0.6 + damp[c] * 0.4;
                    buf[positions[c]] = x + damp[c] * 0.78;
                    positions[c] = (positions[c] + 1) % buf.Length;
                    sum += y;
                }
                for (var a = 0; a < allpass.Length; a++)
                {
                    var buf = allpass[a];
                    var delayed = buf[apPositions[a]];
                    buf[apPositions[a]] = sum + delayed * 0.5;
                    sum = delayed - sum * 0.5;
                    apPositions[a] = (apPositions[a] + 1) % buf.Length;
                }
                if (pass == 2)
                {
                    output[i] = loop[i] + sum * wet;
                }
            }
        }
        return output;
    }

    private static double[] Scale(double[] data, double by)
    {
        for (var i = 0; i < data.Length; i++)
        {
            data[i] *= by;
        }
        return data;
    }
}
