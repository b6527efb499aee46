using Homestead.Platform;
using Homestead.Platform.Physics;

namespace Homestead.Game.Crops;

/// <summary>
/// The seed under the player's finger: every plot it touches is asked to sow the chosen crop. A plot
/// touched while the pointer still counts as over the UI (the frame the shop lets it through) is asked
/// again once it no longer does, as long as the seed still touches it.
/// </summary>
public sealed class HatgiongDrag : Component, ITriggerHandler, ITriggerExitHandler
{
    public int id;

    readonly List<HatGiongInterface> waiting = new();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetComponent<HatGiongInterface>() is not { } plot) return;
        if (Engine.Ui.IsPointerOverUi)
        {
            if (!waiting.Contains(plot)) waiting.Add(plot);
            return;
        }
        Sow(plot);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Owner.GetComponent<HatGiongInterface>() is { } plot) waiting.Remove(plot);
    }

    protected override void OnFrame()
    {
        if (waiting.Count == 0 || Engine.Ui.IsPointerOverUi) return;
        for (var i = 0; i < waiting.Count; i++) Sow(waiting[i]);
        waiting.Clear();
    }

    void Sow(HatGiongInterface plot)
    {
        id = Prefs.GetInt(ShopNongSan.ChosenKey);
        plot.trongnongsan(id);
    }
}
