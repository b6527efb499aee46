using Homestead.AssetGen.Audio;
using Homestead.AssetGen.Common;

namespace Homestead.AssetGen.Sounds;

/// <summary>Interface and reward sounds: the click, the harvest chime and the level-up fanfare.</summary>
public static class UiSounds
{
    /// <summary>A soft wooden "tock", 60 ms.</summary>
    public static double[] Click(int rate)
    {
        var rng = new Rng(101);
        var s = new Signal(rate, 0.06);
        var phase = new Phasor();
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)rate;
            var f = 900 + 700 * Math.Exp(-t / 0.006);
            s.Data[i] = Osc.Sine(phase.Next(f, rate)) * Env.Perc(t, 0.0015, 0.011);
        }
        s.Mix(Parts.Knock(rate, rng, 520, 0.008, 2.6, 0.3), 0, 0.35);
        return s.Data;
    }

    /// <summary>Three bright chime notes rising (G5, C6, E6) with a sprinkle on top.</summary>
    public static double[] Harvest(int rate)
    {
        var s = new Signal(rate, 1.1);
        double[] notes = [783.99, 1046.5, 1318.5];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Mix(Parts.Bell(rate, notes[i], 0.22, 1, 2.0, 3.01, 4.2), i * 0.085, 0.6);
            s.Mix(Parts.Bell(rate, notes[i] * 2, 0.08, 1, 2.76), i * 0.085, 0.15);
        }
        s.Mix(Parts.Bell(rate, 2093, 0.12, 1, 2.4), 0.3, 0.18);
        return s.Data;
    }

    /// <summary>A short rising fanfare (C5 E5 G5, then a held C major chord) on a soft brass voice with chimes.</summary>
    public static double[] LevelUp(int rate)
    {
        var s = new Signal(rate, 1.6);
        double[] run = [523.25, 659.25, 783.99];
        for (var i = 0; i < run.Length; i++)
        {
            s.Mix(Brass(rate, run[i], 0.16), i * 0.12, 0.5);
            s.Mix(Parts.Bell(rate, run[i] * 2, 0.12, 1, 2.0, 3.0), i * 0.12, 0.12);
        }
        foreach (var f in new[] { 523.25, 659.25, 783.99, 1046.5 })
        {
            s.Mix(Brass(rate, f, 1.05), 0.38, 0.32);
        }
        s.Mix(Parts.Bell(rate, 2093, 0.35, 1, 2.0, 3.0), 0.38, 0.16);
        s.Mix(Parts.Bell(rate, 2637, 0.3, 1, 2.0), 0.5, 0.1);
        s.Mix(Parts.Bell(rate, 3136, 0.3, 1, 2.0), 0.62, 0.08);
        return s.Data;
    }

    /// <summary>A mellow brass note: a saw whose low-pass opens on the attack, with a slow vibrato.</summary>
    private static double[] Brass(int rate, double frequency, double length)
    {
        var n = (int)((length + 0.15) * rate);
        var output = new double[n];
        var phase = new Phasor();
        var filter = new Biquad();
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            if (i % 32 == 0)
            {
                filter.SetLowpass(frequency * (1.5 + 3 * Env.Perc(t, 0.03, 0.15)), 0.8, rate);
            }
            var f = frequency * (1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.2));
            var x = Osc.Saw(phase.Next(f, rate), f / rate);
            output[i] = filter.Process(x) * Env.Hold(t, length + 0.15, 0.025, 0.15);
        }
        return output;
    }
}
