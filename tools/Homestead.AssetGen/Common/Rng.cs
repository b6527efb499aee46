namespace Homestead.AssetGen.Common;

/// <summary>
/// A small seeded generator (SplitMix64). Every picture and sound draws its randomness from one of
/// these with a fixed seed, so running the generator again writes the same bytes.
/// </summary>
public sealed class Rng(ulong seed)
{
    private ulong _state = seed;

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double Signed() => NextDouble() * 2.0 - 1.0;

    public double Range(double min, double max) => min + NextDouble() * (max - min);

    public float Range(float min, float max) => min + (float)NextDouble() * (max - min);

    public int Next(int count) => (int)(NextULong() % (ulong)count);

    public bool Chance(double probability) => NextDouble() < probability;
}
