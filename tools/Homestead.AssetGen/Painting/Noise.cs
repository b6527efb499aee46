namespace Homestead.AssetGen.Painting;

/// <summary>
/// Seeded value noise whose lattice wraps, so a texture sampled over one period joins itself (and
/// every other texture sampled from the same field) without a seam.
/// </summary>
public readonly record struct Noise(double PeriodX, double PeriodY, int CellsX, int CellsY, int Octaves, uint Seed)
{
    /// <summary>Noise that repeats every <paramref name="period"/> pixels in both directions.</summary>
    public static Noise Tiled(double period, int cells, int octaves, uint seed) =>
        new(period, period, cells, cells, octaves, seed);

    /// <summary>Fractal noise in [0, 1] at pixel (x, y).</summary>
    public double At(double x, double y)
    {
        double sum = 0, amplitude = 1, total = 0;
        for (var o = 0; o < Octaves; o++)
        {
            var cx = CellsX << o;
            var cy = CellsY << o;
            sum += amplitude * Value(x / PeriodX * cx, y / PeriodY * cy, cx, cy, Seed + (uint)o * 7919u);
            total += amplitude;
            amplitude *= 0.5;
        }
        return sum / total;
    }

    private static double Value(double x, double y, int periodX, int periodY, uint seed)
    {
        var x0 = (int)Math.Floor(x);
        var y0 = (int)Math.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        int ax = Wrap(x0, periodX), bx = Wrap(x0 + 1, periodX);
        int ay = Wrap(y0, periodY), by = Wrap(y0 + 1, periodY);
        var top = Lerp(Lattice(ax, ay, seed), Lattice(bx, ay, seed), fx);
        var bottom = Lerp(Lattice(ax, by, seed), Lattice(bx, by, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Per-pixel grain in [0, 1]: a hash of the pixel, so it tiles with any period that is a whole number of pixels.</summary>
    public static double Grain(int x, int y, int period, uint seed) => Lattice(Wrap(x, period), Wrap(y, period), seed);

    private static double Lattice(int x, int y, uint seed)
    {
        var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h / (double)uint.MaxValue;
    }

    private static int Wrap(int v, int period) => ((v % period) + period) % period;

    private static double Smooth(double t) => t * t * (3 - 2 * t);

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
