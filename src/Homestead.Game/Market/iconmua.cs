using Homestead.Game.Camera;
using Homestead.Platform;

namespace Homestead.Game.Market;

/// <summary>The buy-tools icon of the market pop-up: opens the tool shop.</summary>
public sealed class iconmua : Component, IPointerTapHandler
{
    public const string ToolShop = "DialogMuaDungCu";

    public void OnPointerTap()
    {
        if (Engine.Ui.IsPointerOverUi) return;
        MainCamera.instance?.lockCam();
        Owner.Parent?.SetActive(false);
        Scene.Find(ToolShop)?.Child(0).SetActive(true);
    }
}
