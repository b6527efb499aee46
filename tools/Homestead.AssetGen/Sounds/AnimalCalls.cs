using Homestead.AssetGen.Audio;
using Homestead.AssetGen.Common;

namespace Homestead.AssetGen.Sounds;

/// <summary>
/// The animal calls, sung by the formant voice: friendly cartoon versions that are easy to tell
/// apart, not recordings.
/// </summary>
public static class AnimalCalls
{
    /// <summary>"Mmmooo": a deep hum opening into a rounded vowel, pitch rising then sinking.</summary>
    public static double[] Cow(int rate)
    {
        var voice = new Voice(1.5,
            p => Env.Curve(p, (0, 98), (0.3, 122), (0.75, 112), (1, 88)),
            p => Vowel.Mix(Vowel.Hum, p < 0.6 ? Vowel.Oo : Vowel.Mix(Vowel.Oo, Vowel.Oh, (p - 0.6) / 0.4),
                Math.Min(1, p / 0.22)).Scaled(0.85),
            p => Env.Hold(p, 1, 0.14, 0.3) * (0.75 + 0.25 * Math.Min(1, p / 0.3)))
        {
            Brightness = 1700,
            Vibrato = 0.008,
            VibratoRate = 4,
            Breath = 0.05,
        };
        return Pad(voice.Render(rate, new Rng(201)), rate);
    }

    /// <summary>"Baa": a bright, quickly fluttering vowel.</summary>
    public static double[] Sheep(int rate)
    {
        const double length = 0.85;
        var voice = new Voice(length,
            p => Env.Curve(p, (0, 290), (0.15, 340), (0.7, 320), (1, 280)),
            p => Vowel.Mix(Vowel.Eh, Vowel.Ah, Math.Min(1, p * 3)),
            p => Env.Hold(p, 1, 0.06, 0.35) * (0.72 + 0.28 * Math.Sin(2 * Math.PI * 21 * p * length)))
        {
            Brightness = 3800,
            Vibrato = 0.025,
            VibratoRate = 21,
            Breath = 0.06,
        };
        return Pad(voice.Render(rate, new Rng(202)), rate);
    }

    /// <summary>A hen: three quick clucks and a longer "ba-gawk".</summary>
    public static double[] Hen(int rate)
    {
        var rng = new Rng(203);
        var s = new Signal(rate, 1.25);
        double[] starts = [0.02, 0.2, 0.36];
        foreach (var start in starts)
        {
            var cluck = new Voice(0.09,
                p => Env.Curve(p, (0, 620), (1, 470)),
                p => Vowel.Mix(Vowel.Ah, Vowel.Oh, p).Scaled(1.3),
                p => Env.Hold(p, 1, 0.08, 0.5))
            { Brightness = 3500, Roughness = 0.01 };
            s.Mix(cluck.Render(rate, rng), start);
        }
        var gawk = new Voice(0.42,
            p => Env.Curve(p, (0, 560), (0.2, 640), (0.35, 880), (0.8, 820), (1, 620)),
            p => p < 0.3 ? Vowel.Ah.Scaled(1.3) : Vowel.Mix(Vowel.Ah, Vowel.Oh, (p - 0.3) / 0.7).Scaled(1.3),
            p => Env.Hold(p, 1, 0.04, 0.3) * (1 - 0.6 * Math.Exp(-Math.Pow((p - 0.29) / 0.03, 2))))
        { Brightness = 3800, Roughness = 0.012, Vibrato = 0.01, VibratoRate = 9 };
        s.Mix(gawk.Render(rate, rng), 0.6);
        return s.Data;
    }

    /// <summary>Two nasal grunting oinks.</summary>
    public static double[] Pig(int rate)
    {
        var rng = new Rng(204);
        var s = new Signal(rate, 0.9);
        foreach (var (start, lift) in new[] { (0.02, 1.0), (0.42, 1.08) })
        {
            var oink = new Voice(0.3,
                p => Env.Curve(p, (0, 170), (0.35, 235), (1, 160)) * lift,
                p => Vowel.Mix(Vowel.Hum, Vowel.Oh, Math.Sin(Math.PI * Math.Min(1, p * 1.3))),
                p => Env.Hold(p, 1, 0.12, 0.35) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 38 * p * 0.3)))
            { Brightness = 2400, Roughness = 0.03, Breath = 0.07 };
            s.Mix(oink.Render(rate, rng), start);
        }
        return s.Data;
    }

    // A little silence after a call keeps its release from being cut by the end fade.
    private static double[] Pad(double[] call, int rate)
    {
        var s = new Signal(rate, call.Length / (double)rate + 0.08);
        s.Mix(call, 0.01);
        return s.Data;
    }
}
