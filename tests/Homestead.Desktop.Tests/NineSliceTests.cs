using System.Numerics;
using Homestead.Desktop.Rendering;
using Homestead.Platform.Rendering;

namespace Homestead.Desktop.Tests;

public class NineSliceTests
{
    static readonly Atlas Atlas = new("ui", "ui.png");

    static Sprite Panel(int border = 10) =>
        new("panel", Atlas, 100, 50, 40, 30, new Vector2(0.5f), 100, new Border(border, border, border, border));

    static Patch[] Build(Sprite s, float x, float y, float w, float h, float scale)
    {
        var patches = new Patch[9];
        var n = NineSlice.Build(s, x, y, w, h, scale, patches);
        return patches[..n];
    }

    [Fact]
    public void Corners_keep_their_size_and_the_middle_stretches()
    {
        var p = Build(Panel(), 0, 0, 200, 100, 2);
        Assert.Equal(9, p.Length);
        // top-left corner: 10 sprite px at 2 screen px each, from the sprite's own corner
        Assert.Equal(new Patch(0, 0, 20, 20, 100, 50, 10, 10), p[0]);
        // centre: what is left of the rect, from the sprite's middle 20×10
        Assert.Equal(new Patch(20, 20, 160, 60, 110, 60, 20, 10), p[4]);
        // bottom-right corner ends at the rect's corner and the sprite's
        Assert.Equal(new Patch(180, 80, 20, 20, 130, 70, 10, 10), p[8]);
    }

    [Fact]
    public void A_rect_smaller_than_its_corners_shrinks_them_so_they_meet()
    {
        var p = Build(Panel(), 0, 0, 30, 100, 2);
        // 20 + 20 px of border in a 30 px rect: each side takes 15, no middle column
        Assert.Equal(6, p.Length);
        Assert.Equal(15, p[0].W);
        Assert.Equal(15, p[1].X);
        Assert.Equal(30, p[1].X + p[1].W);
    }

    [Fact]
    public void Clipping_takes_the_same_share_off_the_source()
    {
        var p = new Patch(0, 0, 200, 100, 10, 20, 40, 10);
        Assert.True(p.ClipTo(0, 0, 50, 100));
        Assert.Equal(new Patch(0, 0, 50, 100, 10, 20, 10, 10), p);
        var bottom = new Patch(0, 0, 200, 100, 10, 20, 40, 10);
        Assert.True(bottom.ClipTo(0, 60, 200, 100));
        Assert.Equal(new Patch(0, 60, 200, 40, 10, 26, 40, 4), bottom);
        Assert.False(bottom.ClipTo(0, 0, 200, 50));
    }

    [Fact]
    public void Premultiplying_scales_colour_by_alpha_and_leaves_opaque_pixels()
    {
        byte[] px = [200, 100, 50, 255, 200, 100, 50, 128, 255, 255, 255, 0];
        TextureCache.Premultiply(px);
        Assert.Equal(new byte[] { 200, 100, 50, 255, 100, 50, 25, 128, 0, 0, 0, 0 }, px);
    }
}
