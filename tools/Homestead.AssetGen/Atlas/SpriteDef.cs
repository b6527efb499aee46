using SkiaSharp;

namespace Homestead.AssetGen.Atlas;

/// <summary>
/// One sprite to paint: its size in painted pixels, its pivot (fractions from the left and bottom
/// edges), its pixels per world unit, an optional nine-slice border and the method that paints it
/// on a transparent canvas of exactly that size.
/// </summary>
public sealed record SpriteDef(
    string Name,
    int Width,
    int Height,
    float PivotX,
    float PivotY,
    int Ppu,
    Border? Border,
    Action<SKCanvas> Paint);
