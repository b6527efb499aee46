/*
 * Registers the core UI sprites and holds the painters that draw them. AddTo gives each sprite a
 * name, a size and a painter; Mark and Tab each serve two sprites through a colour and a flag. The
 * painters use fixed coordinates that match the size given in AddTo, so a changed size needs
 * changed coordinates too. They work from back to front, so the order of the drawing calls decides
 * what covers what.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The UI of the farm's core: notices, reward flights, level up, the big dialog and its tabs, marks.</summary>
public static class CoreUiSprites
{
    private static readonly SKColor Ribbon = new(0xE5, 0x39, 0x35);
    private static readonly SKColor Frame = new(0xA1, 0x7A, 0x5A);

    public static void AddTo(SpriteSheet sheet)
    {
        // The pill starts at x 3 and its end has radius 37, so the curve finishes at 40, the
        // figure used in this border; a larger radius needs a larger border, or the curve is
        // stretched.
        sheet.AddNineSlice("notice_bg", 160, 80, new Border(40, 36, 40, 36), Notice);
        sheet.Add("reward_token_glow", 256, 256, 0.5f, 0.5f, Glow);
        sheet.Add("mark_tich", 64, 64, 0.5f, 0.5f, c => Mark(c, Palette.ButtonGreen, tick: true));
        sheet.Add("mark_cong", 64, 64, 0.5f, 0.5f, c => Mark(c, Palette.ButtonOrange, tick: false));
        sheet.Add("levelup_banner", 700, 180, 0.5f, 0.5f, Banner);
        sheet.Add("levelup_rays", 512, 512, 0.5f, 0.5f, Rays);
        sheet.AddNineSlice("dialog_big", 512, 512, Border.All(96), Dialog);
        sheet.AddNineSlice("tab_on", 200, 96, new Border(44, 40, 44, 30), c => Tab(c, Palette.ButtonOrange, on: true));
        sheet.AddNineSlice("tab_off", 200, 96, new Border(44, 40, 44, 30), c => Tab(c, Palette.Wood, on: false));
        sheet.Add("house_button_frame", 160, 160, 0.5f, 0.5f, HouseFrame);
    }

    private static void Notice(SKCanvas c)
    {
        var body = new SKRect(3, 3, 157, 77);
        using var pill = Shapes.RoundRect(body, 37);
        Draw.Solid(c, pill, Palette.Alpha(Palette.Darker(Palette.Text, 0.2f), 0.74f));
        // A 2.5 wide line on an inset of 1.5 covers 0.25 to 2.75 inside the edge, so the ring does
        // not spill past the pill. The radius drops by the same 1.5 to keep the curves parallel.
        using var ring = Shapes.RoundRect(Ui.Inset(body, 1.5f), 35.5f);
        Draw.Line(c, ring, Palette.Alpha(Palette.White, 0.28f), 2.5f);
        c.Save();
        c.ClipPath(pill, antialias: true);
        using var sheen = Shapes.RoundRect(14, 6, 146, 30, 14);
        Draw.Gradient(c, sheen, Palette.Alpha(Palette.White, 0.14f), Palette.Alpha(Palette.White, 0f));
        c.Restore();
    }

    /// <summary>
    /// Fades to zero alpha at radius 126, just inside the circle of 127, so no rim shows. The last
    /// stop stays gold because transparent black there would darken the fade.
    /// </summary>
    private static void Glow(SKCanvas c)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 126,
            [Palette.Alpha(Palette.White, 0.95f), Palette.Alpha(Palette.FlowerYellow, 0.7f), Palette.Alpha(Palette.Gold, 0.28f), Palette.Alpha(Palette.Gold, 0f)],
            [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(128, 128, 127, paint);
    }

    private static void Mark(SKCanvas c, SKColor color, bool tick)
    {
        using var rim = Shapes.Circle(32, 31, 29);
        Draw.DropShadow(c, rim, 0, 2, 1.5f, 0.3f);
        Draw.Solid(c, rim, Palette.White);
        using var dot = Shapes.Circle(32, 31, 24.5f);
        Draw.Gradient(c, dot, Palette.Lighter(color, 0.2f), Palette.Darker(color, 0.08f), 2.5f, Palette.Outline(color));
        Draw.Gloss(c, dot, 26, 20, 13, 7, 0.35f);
        // The tick is one bent stroke; the plus is two strokes of 24 that cross at the disc's
        // centre (32, 31). Both are open lines, which IconArt.Bar gives a body so that they can be
        // filled and outlined.
        using var sign = Shapes.Build(p =>
        {
            if (tick)
            {
                p.MoveTo(20, 32);
                p.LineTo(28.5f, 40.5f);
                p.LineTo(44, 23);
            }
            else
            {
                p.MoveTo(32, 19); p.LineTo(32, 43);
                p.MoveTo(20, 31); p.LineTo(44, 31);
            }
        });
        using var shape = IconArt.Bar(sign, 7.5f);
        Draw.Outlined(c, shape, Palette.White, 1.5f);
    }

    private static void Banner(SKCanvas c)
    {
        var dark = Palette.Darker(Ribbon, 0.28f);
        foreach (var side in new[] { -1, 1 })
        {
            // Mirrors an offset about x 350, the middle of the 700 wide canvas: Mx(250) is 100 on
            // the left and 600 on the right. Both lie within the band's span of 86 to 614, and the
            // band is drawn later to cover the tails' inner ends.
            float Mx(float x) => 350 + side * x;
            using var tail = Shapes.Polygon(4, new SKPoint(Mx(250), 62), new SKPoint(Mx(346), 62), new SKPoint(Mx(312), 106),
                new SKPoint(Mx(346), 150), new SKPoint(Mx(250), 150));
            Draw.DropShadow(c, tail, 0, 5, 4, 0.25f);
            Draw.Shaded(c, tail, Palette.Darker(Ribbon, 0.12f), Draw.Outline, 0.15f, 0.1f);
            using var fold = Shapes.Polygon(0, new SKPoint(Mx(250), 128), new SKPoint(Mx(286), 150), new SKPoint(Mx(250), 150));
            Draw.Outlined(c, fold, dark, 2);
        }
        using var band = Shapes.Build(p =>
        {
            p.MoveTo(86, 34);
            // A quadratic curve goes only half way to its control point: from 34 towards 4 it
            // peaks at y 19. The trim and the shine bend by nearly the same amount, so they follow
            // the edge.
            p.QuadTo(350, 4, 614, 34);
            p.LineTo(614, 128);
            p.QuadTo(350, 98, 86, 128);
            p.Close();
        });
        Draw.DropShadow(c, band, 0, 6, 5, 0.3f);
        Draw.Gradient(c, band, Palette.Lighter(Ribbon, 0.22f), Palette.Darker(Ribbon, 0.06f), Draw.Outline, Palette.Outline(Ribbon));
        using var trim = Shapes.Build(p =>
        {
            p.MoveTo(98, 46); p.QuadTo(350, 17, 602, 46);
            p.MoveTo(98, 116); p.QuadTo(350, 87, 602, 116);
        });
        Draw.Line(c, trim, Palette.Gold, 4);
        using var shine = Shapes.Build(p =>
        {
            p.MoveTo(120, 54); p.QuadTo(350, 28, 580, 54);
        });
        Draw.Line(c, shine, Palette.Alpha(Palette.White, 0.3f), 8);
        foreach (var x in new[] { 112f, 588f })
        {
            using var star = Shapes.Star(x, 81, 15, 6.5f, 5, 1.5f);
            Draw.Outlined(c, star, Palette.Gold, 2);
        }
    }

    private static void Rays(SKCanvas c)
    {
        const int count = 16;
        using var rays = Shapes.Build(p =>
        {
            for (var i = 0; i < count; i++)
            {
                var a = i * MathF.Tau / count;
                // The step between rays is 22.5 degrees and this half width about 6.2, so a ray is
                // 12.4 degrees wide with a gap of about 10.1.
                var half = MathF.PI / count * 0.55f;
                p.MoveTo(256, 256);
                // Rays run to 300, past the gradient's end at 254, so their straight tips fall
                // where alpha is zero.
                p.LineTo(256 + MathF.Cos(a - half) * 300, 256 + MathF.Sin(a - half) * 300);
                p.LineTo(256 + MathF.Cos(a + half) * 300, 256 + MathF.Sin(a + half) * 300);
                p.Close();
            }
        });
        using var shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 254,
            [Palette.Alpha(Palette.FlowerYellow, 0.85f), Palette.Alpha(Palette.Gold, 0.45f), Palette.Alpha(Palette.Gold, 0f)],
            [0.05f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, MaskFilter = blur };
        c.DrawPath(rays, paint);
        using var core = SKShader.CreateRadialGradient(new SKPoint(256, 256), 150,
            [Palette.Alpha(Palette.White, 0.7f), Palette.Alpha(Palette.FlowerYellow, 0f)], [0f, 1f], SKShaderTileMode.Clamp);
        using var corePaint = new SKPaint { Shader = core, IsAntialias = true };
        c.DrawCircle(256, 256, 150, corePaint);
    }

    private static void Dialog(SKCanvas c)
    {
        var body = new SKRect(8, 6, 504, 500);
        using var outer = Shapes.RoundRect(body, 60);
        Draw.DropShadow(c, outer, 0, 6, 6, 0.3f);
        Draw.Gradient(c, outer, Palette.Lighter(Frame, 0.15f), Palette.Darker(Frame, 0.1f));
        using var grain = Shapes.Build(p =>
        {
            for (var i = 0; i < 6; i++)
            {
                // Gives insets from 5 to 22.5, all outside the panel that starts at 26. The radius
                // shrinks with the inset, which keeps the lines parallel round the corners.
                var inset = 5 + i * 3.5f;
                p.AddRoundRect(Ui.Inset(body, inset), 60 - inset, 60 - inset);
            }
        });
        Draw.Line(c, grain, Palette.Alpha(Palette.Darker(Frame, 0.25f), 0.25f), 1.5f);
        Draw.Line(c, outer, Palette.Outline(Frame), 4);
        var inner = Ui.Inset(body, 26);
        using var panel = Shapes.RoundRect(inner, 38);
        Draw.Gradient(c, panel, Palette.Lighter(Palette.Cream, 0.4f), Palette.Cream);
        c.Save();
        c.ClipPath(panel, antialias: true);
        // The lid is not filled; only its shadow is drawn, clipped to the panel, which gives a
        // soft shade along the panel's top. The border line comes after and covers the clip edge.
        using var lid = Shapes.RoundRect(new SKRect(inner.Left - 20, inner.Top - 40, inner.Right + 20, inner.Top + 4), 30);
        Draw.DropShadow(c, lid, 0, 0, 7, 0.22f);
        c.Restore();
        Draw.Line(c, panel, Palette.PanelBorder, 4);
        using var lit = Shapes.RoundRect(Ui.Inset(body, 3), 57);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 512, 60));
        Draw.Line(c, lit, Palette.Alpha(Palette.White, 0.3f), 3);
        c.Restore();
    }

    private static void Tab(SKCanvas c, SKColor color, bool on)
    {
        using var tab = Shapes.Build(p =>
        {
            // Only the top corners are rounded, and they end at x 34 and y 34, within the tab's
            // borders of 44 and 40. The base sits on the canvas edge at 96, so half of its outline
            // is cut off.
            p.MoveTo(4, 96);
            p.LineTo(4, 34);
            p.ArcTo(new SKRect(4, 4, 64, 64), 180, 90, false);
            p.LineTo(166, 4);
            p.ArcTo(new SKRect(136, 4, 196, 64), 270, 90, false);
            p.LineTo(196, 96);
            p.Close();
        });
        var top = on ? Palette.Lighter(color, 0.25f) : Palette.Lighter(color, 0.08f);
        Draw.Gradient(c, tab, top, on ? color : Palette.Darker(color, 0.12f));
        c.Save();
        c.ClipPath(tab, antialias: true);
        if (on)
        {
            using var gloss = Shapes.RoundRect(16, 10, 184, 40, 16);
            Draw.Gradient(c, gloss, Palette.Alpha(Palette.White, 0.45f), Palette.Alpha(Palette.White, 0.05f));
        }
        else
        {
            using var dim = Shapes.Rect(0, 70, 200, 96);
            Draw.Gradient(c, dim, Palette.Alpha(SKColors.Black, 0f), Palette.Alpha(SKColors.Black, 0.18f));
        }
        c.Restore();
        Draw.Line(c, tab, Palette.Outline(color), Draw.Outline);
    }

    private static void HouseFrame(SKCanvas c)
    {
        // The three circles share the centre (80, 79), so the radii 74, 63 and 56 leave a frame
        // ring 11 wide and a gold ring 7 wide.
        using var ring = Shapes.Circle(80, 79, 74);
        Draw.DropShadow(c, ring, 0, 3, 3, 0.3f);
        Draw.Shaded(c, ring, Frame, Draw.Outline, 0.25f, 0.18f);
        using var gold = Shapes.Circle(80, 79, 63);
        Draw.Shaded(c, gold, Palette.Gold, 2.5f, 0.35f, 0.15f);
        using var face = Shapes.Circle(80, 79, 56);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(70, 64), 70,
            [Palette.Lighter(Palette.Sky, 0.55f), Palette.Lighter(Palette.Sky, 0.15f)], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(face, paint);
        c.Save();
        // The lawn ellipse is wider than the face, so the clip trims it to the circle; the outline
        // is drawn last, over the cut.
        c.ClipPath(face, antialias: true);
        using var lawn = Shapes.Ellipse(80, 146, 90, 42);
        Draw.Solid(c, lawn, Palette.GrassLight);
        c.Restore();
        Draw.Line(c, face, Palette.Outline(Palette.Gold), 2.5f);
    }
}
