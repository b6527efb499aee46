/*
 * Holds the shared colours and derives shades from them without changing the input. Outline goes
 * through Darker and Lighter through Mix, and every derived channel ends in ToByte, which rounds
 * and limits it.
 */
using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>The game's one palette, plus the few derived shades every painter shares.</summary>
public static class Palette
{
    public static readonly SKColor GrassLight = new(0x8B, 0xC3, 0x4A);
    public static readonly SKColor Grass = new(0x7C, 0xB3, 0x42);
    public static readonly SKColor GrassDark = new(0x68, 0x9F, 0x38);
    public static readonly SKColor Forest = new(0x55, 0x8B, 0x2F);
    public static readonly SKColor ForestDark = new(0x33, 0x69, 0x1E);
    public static readonly SKColor Soil = new(0x8D, 0x6E, 0x63);
    public static readonly SKColor SoilDark = new(0x6D, 0x4C, 0x41);
    public static readonly SKColor SoilLight = new(0xBC, 0xA0, 0x8A);
    public static readonly SKColor Water = new(0x4F, 0xC3, 0xF7);
    public static readonly SKColor Wood = new(0xA1, 0x88, 0x7F);
    public static readonly SKColor Bark = new(0x79, 0x55, 0x48);
    public static readonly SKColor Stone = new(0x90, 0xA4, 0xAE);
    public static readonly SKColor Gold = new(0xFF, 0xC1, 0x07);
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xE1);
    public static readonly SKColor PanelBorder = new(0x79, 0x55, 0x48);
    public static readonly SKColor ButtonGreen = new(0x66, 0xBB, 0x6A);
    public static readonly SKColor ButtonOrange = new(0xFF, 0xA7, 0x26);
    public static readonly SKColor Text = new(0x3E, 0x27, 0x23);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Red = new(0xE5, 0x39, 0x35);
    public static readonly SKColor Blue = new(0x42, 0xA5, 0xF5);
    public static readonly SKColor Sky = new(0x81, 0xD4, 0xFA);
    public static readonly SKColor FlowerPink = new(0xF4, 0x8F, 0xB1);
    public static readonly SKColor FlowerYellow = new(0xFF, 0xEE, 0x58);
    public static readonly SKColor FlowerPurple = new(0xB3, 0x9D, 0xDB);

    /// <summary>The outline shade of a fill: the same hue, darker.</summary>
    public static SKColor Outline(SKColor fill) => Darker(fill, 0.38f);

    /// <summary>
    /// Scales the three colour channels equally, which keeps the hue, and leaves alpha alone. At
    /// 0.38, Wood's red of 161 becomes 99.82, stored as 100.
    /// </summary>
    public static SKColor Darker(SKColor c, float amount) =>
        new(Scale(c.Red, 1 - amount), Scale(c.Green, 1 - amount), Scale(c.Blue, 1 - amount), c.Alpha);

    /// <summary>
    /// White borrows the colour's own alpha, otherwise lightening a translucent colour would also
    /// make it more opaque.
    /// </summary>
    public static SKColor Lighter(SKColor c, float amount) => Mix(c, White.WithAlpha(c.Alpha), amount);

    /// <summary>
    /// Blends alpha along with the colour. A t outside 0 to 1 extrapolates until a channel hits its
    /// limit.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));

    /// <summary>
    /// Replaces the existing alpha instead of multiplying it: 0.45 stores 115, whatever c had
    /// before.
    /// </summary>
    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha(ToByte(alpha * 255f));

    private static byte Scale(byte v, float f) => ToByte(v * f);

    /// <summary>
    /// Byte subtraction is done as int, so a falling channel gives a negative difference and does
    /// not wrap.
    /// </summary>
    private static byte Lerp(byte a, byte b, float t) => ToByte(a + (b - a) * t);

    /// <summary>
    /// Clamping must precede the cast, since a byte cannot hold results below 0 or above 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
