using Homestead.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace Homestead.Desktop.Rendering;

/// <summary>The game's straight-alpha colours as the premultiplied ones the blend state expects.</summary>
internal static class Colors
{
    public static Color Premultiplied(Rgba c) => Color.FromNonPremultiplied(c.R, c.G, c.B, c.A);

    /// <summary>A pressed button: 15 % darker, alpha kept.</summary>
    public static Rgba Darker(Rgba c) =>
        new((byte)(c.R * 0.85f + 0.5f), (byte)(c.G * 0.85f + 0.5f), (byte)(c.B * 0.85f + 0.5f), c.A);

    public static Color Opaque(Rgba c) => new(c.R, c.G, c.B, (byte)255);
}
