using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Crops;

/// <summary>One crop in the seed shop's list: a click shows its details and makes it the chosen crop.</summary>
public sealed class ChonNongSan : Component, IUiPointerClickHandler
{
    public int id;

    public void OnPointerClick(UiPointerEvent e)
    {
        ShopNongSan.instance?.ChonNongSan(id);
        btnSound.instance?.click();
        Prefs.SetInt(ShopNongSan.ChosenKey, id);
    }
}
