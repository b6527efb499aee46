using Homestead.Game.Camera;
using Homestead.Game.Scenes;
using Homestead.Game.Trees;
using Homestead.Platform;

namespace Homestead.Game.Market;

/// <summary>The buy-tools icon of the market pop-up: opens the tool shop.</summary>
public sealed class iconmua : PopupIcon
{
    public const string ToolShop = DialogDungCu.ObjectName;

    protected override void OnTap()
    {
        MainCamera.instance?.lockCam();
        Owner.Parent?.SetActive(false);
        var shop = Scene.Find(ToolShop);
        shop?.Child(0).SetActive(true);
        shop?.GetComponent<DialogDungCu>()?.checkOpen();
    }
}
