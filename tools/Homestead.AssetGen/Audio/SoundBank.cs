namespace Homestead.AssetGen.Audio;

/// <summary>How a sound is levelled and finished.</summary>
public enum SoundKind
{
    /// <summary>A one-shot effect: full level, short fades.</summary>
    Effect,

    /// <summary>A quiet background layer that loops: crossfaded end to start.</summary>
    Ambient,

    /// <summary>The music: rendered as an exact loop by the tune itself.</summary>
    Music,
}

/// <summary>One sound to make: its file name, sample rate, kind and the method that renders it.</summary>
public sealed record SoundDef(string Name, int Rate, SoundKind Kind, Func<int, double[]> Make);

/// <summary>The list of sounds, and the one place where every sound is levelled the same way.</summary>
public sealed class SoundBank
{
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;

    /// <summary>Seconds rendered past an ambient loop's end and folded back over its start.</summary>
    private const double LoopOverlap = 0.5;

    private readonly List<SoundDef> _sounds = [];

    public IReadOnlyList<SoundDef> Sounds => _sounds;

    public void Effect(string name, Func<int, double[]> make) => _sounds.Add(new SoundDef(name, EffectRate, SoundKind.Effect, make));

    /// <summary>An ambient loop: <paramref name="make"/> renders the loop plus <see cref="LoopOverlap"/> seconds more.</summary>
    public void Ambient(string name, Func<int, double[]> make) => _sounds.Add(new SoundDef(name, EffectRate, SoundKind.Ambient, make));

    public void Music(string name, Func<int, double[]> make) => _sounds.Add(new SoundDef(name, MusicRate, SoundKind.Music, make));

    public static double OverlapSeconds => LoopOverlap;

    public Clip Render(SoundDef sound)
    {
        var data = sound.Make(sound.Rate);
        switch (sound.Kind)
        {
            case SoundKind.Effect:
                Loudness.Fade(data, sound.Rate, 0.002, 0.012);
                Loudness.Level(data, sound.Rate, -3, -15, 0.1);
                break;
            case SoundKind.Ambient:
                data = Crossfade(data, (int)(LoopOverlap * sound.Rate));
                Loudness.Level(data, sound.Rate, -12, -28, 0.4);
                break;
            case SoundKind.Music:
                Loudness.Level(data, sound.Rate, -3, -17, 3);
                break;
        }
        return new Clip(sound.Rate, data);
    }

    /// <summary>Folds the tail past the loop point over the start with an equal-power crossfade.</summary>
    private static double[] Crossfade(double[] data, int overlap)
    {
        var length = data.Length - overlap;
        var loop = new double[length];
        Array.Copy(data, loop, length);
        for (var i = 0; i < overlap; i++)
        {
            var t = (i + 0.5) / overlap;
            loop[i] = data[i] * Math.Sin(t * Math.PI / 2) + data[length + i] * Math.Cos(t * Math.PI / 2);
        }
        return loop;
    }
}
