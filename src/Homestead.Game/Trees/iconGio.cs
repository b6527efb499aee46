using Homestead.Game.Shell;
using Homestead.Platform;

namespace Homestead.Game.Market;

/// <summary>The basket icon in a fruit tree's pop-up (icon → pop-up → tree): picks the tree's fruit.</summary>
public sealed class iconGio : Component, IPointerTapHandler
{
    public void OnPointerTap()
    {
        if (Engine.Ui.IsPointerOverUi) return;
        btnSound.instance?.click();
        Owner.Parent?.Parent?.GetComponent<IGioQua>()?.thuhoach();
    }
}
