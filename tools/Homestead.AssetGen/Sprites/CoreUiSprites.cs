using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The UI of the farm's core: notices, reward flights, level up, the big dialog and its tabs, marks.</summary>
public static class CoreUiSprites
{
    public static void AddTo(SpriteSheet sheet)
    {
        sheet.AddNineSlice("notice_bg", 160, 80, new Border(40, 36, 40, 36), c =>
        {
            using var pill = Shapes.RoundRect(2, 2, 158, 78, 38);
            Draw.Solid(c, pill, Palette.Alpha(Palette.Text, 0.72f));
        });
        sheet.Add("reward_token_glow", 256, 256, 0.5f, 0.5f, c =>
        {
            using var glow = Shapes.Circle(128, 128, 110);
            Draw.Solid(c, glow, Palette.Alpha(Palette.Gold, 0.5f));
        });
        sheet.Add("mark_tich", 64, 64, 0.5f, 0.5f, c =>
        {
            using var dot = Shapes.Circle(32, 32, 28);
            Draw.Shaded(c, dot, Palette.ButtonGreen);
        });
        sheet.Add("mark_cong", 64, 64, 0.5f, 0.5f, c =>
        {
            using var dot = Shapes.Circle(32, 32, 28);
            Draw.Shaded(c, dot, Palette.ButtonOrange);
        });
        sheet.Add("levelup_banner", 700, 180, 0.5f, 0.5f, c =>
        {
            using var band = Shapes.RoundRect(40, 30, 660, 150, 30);
            Draw.Shaded(c, band, Palette.Red);
        });
        sheet.Add("levelup_rays", 512, 512, 0.5f, 0.5f, c =>
        {
            using var glow = Shapes.Circle(256, 256, 240);
            Draw.Solid(c, glow, Palette.Alpha(Palette.Gold, 0.3f));
        });
        sheet.AddNineSlice("dialog_big", 512, 512, Border.All(96), c =>
            Ui.Panel(c, new SKRect(8, 6, 504, 498), 56, 14, Palette.Cream, Palette.PanelBorder));
        sheet.AddNineSlice("tab_on", 200, 96, new Border(40, 40, 40, 36), c =>
        {
            using var tab = Shapes.RoundRect(4, 4, 196, 92, 28);
            Draw.Shaded(c, tab, Palette.ButtonOrange);
        });
        sheet.AddNineSlice("tab_off", 200, 96, new Border(40, 40, 40, 36), c =>
        {
            using var tab = Shapes.RoundRect(4, 4, 196, 92, 28);
            Draw.Shaded(c, tab, Palette.Wood);
        });
        sheet.Add("ad_badge", 112, 64, 0.5f, 0.5f, c =>
        {
            using var badge = Shapes.RoundRect(4, 4, 108, 60, 14);
            Draw.Shaded(c, badge, Palette.Gold);
        });
        sheet.Add("house_button_frame", 160, 160, 0.5f, 0.5f, c =>
        {
            using var ring = Shapes.Circle(80, 80, 70);
            Draw.Line(c, ring, Palette.PanelBorder, 12);
        });
    }
}
