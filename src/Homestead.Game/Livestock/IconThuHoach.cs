using Homestead.Game.Scenes;
using Homestead.Game.Shell;

namespace Homestead.Game.Livestock;

/// <summary>The harvest icon over a ready pen: a tap collects the pen's products.</summary>
public sealed class IconThuHoach : WorldTapTarget
{
    protected override void OnTap()
    {
        btnSound.instance?.thuhoach();
        Owner.Parent?.GetComponent<ChuongVatNuoi>()?.thuhoach();
        Owner.SetActive(false);
    }
}
