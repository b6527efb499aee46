using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>The HUD counters: level, experience, gold, and wood, stone and water with their capacities.</summary>
public static class HudBuilder
{
    public static void Build(UiFactory ui, SceneObject canvas, ManagerResource resources)
    {
        var hud = ui.Element("HUD", canvas, UiFactory.TopLeft, new Vector2(12, -10), new Vector2(760, 160));

        var badge = ui.Image("levelBadge", hud, "icon_level", UiFactory.TopLeft, Vector2.Zero, new Vector2(88, 88));
        badge.RaycastTarget = false;
        resources.txtlevel = ui.Label("txtlevel", badge.Owner, "1", UiFactory.Center, new Vector2(0, -2), new Vector2(70, 50), 34, TextAlign.Center, Rgba.White, bold: true);
        resources.txtlevel.Outline = Palette.Text.WithAlpha(0.8f);

        resources.txtExp = Counter(ui, hud, "EXP", "imgEXP", "icon_exp", new Vector2(96, -14), 210);
        resources.txtCoin = Counter(ui, hud, "GOLD", "imgGOLD", "icon_gold", new Vector2(346, -14), 200);
        resources.txtWood = Counter(ui, hud, "WOOD", "imgWOOD", "icon_wood", new Vector2(96, -82), 180);
        resources.txtStone = Counter(ui, hud, "ROCK", "imgROCK", "icon_stone", new Vector2(290, -82), 180);
        resources.txtWater = Counter(ui, hud, "WATER", "imgWATER", "icon_water", new Vector2(484, -82), 180);
    }

    /// <summary>A pill with its icon (named, so that reward flights can fly to it) and its number.</summary>
    static UiLabel Counter(UiFactory ui, SceneObject hud, string name, string iconName, string icon, Vector2 at, float width)
    {
        var pill = ui.Image("counter" + name, hud, "hud_counter", UiFactory.TopLeft, at + new Vector2(18, 0), new Vector2(width, 56));
        pill.RaycastTarget = false;
        var img = ui.Image(iconName, hud, icon, UiFactory.TopLeft, at + new Vector2(0, 4), new Vector2(64, 64));
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        return ui.Label("txt" + name, pill.Owner, "0", UiFactory.Center, new Vector2(18, 0), new Vector2(width - 60, 44), 28, TextAlign.Center, Palette.Text, bold: true);
    }
}
