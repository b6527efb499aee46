/*
 * Synthesises the work sounds as sample arrays at the caller's rate. Each method creates a Signal
 * of fixed length, mixes in layers from Parts at a start time in seconds and a level, and returns
 * the signal's data. Each has its own Rng with a fixed seed, shared by its layers in call order,
 * so adding, removing or moving a random layer changes the ones after it.
 */
using Homestead.AssetGen.Audio;
using Homestead.AssetGen.Common;

namespace Homestead.AssetGen.Sounds;

/// <summary>Sounds of work: blasting, sawing, building and the five works buildings.</summary>
public static class WorkSounds
{
    /// <summary>A muffled blast: a soft deep thud, then rubble settling.</summary>
    public static double[] RockBlast(int rate)
    {
        var rng = new Rng(301);
        var s = new Signal(rate, 1.4);
        s.Mix(Parts.Thud(rate, rng, 85, 38, 0.22), 0);
        // The callback gives filter frequency and loudness at time t. The frequency falls from
        // 2500 towards 300, passing about 1109 at 0.3 s, so the blast grows duller.
        s.Mix(Parts.Noise(rate, rng, 1.0, t => (2200 * Math.Exp(-t / 0.3) + 300, Env.Perc(t, 0.01, 0.28))), 0.01, 0.5);
        for (var i = 0; i < 34; i++)
        {
            // The power crowds the rubble towards the start: a draw of 0.5 gives 0.39 s rather
            // than 0.56 s. Later pieces are also quieter through the decay below.
            var at = 0.06 + Math.Pow(rng.NextDouble(), 1.6) * 1.0;
            var level = 0.35 * Math.Exp(-at / 0.5) * rng.Range(0.5, 1.0);
            s.Mix(Parts.Knock(rate, rng, rng.Range(700.0, 2200.0), rng.Range(0.008, 0.02), 1.9, 0.2), at, level);
        }
        return s.Data;
    }

    /// <summary>Three saw strokes, push and pull, with the buzz of the teeth.</summary>
    public static double[] Saw(int rate)
    {
        var rng = new Rng(302);
        var s = new Signal(rate, 1.25);
        for (var k = 0; k < 3; k++)
        {
            var push = k % 2 == 0;
            const double length = 0.34;
            var stroke = Parts.Noise(rate, rng, length, t =>
            {
                var p = t / length;
                // Push strokes sweep up from 1700 to 2600 and the pull sweeps back down, so each
                // stroke starts where the last one ended.
                var centre = push ? 1700 + 900 * p : 2600 - 900 * p;
                // Swings the loudness between 0.2 and 1 at 70 or 60 times a second, which makes
                // the buzz.
                var teeth = 0.6 + 0.4 * Math.Sin(2 * Math.PI * (push ? 70 : 60) * t);
                return (centre, Env.Hold(t, length, 0.07, 0.09) * teeth);
            }, 2.5, bandpass: true);
            // Strokes start at 0.04, 0.42 and 0.80 s; at 0.34 s long they leave a short gap, and
            // the last ends at 1.14 s, inside the signal.
            s.Mix(stroke, 0.04 + k * 0.38);
        }
        return s.Data;
    }

    /// <summary>Building: a heavy thud, then three hammer blows on a nail.</summary>
    public static double[] Build(int rate)
    {
        var rng = new Rng(303);
        var s = new Signal(rate, 1.35);
        s.Mix(Parts.Thud(rate, rng, 95, 45, 0.16), 0);
        s.Mix(Parts.Knock(rate, rng, 240, 0.05, 2.1), 0.005, 0.5);
        foreach (var at in new[] { 0.4, 0.66, 0.92 })
        {
            // The knock and the ring share one start time so that they are heard as a single blow.
            s.Mix(Parts.Knock(rate, rng, 820, 0.035, 3.1, 0.6), at, 0.7);
            s.Mix(Parts.Bell(rate, 2650, 0.04, 1, 1.5), at, 0.12);
        }
        return s.Data;
    }

    /// <summary>Stone works: millstones grinding, with grit and a slow rolling thump.</summary>
    public static double[] StoneWorks(int rate)
    {
        var rng = new Rng(304);
        const double length = 1.6;
        var s = new Signal(rate, length);
        s.Mix(Parts.Noise(rate, rng, length, t =>
            (260, Env.Hold(t, length, 0.15, 0.3) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 1.6 * t)))), 0, 1.2);
        // The added phase of 1 radian makes the grit swell about 0.1 s ahead of the low grinding,
        // though both pulse at 1.6 Hz.
        s.Mix(Parts.Noise(rate, rng, length, t =>
            (1300, Env.Hold(t, length, 0.15, 0.3) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 1.6 * t + 1))), 1.2, true), 0, 0.5);
        for (var i = 0; i < 40; i++)
        {
            var at = rng.Range(0.1, length - 0.2);
            s.Mix(Parts.Knock(rate, rng, rng.Range(1500.0, 3500.0), 0.006, 1.7, 0.3), at, 0.12);
        }
        // The thumps fall on the peaks of the low grinding, near 0.156 and 0.781 s, so a change of
        // pulse rate must move them too.
        foreach (var at in new[] { 0.15, 0.78 })
        {
            s.Mix(Parts.Thud(rate, rng, 110, 70, 0.09), at, 0.5);
        }
        return s.Data;
    }

    /// <summary>Oil works: a pump's chug, chug with a puff and a little squeak on each return.</summary>
    public static double[] OilWorks(int rate)
    {
        var rng = new Rng(305);
        var s = new Signal(rate, 1.65);
        for (var k = 0; k < 4; k++)
        {
            var at = 0.02 + k * 0.4;
            s.Mix(Parts.Thud(rate, rng, 120, 62, 0.07), at, 0.9);
            s.Mix(Parts.Noise(rate, rng, 0.2, t => (700, Env.Perc(t, 0.01, 0.05)), 1.5, true), at + 0.01, 0.7);
            s.Mix(Parts.Chirp(rate, 260, 150, 0.12, 0.8), at + 0.18, 0.18);
            // Only the second and fourth strokes squeak; the last squeak ends at 1.55 s, within
            // the signal.
            if (k % 2 == 1)
            {
                s.Mix(Parts.Chirp(rate, 1150, 1350, 0.09), at + 0.24, 0.05);
            }
        }
        return s.Data;
    }

    /// <summary>Wood works: three chops of an axe into a log.</summary>
    public static double[] WoodWorks(int rate)
    {
        var rng = new Rng(306);
        var s = new Signal(rate, 1.3);
        foreach (var (at, pitch) in new[] { (0.02, 1.0), (0.45, 0.96), (0.88, 1.03) })
        {
            // The pitch factor alters only the knock (430, 412.8 and 442.9), so the three chops
            // differ slightly.
            s.Mix(Parts.Knock(rate, rng, 430 * pitch, 0.05, 2.2, 0.8), at, 0.9);
            s.Mix(Parts.Thud(rate, rng, 150, 90, 0.04), at, 0.4);
            s.Mix(Parts.Noise(rate, rng, 0.08, t => (3500, Env.Perc(t, 0.001, 0.012)), 0.7, true), at, 0.6);
        }
        return s.Data;
    }

    /// <summary>Water works: a splash, then bubbles rising.</summary>
    public static double[] WaterWorks(int rate)
    {
        var rng = new Rng(307);
        var s = new Signal(rate, 1.3);
        s.Mix(Parts.Noise(rate, rng, 0.6, t => (4000 * Math.Exp(-t / 0.12) + 700, Env.Perc(t, 0.008, 0.13))), 0, 0.8);
        s.Mix(Parts.Thud(rate, rng, 160, 90, 0.05), 0, 0.3);
        for (var i = 0; i < 14; i++)
        {
            var at = 0.1 + rng.Range(0.0, 1.0);
            var f = rng.Range(380.0, 800.0);
            // Each bubble rises to 1.8 to 2.6 times its starting pitch, so 400 ends between 720
            // and 1040. Later bubbles are quieter.
            s.Mix(Parts.Chirp(rate, f, f * rng.Range(1.8, 2.6), rng.Range(0.03, 0.06), 2), at, 0.3 * Math.Exp(-at / 0.9));
        }
        return s.Data;
    }

    /// <summary>Gold works: coins clinking, then a rising sparkle.</summary>
    public static double[] GoldWorks(int rate)
    {
        var rng = new Rng(308);
        var s = new Signal(rate, 1.25);
        for (var i = 0; i < 6; i++)
        {
            // The jitter is smaller than the 0.09 s step, so coins stay in order, 0.05 to 0.13 s
            // apart, and the last starts before the sparkle at 0.62 s.
            var at = 0.02 + i * 0.09 + rng.Range(0.0, 0.04);
            s.Mix(Parts.Bell(rate, rng.Range(2100.0, 2900.0), rng.Range(0.09, 0.16), 1, 1.52, 2.39, 3.2), at, 0.4);
        }
        double[] sparkle = [2093, 2637, 3136, 4186];
        for (var i = 0; i < sparkle.Length; i++)
        {
            s.Mix(Parts.Bell(rate, sparkle[i], 0.12, 1, 2.0), 0.62 + i * 0.06, 0.22);
        }
        return s.Data;
    }
}
