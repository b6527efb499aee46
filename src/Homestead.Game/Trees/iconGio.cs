using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;

namespace Homestead.Game.Trees;

/// <summary>The basket icon in a fruit tree's pop-up (icon → pop-up → tree): picks the tree's fruit.</summary>
public sealed class iconGio : PopupIcon
{
    protected override void OnTap()
    {
        btnSound.instance?.click();
        Owner.Parent?.Parent?.GetComponent<IGioQua>()?.thuhoach();
    }
}
