namespace Homestead.Desktop.Rendering;

/// <summary>
/// Keeps the layout of each text seen recently, so a label that did not change costs a lookup and not
/// a wrap and shrink every frame. Emptied when it grows large (a counting timer makes a new text each second).
/// </summary>
internal sealed class TextLayoutCache(Func<string, bool, float> widthPerPx, Func<bool, float> lineHeightPerPx)
{
    const int MaxEntries = 1024;

    readonly Dictionary<Key, TextBlock> blocks = new();

    /// <summary>The layout of an already NFC-normalised text in a box (infinite sizes for world text).</summary>
    public TextBlock Get(string text, float size, float boxWidth, float boxHeight, bool wrap, bool shrink, bool bold)
    {
        var key = new Key(text, size, boxWidth, boxHeight, wrap, shrink, bold);
        if (blocks.TryGetValue(key, out var block)) return block;
        if (blocks.Count >= MaxEntries) blocks.Clear();
        block = Layout(text, size, boxWidth, boxHeight, wrap, shrink, bold);
        blocks[key] = block;
        return block;
    }

    // apart from the lookup, so a hit does not pay for the measuring closure
    TextBlock Layout(string text, float size, float boxWidth, float boxHeight, bool wrap, bool shrink, bool bold)
    {
        var block = new TextBlock();
        Func<string, float> measure = s => widthPerPx(s, bold);
        block.Size = TextFit.Fit(text, size, boxWidth, boxHeight, wrap, shrink, measure, lineHeightPerPx(bold), block.Lines);
        block.WidthsPerPx = new float[block.Lines.Count];
        for (var i = 0; i < block.Lines.Count; i++) block.WidthsPerPx[i] = measure(block.Lines[i]);
        return block;
    }

    readonly record struct Key(string Text, float Size, float Width, float Height, bool Wrap, bool Shrink, bool Bold);
}
