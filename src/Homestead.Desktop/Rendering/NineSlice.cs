using Homestead.Platform.Rendering;

namespace Homestead.Desktop.Rendering;

/// <summary>Splits a sliced sprite into up to nine patches: corners at their size, edges and centre stretched.</summary>
internal static class NineSlice
{
    /// <summary>
    /// Lays the sprite's nine parts over the destination rect. <paramref name="borderScale"/> is
    /// destination pixels per sprite pixel at the border; when the borders would overlap (a rect
    /// smaller than its corners) they shrink together so the corners still meet.
    /// </summary>
    public static int Build(Sprite sprite, float x, float y, float w, float h, float borderScale, Span<Patch> into)
    {
        var b = sprite.Border;
        // source borders can't exceed the sprite itself
        float sl = Math.Min(b.Left, sprite.Width), sr = Math.Min(b.Right, sprite.Width - sl);
        float st = Math.Min(b.Top, sprite.Height), sb = Math.Min(b.Bottom, sprite.Height - st);
        float dl = sl * borderScale, dr = sr * borderScale, dt = st * borderScale, db = sb * borderScale;
        if (dl + dr > w && dl + dr > 0) { var f = w / (dl + dr); dl *= f; dr *= f; }
        if (dt + db > h && dt + db > 0) { var f = h / (dt + db); dt *= f; db *= f; }

        Span<float> dx = [x, x + dl, x + w - dr, x + w];
        Span<float> dy = [y, y + dt, y + h - db, y + h];
        Span<float> sx = [sprite.X, sprite.X + sl, sprite.X + sprite.Width - sr, sprite.X + sprite.Width];
        Span<float> sy = [sprite.Y, sprite.Y + st, sprite.Y + sprite.Height - sb, sprite.Y + sprite.Height];
        var n = 0;
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var pw = dx[col + 1] - dx[col];
            var ph = dy[row + 1] - dy[row];
            var tw = sx[col + 1] - sx[col];
            var th = sy[row + 1] - sy[row];
            if (pw <= 0 || ph <= 0 || tw <= 0 || th <= 0) continue;
            into[n++] = new Patch(dx[col], dy[row], pw, ph, sx[col], sy[row], tw, th);
        }
        return n;
    }

    /// <summary>The whole sprite stretched over the rect.</summary>
    public static Patch Whole(Sprite sprite, float x, float y, float w, float h) =>
        new(x, y, w, h, sprite.X, sprite.Y, sprite.Width, sprite.Height);
}
