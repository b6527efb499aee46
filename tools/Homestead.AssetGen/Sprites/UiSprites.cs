/*
 * Paints the interface pieces and registers them through AddTo, some at fixed size and the rest as
 * nine-slices. A nine-slice keeps its corners and stretches what lies between, so its border has
 * to contain the rounded corners its painter draws; radius and border must be changed together.
 * Buttons and the title pass a face and a lower lip to Ui.Button, while the other painters layer
 * fills, shadows and outlines themselves.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>Panels, buttons, HUD pieces and the switch, mostly nine-slice so the UI stretches them.</summary>
public static class UiSprites
{
    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("white", 8, 8, 0.5f, 0.5f, c => c.Clear(SKColors.White), ppu: SpriteCatalog.ScreenPpu);
        // The body starts 6 px in and has a radius of 38, so its corners end at 44 from the side,
        // within the 56 px border.
        sheet.AddNineSlice("panel", 256, 256, Border.All(56), Panel);
        sheet.AddNineSlice("panel_title", 256, 96, new Border(48, 36, 48, 44), Title);
        sheet.AddNineSlice("panel_inner", 128, 128, Border.All(32), Inner);
        // The side borders of 52 cover the corners, which end at 4 + 40 = 44. The painter is
        // shared, so both colours keep one shape and one border.
        sheet.AddNineSlice("btn_green", 256, 128, new Border(52, 44, 52, 56), c => Button(c, Palette.ButtonGreen));
        sheet.AddNineSlice("btn_orange", 256, 128, new Border(52, 44, 52, 56), c => Button(c, Palette.ButtonOrange));
        sheet.Add("btn_round_green", 144, 144, 0.5f, 0.5f, c => RoundButton(c, Palette.ButtonGreen));
        sheet.Add("btn_round_orange", 144, 144, 0.5f, 0.5f, c => RoundButton(c, Palette.ButtonOrange));
        sheet.AddNineSlice("hud_counter", 240, 80, new Border(40, 30, 40, 30), Counter);
        sheet.AddNineSlice("hud_bar_bg", 96, 96, Border.All(30), BarBackground);
        sheet.Add("toggle_on", 128, 64, 0.5f, 0.5f, c => Toggle(c, on: true));
        sheet.Add("toggle_off", 128, 64, 0.5f, 0.5f, c => Toggle(c, on: false));
    }

    private static void Panel(SKCanvas canvas) =>
        Ui.Panel(canvas, new SKRect(6, 4, 250, 244), 38, 8, Palette.Cream, Palette.PanelBorder);

    private static void Title(SKCanvas canvas)
    {
        using var face = Shapes.RoundRect(4, 4, 252, 80, 30);
        // The same shape moved 8 px down, so a strip of it shows below the face as the button's
        // thickness.
        using var lip = Shapes.RoundRect(4, 12, 252, 88, 30);
        Ui.Button(canvas, face, lip, Palette.ButtonGreen);
    }

    private static void Inner(SKCanvas canvas)
    {
        var body = new SKRect(4, 4, 124, 124);
        using var shape = Shapes.RoundRect(body, 22);
        Draw.Solid(canvas, shape, Palette.Lighter(Palette.Cream, 0.55f));
        // A shadow along the inside top makes it read as set into the panel.
        canvas.Save();
        // Without the clip, the shadow would spill outside the rounded body.
        canvas.ClipPath(shape, antialias: true);
        // This shape only casts a shadow and is not filled. It reaches past both sides so that its
        // own rounded corners end at x = 2 and 126, outside the body's 4 to 124, and the shadow's
        // lower edge stays straight.
        using var lid = Shapes.RoundRect(new SKRect(-20, -40, 148, 10), 22);
        Draw.DropShadow(canvas, lid, 0, 0, 6, 0.16f);
        canvas.Restore();
        // Drawn after the clip is lifted, otherwise the outer half of the stroke would be cut
        // away.
        Draw.Line(canvas, shape, Palette.Alpha(Palette.PanelBorder, 0.45f), 3f);
    }

    private static void Button(SKCanvas canvas, SKColor color)
    {
        using var face = Shapes.RoundRect(4, 4, 252, 108, 40);
        // The lip sits 12 px lower than the face and ends at y = 120, leaving 8 px of canvas
        // beneath.
        using var lip = Shapes.RoundRect(4, 16, 252, 120, 40);
        Ui.Button(canvas, face, lip, color);
    }

    private static void RoundButton(SKCanvas canvas, SKColor color)
    {
        using var face = Shapes.Circle(72, 64, 60);
        using var lip = Shapes.Circle(72, 74, 60);
        Ui.Button(canvas, face, lip, color);
    }

    private static void Counter(SKCanvas canvas)
    {
        var body = new SKRect(4, 4, 236, 72);
        using var pill = Shapes.RoundRect(body, 34);
        Draw.DropShadow(canvas, pill, 0, 3, 3, 0.3f);
        Draw.Gradient(canvas, pill, Palette.Lighter(Palette.Cream, 0.5f), Palette.Cream);
        // A stroke is centred on its path, so the ring is inset by half its width of 5. Its outer
        // edge then meets the pill's, and the radius shrinks to match: 34 − 2.5 = 31.5.
        using var ring = Shapes.RoundRect(Ui.Inset(body, 2.5f), 31.5f);
        Draw.Line(canvas, ring, Palette.PanelBorder, 5f);
    }

    private static void BarBackground(SKCanvas canvas)
    {
        using var strip = Shapes.RoundRect(0, 0, 96, 96, 28);
        Draw.Solid(canvas, strip, Palette.Alpha(Palette.Text, 0.55f));
    }

    private static void Toggle(SKCanvas canvas, bool on)
    {
        // Both states share one outline and differ in track colour and knob position, so swapping
        // the sprites does not make the switch jump.
        var track = on ? Palette.ButtonGreen : new SKColor(0xB0, 0xBE, 0xC5);
        using var pill = Shapes.RoundRect(4, 6, 124, 58, 26);
        Draw.Solid(canvas, pill, track);
        canvas.Save();
        canvas.ClipPath(pill, antialias: true);
        using var lid = Shapes.RoundRect(-10, -30, 138, 10, 20);
        Draw.DropShadow(canvas, lid, 0, 0, 5, 0.25f);
        canvas.Restore();
        Draw.Line(canvas, pill, Palette.Outline(track), Draw.Outline);
        // The two positions lie 28 px either side of the track's middle at x = 64.
        using var knob = Shapes.Circle(on ? 92 : 36, 31, 23);
        Draw.DropShadow(canvas, knob, 0, 3, 3, 0.3f);
        Draw.Shaded(canvas, knob, Palette.Cream, Draw.Outline, 0.4f, 0.12f);
    }
}
