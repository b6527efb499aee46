using Homestead.Game.Scenes;
using Homestead.Game.Shell;

namespace Homestead.Game.Buildings;

/// <summary>The ready bubble over a building: a tap harvests the building's stock.</summary>
public sealed class IconSanPham : WorldTapTarget
{
    protected override bool GrowsWhenPressed => false;

    protected override void OnTap()
    {
        btnSound.instance?.thuhoach();
        Owner.Parent?.GetComponent<CongTrinhDone>()?.thuhoach();
    }
}
