using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>The HUD counters: level, experience with its bar, gold, and wood, stone and water with their
/// capacities, in two rows at the top left.</summary>
public static class HudBuilder
{
    /// <summary>How far a counter's icon reaches into its pill, and the clear space between two counters.</summary>
    const float IconInset = 18, Gap = 16;
    const float PillHeight = 52, IconSize = 60;

    public static void Build(UiFactory ui, SceneObject canvas, ManagerResource resources)
    {
        var hud = ui.Element("HUD", canvas, UiFactory.TopLeft, new Vector2(12, -10), new Vector2(740, 144));

        var badge = ui.Image("levelBadge", hud, "icon_level", UiFactory.TopLeft, Vector2.Zero, new Vector2(84, 84));
        badge.RaycastTarget = false;
        resources.txtlevel = ui.Label("txtlevel", badge.Owner, "1", UiFactory.Center, new Vector2(0, -2), new Vector2(68, 48), 34, TextAlign.Center, Rgba.White, bold: true);
        resources.txtlevel.Outline = Palette.Text.WithAlpha(0.8f);

        // the first row keeps room after the gold counter for the gold video button
        var x = 96f;
        resources.txtExp = Counter(ui, hud, "EXP", "imgEXP", "icon_exp", ref x, -10, 210);
        var pill = resources.txtExp.Owner.Parent!;
        // from the star's edge to the pill's rim
        const float barFrom = IconSize - IconInset - 4, barRim = 8;
        var bar = ui.Image("barEXP", pill, "hud_bar_fill", UiFactory.Center, new Vector2((barFrom - barRim) / 2, 0),
            new Vector2(210 - barFrom - barRim, PillHeight - 14));
        bar.RaycastTarget = false;
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0;
        // the bar lies under the number
        bar.Owner.SetSiblingIndex(0);
        resources.barExp = bar;
        x = 346;
        resources.txtCoin = Counter(ui, hud, "GOLD", "imgGOLD", "icon_gold", ref x, -10, 200);

        // the second row starts below the gold video button's foot
        x = 96;
        resources.txtWood = Counter(ui, hud, "WOOD", "imgWOOD", "icon_wood", ref x, -78, 180);
        resources.txtStone = Counter(ui, hud, "ROCK", "imgROCK", "icon_stone", ref x, -78, 180);
        resources.txtWater = Counter(ui, hud, "WATER", "imgWATER", "icon_water", ref x, -78, 180);
    }

    /// <summary>A pill with its icon (named, so that reward flights can fly to it) and its number, at
    /// <paramref name="x"/>, which moves on past it.</summary>
    static UiLabel Counter(UiFactory ui, SceneObject hud, string name, string iconName, string icon, ref float x, float y, float width)
    {
        var pill = ui.Image("counter" + name, hud, "hud_counter", UiFactory.TopLeft, new Vector2(x + IconInset, y), new Vector2(width, PillHeight));
        pill.RaycastTarget = false;
        var img = ui.Image(iconName, hud, icon, UiFactory.TopLeft, new Vector2(x, y + (IconSize - PillHeight) / 2), new Vector2(IconSize, IconSize));
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        x += IconInset + width + Gap;
        return ui.Label("txt" + name, pill.Owner, "0", UiFactory.Center, new Vector2(IconInset, 0), new Vector2(width - 60, 42), 28, TextAlign.Center, Palette.Text, bold: true);
    }
}
