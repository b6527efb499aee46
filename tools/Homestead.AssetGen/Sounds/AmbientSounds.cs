using Homestead.AssetGen.Audio;
using Homestead.AssetGen.Common;

namespace Homestead.AssetGen.Sounds;

/// <summary>
/// Quiet background loops. Each renders its loop plus the overlap the bank folds back over the
/// start, so it repeats without a seam.
/// </summary>
public static class AmbientSounds
{
    private static double Total(double loop) => loop + SoundBank.OverlapSeconds;

    /// <summary>Two small birds, one twittering and one whistling, over faint open air.</summary>
    public static double[] Birds(int rate)
    {
        var rng = new Rng(401);
        var length = Total(4.0);
        var s = new Signal(rate, length);
        s.Mix(Air(rate, rng, length), 0, 0.05);
        foreach (var start in new[] { 0.3, 2.2 })
        {
            var count = 3 + rng.Next(3);
            for (var k = 0; k < count; k++)
            {
                var f = rng.Range(3100.0, 3600.0);
                s.Mix(Parts.Chirp(rate, f, f * 1.3, 0.055, 0.7), start + k * 0.09, 0.5);
            }
        }
        foreach (var start in new[] { 1.2, 3.3 })
        {
            s.Mix(Parts.Chirp(rate, 2500, 2650, 0.16), start, 0.4);
            s.Mix(Parts.Chirp(rate, 2250, 2050, 0.2), start + 0.2, 0.35);
        }
        return s.Data;
    }

    /// <summary>A soft breeze: slowly swelling air with leaves rustling in the gusts.</summary>
    public static double[] Breeze(int rate)
    {
        var rng = new Rng(402);
        var length = Total(5.0);
        var s = new Signal(rate, length);
        s.Mix(Parts.Noise(rate, rng, length, t =>
            (500 + 300 * Math.Sin(2 * Math.PI * 0.19 * t), 0.6 + 0.4 * Math.Sin(2 * Math.PI * 0.23 * t + 0.5)), 0.9, true), 0);
        s.Mix(Parts.Noise(rate, rng, length, t =>
        {
            var gust = Math.Max(0, Math.Sin(2 * Math.PI * 0.31 * t + 2));
            return (3800, gust * gust * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 7 * t)));
        }, 1.2, true), 0, 0.25);
        return s.Data;
    }

    /// <summary>A distant rooster: "cock-a-doodle-doo", once, with the air around it.</summary>
    public static double[] Rooster(int rate)
    {
        var rng = new Rng(403);
        var length = Total(3.6);
        var s = new Signal(rate, length);
        s.Mix(Air(rate, rng, length), 0, 0.05);
        var crow = new Voice(1.5,
            p => Env.Curve(p, (0, 480), (0.08, 560), (0.12, 520), (0.2, 640), (0.26, 600), (0.34, 700), (0.7, 760),
                (1, 560)),
            p => p < 0.32 ? Vowel.Mix(Vowel.Ah, Vowel.Oo, 0.5 + 0.5 * Math.Sin(p * 40)).Scaled(1.2)
                : Vowel.Mix(Vowel.Oo, Vowel.Oh, (p - 0.32) / 0.68).Scaled(1.2),
            p => Env.Hold(p, 1, 0.03, 0.25) * (p < 0.34 ? 0.6 + 0.4 * Math.Abs(Math.Sin(p * Math.PI / 0.11)) : 1))
        { Brightness = 3400, Roughness = 0.015, Vibrato = 0.012, VibratoRate = 7, Breath = 0.05 };
        var voice = crow.Render(rate, rng);
        // Far away: soften the top.
        var distance = Biquad.Lowpass(2200, 0.7, rate);
        for (var i = 0; i < voice.Length; i++)
        {
            voice[i] = distance.Process(voice[i]);
        }
        s.Mix(voice, 0.5);
        return s.Data;
    }

    /// <summary>Two crickets chirping at their own pace on a warm evening.</summary>
    public static double[] Crickets(int rate)
    {
        var rng = new Rng(404);
        var length = Total(4.0);
        var s = new Signal(rate, length);
        s.Mix(Air(rate, rng, length), 0, 0.04);
        foreach (var (pitch, every, level) in new[] { (4600.0, 0.62, 0.5), (4150.0, 0.83, 0.35) })
        {
            for (var at = rng.Range(0.0, every); at < length - 0.2; at += every * rng.Range(0.9, 1.1))
            {
                for (var pulse = 0; pulse < 3; pulse++)
                {
                    s.Mix(Parts.Chirp(rate, pitch, pitch * 1.01, 0.018), at + pulse * 0.032, level);
                }
            }
        }
        return s.Data;
    }

    private static double[] Air(int rate, Rng rng, double length) =>
        Parts.Noise(rate, rng, length, t => (900, 1), 0.5);
}
