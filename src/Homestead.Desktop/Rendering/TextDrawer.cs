using System.Text;
using FontStashSharp;
using Homestead.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Homestead.Desktop.Rendering;

/// <summary>
/// Draws world and UI text with Noto Sans (regular and bold), which covers Vietnamese. Every string is
/// NFC-normalised first, so a decomposed "ủ" draws as one glyph; a glyph the font lacks shows '?'.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    // widths are measured once at this size and scaled: glyph advances grow with the size
    const float MeasureSize = 64;
    const char MissingGlyph = '?';

    static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    readonly FontSystem regular;
    readonly FontSystem bold;
    readonly TextLayoutCache layouts;
    readonly Dictionary<string, string> normalised = new(StringComparer.Ordinal);

    public TextDrawer(byte[] regularFont, byte[] boldFont)
    {
        regular = Load(regularFont);
        bold = Load(boldFont);
        layouts = new TextLayoutCache(WidthPerPx, LineHeightPerPx);
    }

    static FontSystem Load(byte[] ttf)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true }) { DefaultCharacter = MissingGlyph };
        system.AddFont(ttf);
        return system;
    }

    float WidthPerPx(string s, bool isBold) => (isBold ? bold : regular).GetFont(MeasureSize).MeasureString(s).X / MeasureSize;

    float LineHeightPerPx(bool isBold) => (isBold ? bold : regular).GetFont(MeasureSize).LineHeight / MeasureSize;

    /// <summary>The NFC form; most texts already are, and those that are not are converted once.</summary>
    string Nfc(string s)
    {
        if (s.IsNormalized(NormalizationForm.FormC)) return s;
        if (normalised.TryGetValue(s, out var n)) return n;
        if (normalised.Count > 256) normalised.Clear();
        return normalised[s] = s.Normalize(NormalizationForm.FormC);
    }

    /// <summary>A UI label in its rect (top-left, y down), sized, wrapped and aligned as the item asks.</summary>
    public void DrawUi(SpriteBatch batch, in DrawItem item, float left, float top, float width, float height)
    {
        var block = layouts.Get(Nfc(item.Text!), MathF.Round(item.FontSize), width, height, item.Wrap, item.Shrink, item.Bold);
        var size = block.Size;
        if (size < 1) return;
        var lineHeight = LineHeightPerPx(item.Bold) * size;
        var blockHeight = lineHeight * block.Lines.Count;
        var (ax, ay) = Column(item.Align);
        var y = top + (height - blockHeight) * ay;
        var font = (item.Bold ? bold : regular).GetFont(size);
        for (var i = 0; i < block.Lines.Count; i++)
        {
            var x = left + (width - block.WidthsPerPx[i] * size) * ax;
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight));
            DrawLine(batch, font, block.Lines[i], at, item.Color, item.Outline, size, 0, Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>World text around an anchor on screen: the align says which point of the text block sits there.</summary>
    public void DrawWorld(SpriteBatch batch, in DrawItem item, Vector2 anchor, float pixelSize, Vector2 scale, float rotation)
    {
        if (pixelSize < 1) return;
        var block = layouts.Get(Nfc(item.Text!), 1, float.PositiveInfinity, float.PositiveInfinity, false, false, item.Bold);
        // draw from a few cached sizes and scale, so zooming does not rasterise every size in between
        var baseSize = MathF.Max(4, MathF.Pow(2, MathF.Round(MathF.Log2(pixelSize) * 4) / 4));
        var font = (item.Bold ? bold : regular).GetFont(MathF.Round(baseSize));
        var k = pixelSize / MathF.Round(baseSize);
        // the size follows the y scale; a wider x scale stretches the glyphs
        var stretch = MathF.Abs(scale.X) / MathF.Max(1e-6f, MathF.Abs(scale.Y));
        var drawScale = new Vector2(k * stretch, k);
        var lineHeight = LineHeightPerPx(item.Bold) * pixelSize;
        var blockHeight = lineHeight * block.Lines.Count;
        var (ax, ay) = Column(item.Align);
        for (var i = 0; i < block.Lines.Count; i++)
        {
            var lineWidth = block.WidthsPerPx[i] * pixelSize * stretch;
            // the line's top-left from the anchor, before rotation: each line aligns on the anchor itself
            var ox = -lineWidth * ax;
            var oy = i * lineHeight - blockHeight * ay;
            var origin = new Vector2(-ox / drawScale.X, -oy / drawScale.Y);
            DrawLine(batch, font, block.Lines[i], anchor, item.Color, item.Outline, pixelSize, rotation, origin, drawScale);
        }
    }

    static void DrawLine(SpriteBatch batch, SpriteFontBase font, string line, Vector2 at, Rgba color, Rgba outline,
        float size, float rotation, Vector2 origin, Vector2 scale)
    {
        if (outline.A > 0)
        {
            var o = Colors.Premultiplied(outline);
            var r = MathF.Max(1, size / 12f);
            foreach (var d in OutlineDirections)
                font.DrawText(batch, line, at + d * r, o, rotation, origin, scale);
        }
        font.DrawText(batch, line, at, Colors.Premultiplied(color), rotation, origin, scale);
    }

    /// <summary>Where in the box a line sits: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
    static (float x, float y) Column(TextAlign align) => align switch
    {
        TextAlign.TopLeft => (0, 0),
        TextAlign.Top => (0.5f, 0),
        TextAlign.TopRight => (1, 0),
        TextAlign.Left => (0, 0.5f),
        TextAlign.Center => (0.5f, 0.5f),
        TextAlign.Right => (1, 0.5f),
        TextAlign.BottomLeft => (0, 1),
        TextAlign.Bottom => (0.5f, 1),
        _ => (1, 1),
    };

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
