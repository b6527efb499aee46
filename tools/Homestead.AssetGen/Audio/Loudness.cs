namespace Homestead.AssetGen.Audio;

/// <summary>
/// Levels every sound the same way: normalised to a peak, then turned down if its loudest stretch
/// is louder than a target, so no effect jumps out over another.
/// </summary>
public static class Loudness
{
    public static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    public static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);

    public static double Peak(double[] data)
    {
        var peak = 0.0;
        foreach (var x in data)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }
        return peak;
    }

    /// <summary>
    /// The RMS of the loudest window of <paramref name="window"/> seconds, measured after a high-pass
    /// at 150 Hz because the ear hears deep thuds as quieter than their energy says.
    /// </summary>
    public static double LoudestWindow(double[] data, int rate, double window)
    {
        var filter = Biquad.Highpass(150, 0.7, rate);
        var squares = new double[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            var y = filter.Process(data[i]);
            squares[i] = y * y;
        }
        var size = Math.Max(1, Math.Min(data.Length, (int)(window * rate)));
        double sum = 0, loudest = 0;
        for (var i = 0; i < data.Length; i++)
        {
            sum += squares[i];
            if (i >= size)
            {
                sum -= squares[i - size];
            }
            if (i >= size - 1)
            {
                loudest = Math.Max(loudest, sum / size);
            }
        }
        return Math.Sqrt(Math.Max(loudest, 0));
    }

    /// <summary>Scales in place to <paramref name="peakDb"/>, or lower if the loudest window would exceed <paramref name="loudDb"/>.</summary>
    public static void Level(double[] data, int rate, double peakDb, double loudDb, double window)
    {
        var peak = Peak(data);
        if (peak <= 0)
        {
            return;
        }
        var gain = Amplitude(peakDb) / peak;
        var loud = LoudestWindow(data, rate, window) * gain;
        if (loud > Amplitude(loudDb))
        {
            gain *= Amplitude(loudDb) / loud;
        }
        for (var i = 0; i < data.Length; i++)
        {
            data[i] *= gain;
        }
    }

    /// <summary>Raised-cosine fades at both ends so a sound never starts or stops with a click.</summary>
    public static void Fade(double[] data, int rate, double inSeconds, double outSeconds)
    {
        var fadeIn = Math.Min(data.Length, (int)(inSeconds * rate));
        var fadeOut = Math.Min(data.Length, (int)(outSeconds * rate));
        for (var i = 0; i < fadeIn; i++)
        {
            data[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn);
        }
        for (var i = 0; i < fadeOut; i++)
        {
            data[data.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut);
        }
    }
}
