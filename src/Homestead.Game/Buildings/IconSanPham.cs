using Homestead.Game.Scenes;
using Homestead.Game.Shell;

namespace Homestead.Game.Buildings;

/// <summary>The ready bubble over a building (inside the building's child 0, which shows or hides it): a tap
/// harvests the building's stock.</summary>
public sealed class IconSanPham : WorldTapTarget
{
    protected override bool GrowsWhenPressed => false;

    protected override void OnTap()
    {
        btnSound.instance?.thuhoach();
        Owner.GetComponentInParent<CongTrinhDone>()?.thuhoach();
    }
}
