using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Ads;
using Homestead.Platform.Ui;

namespace Homestead.Game.Rewards;

/// <summary>
/// Draws the showing ad over everything: the advert, its badge, a close button and, for a rewarded video,
/// the seconds left until it pays. The label's text changes once a second, not every frame.
/// </summary>
public sealed class AdOverlay : Component, IAdOverlay
{
    public SceneObject panel = null!;
    public UiLabel countdown = null!;

    AdService? service;
    ShowingAd? showing;
    int shownSeconds = -1;

    protected override void OnLoad()
    {
        service = AdService.For(Engine);
        service.Overlay = this;
        if (service.Showing is { } ad) Open(ad);
    }

    protected override void OnRemove()
    {
        if (service?.Overlay == this) service.Overlay = null;
    }

    public void Open(ShowingAd ad)
    {
        showing = ad;
        shownSeconds = -1;
        countdown.Owner.SetActive(ad.IsRewarded);
        UpdateCountdown();
        panel.SetActive(true);
    }

    public void Shut()
    {
        showing = null;
        panel.SetActive(false);
    }

    /// <summary>The close button.</summary>
    public void close() => showing?.Close();

    /// <summary>A click on the advert.</summary>
    public void clickAd() => showing?.ClickThrough();

    protected override void OnLateFrame()
    {
        if (showing is { IsRewarded: true }) UpdateCountdown();
    }

    void UpdateCountdown()
    {
        if (showing is not { IsRewarded: true } ad) return;
        var left = (int)MathF.Ceiling(ad.SecondsLeft - 1e-4f);
        if (left == shownSeconds) return;
        shownSeconds = left;
        countdown.Text = left > 0
            ? Texts.Pick(Engine, $"Phần thưởng sau {left} giây", $"Reward in {left} s")
            : Texts.Pick(Engine, "Đã nhận phần thưởng", "Reward earned");
    }
}
