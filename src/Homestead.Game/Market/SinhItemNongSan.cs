using System.Globalization;
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Market;

/// <summary>
/// Builds the market's crop list once: one item "ns0".."ns12" per crop, laid out by the list's grid.
/// Child 0 is a built copy of <see cref="template"/>, left in the scene as the model and hidden once the
/// list is made (our engine copies templates, not live objects).
/// </summary>
public sealed class SinhItemNongSan : Component
{
    public const int Crops = 13;
    public const float Gap = 14;

    public Template template = null!;

    protected override void OnStart()
    {
        var model = Owner.Child(0);
        for (var i = 0; i < Crops; i++)
        {
            var item = Scene.Instantiate(template, Owner.Position, Owner);
            item.Name = "ns" + i.ToString(CultureInfo.InvariantCulture);
            var goods = item.GetComponent<ChonItemNongSan>()!;
            goods.id = i;
            goods.SetPicture();
        }
        model.SetActive(false);
        // as tall as its rows, so the list scrolls to its end
        var box = Owner.GetComponent<UiRect>()!;
        if (Owner.GetComponent<UiGrid>() is { } grid) box.SizeDelta = new Vector2(box.SizeDelta.X, grid.HeightFor(Crops, box.SizeDelta.X));
    }
}
