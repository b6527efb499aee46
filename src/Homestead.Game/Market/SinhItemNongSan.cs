using System.Globalization;
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Market;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Market;

/// <summary>
/// Builds the market's crop list once: one item "ns0".."ns12" per crop, in rows from where the model
/// stands. Child 0 is a built copy of <see cref="template"/>, left in the scene as the model and hidden
/// once the list is made (our engine copies templates, not live objects).
/// </summary>
public sealed class SinhItemNongSan : Component
{
    public const int Crops = 13;
    public const float Gap = 14;

    public Template template = null!;

    protected override void OnStart()
    {
        var model = Owner.Child(0);
        var modelRect = model.GetComponent<UiRect>()!;
        var cell = modelRect.SizeDelta;
        var origin = modelRect.AnchoredPosition;
        var box = Owner.GetComponent<UiRect>()!;
        var columns = Math.Max(1, (int)((box.SizeDelta.X + Gap) / (cell.X + Gap)));
        var data = ManagerData.instance;
        for (var i = 0; i < Crops; i++)
        {
            var item = Scene.Instantiate(template, Owner.Position, Owner);
            item.Name = "ns" + i.ToString(CultureInfo.InvariantCulture);
            var rect = item.GetComponent<UiRect>()!;
            rect.AnchoredPosition = origin + new Vector2(i % columns * (cell.X + Gap), -(i / columns) * (cell.Y + Gap));
            if (data?.Crop(i) is { } crop && item.Child(0).GetComponent<UiImage>() is { } pic)
                pic.Sprite = Engine.Services.Assets.Sprite(Prefs.GetInt(crop.key) <= 0 ? crop.iconlock : crop.iconshop);
            item.GetComponent<ChonItemNongSan>()!.id = i;
        }
        model.SetActive(false);
        var rows = (Crops + columns - 1) / columns;
        // the same margin below the last row as above the first, so the list scrolls to its end
        box.SizeDelta = new Vector2(box.SizeDelta.X, rows * (cell.Y + Gap) - Gap - 2 * origin.Y);
    }
}
