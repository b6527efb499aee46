using Homestead.Platform;
using Homestead.Platform.Physics;

namespace Homestead.Game.Crops;

/// <summary>The seed under the player's finger: every plot it touches is asked to sow the chosen crop.</summary>
public sealed class HatgiongDrag : Component, ITriggerHandler
{
    public int id;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetComponent<HatGiongInterface>() is not { } plot) return;
        id = Prefs.GetInt(ShopNongSan.ChosenKey);
        plot.trongnongsan(id);
    }
}
