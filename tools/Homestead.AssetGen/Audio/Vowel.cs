namespace Homestead.AssetGen.Audio;

/// <summary>Three formant centres (Hz) that colour a voice; mixed to glide from one vowel to the next.</summary>
public readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel Oo = new(320, 800, 2300);
    public static readonly Vowel Oh = new(450, 850, 2400);
    public static readonly Vowel Ah = new(750, 1200, 2500);
    public static readonly Vowel Eh = new(550, 1750, 2500);
    /// <summary>Closed lips: a hummed, nasal colour for "m" and "n" onsets.</summary>
    public static readonly Vowel Hum = new(250, 1100, 2200);

    public static Vowel Mix(Vowel a, Vowel b, double t) =>
        new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);

    public Vowel Scaled(double factor) => new(F1 * factor, F2 * factor, F3 * factor);
}
