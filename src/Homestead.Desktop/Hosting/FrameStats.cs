namespace Homestead.Desktop.Hosting;

/// <summary>
/// Update and draw times of the most recent frames (a fixed ring, so a long session costs no memory
/// per frame), summarised at quit as mean and 95th percentile.
/// </summary>
internal sealed class FrameStats(int capacity = 1 << 16)
{
    readonly double[] update = new double[capacity];
    readonly double[] draw = new double[capacity];
    int updates, draws;

    public int Frames => draws;

    public void AddUpdate(double ms) => update[updates++ % update.Length] = ms;

    public void AddDraw(double ms) => draw[draws++ % draw.Length] = ms;

    public (double mean, double p95) Update => Summary(update, updates);

    public (double mean, double p95) Draw => Summary(draw, draws);

    static (double mean, double p95) Summary(double[] ring, int count)
    {
        var n = Math.Min(count, ring.Length);
        if (n == 0) return (0, 0);
        var sorted = ring[..n];
        Array.Sort(sorted);
        var sum = 0.0;
        foreach (var v in sorted) sum += v;
        // nearest-rank percentile: the smallest value at or above 95 % of the samples
        var rank = (int)Math.Ceiling(0.95 * n) - 1;
        return (sum / n, sorted[Math.Clamp(rank, 0, n - 1)]);
    }
}
