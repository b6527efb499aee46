using Homestead.Game.Camera;
using Homestead.Game.Scenes;
using Homestead.Platform;

namespace Homestead.Game.Market;

/// <summary>The buy-tools icon of the market pop-up: opens the tool shop.</summary>
public sealed class iconmua : PopupIcon
{
    public const string ToolShop = "DialogMuaDungCu";

    protected override void OnTap()
    {
        MainCamera.instance?.lockCam();
        Owner.Parent?.SetActive(false);
        Scene.Find(ToolShop)?.Child(0).SetActive(true);
    }
}
