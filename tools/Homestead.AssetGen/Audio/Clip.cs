namespace Homestead.AssetGen.Audio;

/// <summary>A finished mono sound: samples in [-1, 1] at a sample rate.</summary>
public sealed class Clip(int rate, double[] samples)
{
    public int Rate { get; } = rate;

    public double[] Samples { get; } = samples;

    public double Seconds => Samples.Length / (double)Rate;
}
