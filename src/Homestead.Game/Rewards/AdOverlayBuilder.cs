using System.Numerics;
using Homestead.Game.Rewards;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Rewards;

/// <summary>The ads of the farm: the two ad keepers and the overlay an ad is shown in, above all other UI.</summary>
public static class AdOverlayBuilder
{
    public const int SortOrder = 1000;
    public static readonly Vector2 CardSize = new(800, 450);

    /// <returns>The overlay's panel.</returns>
    public static SceneObject Build(Scene scene, UiFactory ui)
    {
        scene.Create("MobileFullVideo").AddComponent<MobileFullVideo>();
        scene.Create("MobileRewardAd").AddComponent<MobileRewardAd>();

        var canvas = ui.Canvas("AdCanvas", SortOrder);
        var overlay = new AdOverlay();

        var panel = ui.Fill("AdPanel", canvas);
        // the backdrop takes every press, so nothing under the ad reacts while it shows
        panel.AddComponent(new UiImage { Sprite = ui.Sprite("white"), Color = Rgba.Black.WithAlpha(0.78f) });

        var card = ui.Element("AdCard", panel, UiFactory.Center, new Vector2(0, 10), CardSize);
        card.AddComponent(new UiImage { Sprite = ui.Sprite("ad_card"), PreserveAspect = true });
        card.AddComponent(new UiButton()).AddListener(overlay.clickAd);

        var badge = ui.Image("AdBadge", card, "ad_badge", UiFactory.TopLeft, new Vector2(14, -14), new Vector2(72, 40));
        badge.RaycastTarget = false;
        badge.PreserveAspect = true;

        ui.Button("AdClose", panel, "btn_round_orange", UiFactory.TopRight, new Vector2(-24, -24), new Vector2(84, 84),
            overlay.close, icon: "icon_close");

        var countdown = ui.Label("AdCountdown", panel, "", UiFactory.Bottom, new Vector2(0, 40), new Vector2(640, 56), 32,
            TextAlign.Center, Rgba.White, bold: true);
        countdown.Outline = Palette.Text.WithAlpha(0.6f);

        panel.SetActive(false);
        overlay.panel = panel;
        overlay.countdown = countdown;
        canvas.AddComponent(overlay);
        return panel;
    }
}
