namespace Homestead.AssetGen.Audio;

/// <summary>A sample buffer being built: sounds are rendered into it and mixed at times in seconds.</summary>
public sealed class Signal(int rate, double seconds)
{
    public int Rate { get; } = rate;

    public double[] Data { get; } = new double[(int)Math.Round(seconds * rate)];

    public int Length => Data.Length;

    public int Index(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds <paramref name="source"/> starting at <paramref name="at"/> seconds; what runs past the end is dropped.</summary>
    public void Mix(double[] source, double at, double gain = 1)
    {
        var start = Index(at);
        for (var i = 0; i < source.Length; i++)
        {
            var j = start + i;
            if (j >= 0 && j < Data.Length)
            {
                Data[j] += source[i] * gain;
            }
        }
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="at"/> seconds, wrapping past the end to the start (loops).</summary>
    public void MixWrapped(double[] source, double at, double gain = 1)
    {
        var start = Index(at);
        for (var i = 0; i < source.Length; i++)
        {
            var j = ((start + i) % Data.Length + Data.Length) % Data.Length;
            Data[j] += source[i] * gain;
        }
    }
}
