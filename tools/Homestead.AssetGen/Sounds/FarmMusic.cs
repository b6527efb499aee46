using System.Globalization;
using Homestead.AssetGen.Audio;
using Homestead.AssetGen.Common;

namespace Homestead.AssetGen.Sounds;

/// <summary>
/// "Homestead", the farm tune: 20 bars of pentatonic melody on a marimba over plucked chords, a
/// round bass and light percussion, at 90 beats a minute (53 s). The sections change their
/// instruments and the percussion thins and thickens, so the loop does not wear thin over a long
/// session. Every note is mixed with wrap-around, so the tail of the last bar rings into the first.
/// </summary>
public static class FarmMusic
{
    private const double Bpm = 90;
    private const int BeatsPerBar = 4;

    private static readonly string[] Melody =
    [
        // A: the theme
        "E5:1 G5:1 A5:1 G5:1 | E5:1.5 D5:.5 C5:2 | D5:1 E5:1 G5:1 A5:1 | G5:3 r:1",
        // A': the theme reaching higher, settling on a half close
        "E5:1 G5:1 A5:1 C6:1 | A5:1.5 G5:.5 E5:2 | D5:1 E5:.5 D5:.5 C5:1 A4:1 | D5:3 r:1",
        // B: the answer, in the upper register
        "C6:1 A5:1 G5:1 A5:1 | G5:1 D5:1 G5:2 | E5:1 G5:1 A5:1 G5:1 | E5:1.5 D5:.5 C5:1 D5:1",
        "C6:1 A5:1 G5:1 A5:1 | D6:1.5 C6:.5 A5:2 | G5:1 E5:1 D5:1 E5:1 | D5:2 r:2",
        // A'': the theme thinned out, leading back to the top
        "r:1 E5:1 G5:2 | r:1 A5:1 E5:2 | r:1 D5:1 C5:1 D5:1 | E5:1 D5:1 G4:2",
    ];

    private static readonly string[] Chords =
        ["C", "Am", "F", "G", "C", "Am", "F", "G", "F", "G", "Em", "Am", "F", "G", "C", "G", "C", "Am", "F", "G"];

    private static readonly Dictionary<string, int[]> ChordTones = new()
    {
        ["C"] = [48, 60, 64, 67],
        ["Am"] = [45, 57, 60, 64],
        ["F"] = [41, 57, 60, 65],
        ["G"] = [43, 55, 59, 62],
        ["Em"] = [40, 55, 59, 64],
    };

    public static double[] Render(int rate)
    {
        var beat = 60.0 / Bpm;
        var bars = Chords.Length;
        var song = new Signal(rate, bars * BeatsPerBar * beat);
        var rng = new Rng(501);

        var time = 0.0;
        for (var section = 0; section < Melody.Length; section++)
        {
            foreach (var (midi, beats) in Parse(Melody[section]))
            {
                if (midi >= 0)
                {
                    var at = time + rng.Range(-0.004, 0.004);
                    var velocity = rng.Range(0.85, 1.0);
                    if (section == 4)
                    {
                        // The closing section swaps the lead to the string and lets the marimba echo it.
                        song.MixWrapped(Instruments.Pluck(rate, rng, midi, velocity, beats * beat + 0.4), at, 0.55);
                        song.MixWrapped(Instruments.Marimba(rate, midi + 12, velocity), at + beat / 2, 0.18);
                    }
                    else
                    {
                        song.MixWrapped(Instruments.Marimba(rate, midi, velocity), at, 0.5);
                    }
                }
                time += beats * beat;
            }
        }

        for (var bar = 0; bar < bars; bar++)
        {
            var start = bar * BeatsPerBar * beat;
            var tones = ChordTones[Chords[bar]];
            var section = bar / 4;
            Bassline(song, rate, start, beat, tones[0], bar);
            Accompaniment(song, rate, rng, start, beat, tones, section);
            Percussion(song, rate, rng, start, beat, section, bar);
        }
        return Instruments.LoopReverb(song.Data, rate, 0.32);
    }

    private static void Bassline(Signal song, int rate, double start, double beat, int root, int bar)
    {
        song.MixWrapped(Instruments.Bass(rate, root, 0.9, beat * 1.4), start, 0.5);
        song.MixWrapped(Instruments.Bass(rate, root + 7, 0.7, beat * 0.9), start + 2 * beat, 0.5);
        if (bar % 2 == 1)
        {
            song.MixWrapped(Instruments.Bass(rate, root + 12, 0.55, beat * 0.45), start + 3.5 * beat, 0.5);
        }
    }

    private static void Accompaniment(Signal song, int rate, Rng rng, double start, double beat, int[] tones,
        int section)
    {
        // Off-beat plucks turning over the chord; the middle sections fill in every eighth.
        var pattern = section is 2 or 3
            ? new[] { (0.0, 1), (0.5, 2), (1.0, 3), (1.5, 2), (2.0, 1), (2.5, 2), (3.0, 3), (3.5, 2) }
            : new[] { (0.5, 1), (1.5, 2), (2.5, 3), (3.5, 2) };
        foreach (var (offset, tone) in pattern)
        {
            var velocity = rng.Range(0.75, 1.0) * (section == 4 ? 0.7 : 1);
            song.MixWrapped(Instruments.Pluck(rate, rng, tones[tone], velocity, beat * 0.9), start + offset * beat, 0.22);
        }
    }

    private static void Percussion(Signal song, int rate, Rng rng, double start, double beat, int section, int bar)
    {
        var last = section == 4;
        if (!last || bar >= 18)
        {
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var accent = eighth % 2 == 1 ? 1.0 : 0.55;
                song.MixWrapped(Instruments.Shaker(rate, rng, accent * rng.Range(0.8, 1.0)), start + eighth * beat / 2, 0.07);
            }
        }
        if (!last)
        {
            song.MixWrapped(Instruments.Kick(rate, 1), start, 0.35);
            song.MixWrapped(Instruments.Kick(rate, 0.8), start + 2 * beat, 0.35);
        }
        if (section is 1 or 2 or 3)
        {
            song.MixWrapped(Instruments.Block(rate, rng, 1), start + 3.5 * beat, 0.12);
            if (section != 1)
            {
                song.MixWrapped(Instruments.Block(rate, rng, 0.8), start + 1.5 * beat, 0.1);
            }
        }
    }

    private static IEnumerable<(int Midi, double Beats)> Parse(string line)
    {
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }
            var parts = token.Split(':');
            var beats = double.Parse(parts[1], CultureInfo.InvariantCulture);
            yield return (parts[0] == "r" ? -1 : Midi(parts[0]), beats);
        }
    }

    private static int Midi(string note)
    {
        var semitone = note[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"bad note '{note}'"),
        };
        var octave = note[^1] - '0';
        return 12 * (octave + 1) + semitone;
    }
}
