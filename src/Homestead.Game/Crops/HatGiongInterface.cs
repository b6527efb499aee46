namespace Homestead.Game.Crops;

/// <summary>Planting by a dragged seed: sow crop <paramref name="id"/> here.</summary>
public interface HatGiongInterface
{
    void trongnongsan(int id);
}
