namespace Homestead.Desktop.Rendering;

/// <summary>
/// A piece of a sprite to draw: a destination rect (pixels, y down, relative to the draw's anchor) and
/// the atlas rect it shows (pixels, y down from the top of the PNG).
/// </summary>
internal struct Patch
{
    public float X, Y, W, H;
    public float SrcX, SrcY, SrcW, SrcH;

    public Patch(float x, float y, float w, float h, float srcX, float srcY, float srcW, float srcH)
    {
        X = x; Y = y; W = w; H = h;
        SrcX = srcX; SrcY = srcY; SrcW = srcW; SrcH = srcH;
    }

    /// <summary>Cuts the patch to a rect, taking the same share off the source; false when nothing is left.</summary>
    public bool ClipTo(float minX, float minY, float maxX, float maxY)
    {
        var x0 = MathF.Max(X, minX);
        var y0 = MathF.Max(Y, minY);
        var x1 = MathF.Min(X + W, maxX);
        var y1 = MathF.Min(Y + H, maxY);
        if (x1 <= x0 || y1 <= y0) return false;
        var sx = SrcW / W;
        var sy = SrcH / H;
        SrcX += (x0 - X) * sx;
        SrcY += (y0 - Y) * sy;
        SrcW = (x1 - x0) * sx;
        SrcH = (y1 - y0) * sy;
        X = x0; Y = y0; W = x1 - x0; H = y1 - y0;
        return true;
    }
}
