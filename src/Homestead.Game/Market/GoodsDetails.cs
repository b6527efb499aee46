using System.Globalization;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Market;

/// <summary>What the two goods items share: filling a details panel from one product and its stock.</summary>
static class GoodsDetails
{
    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static void Fill(UiLabel txtName, UiLabel txtSl, UiLabel txtdonGia, UiLabel txtTong, UiImage icon, UiImage iconsl,
        string name, int n, int giaban, Sprite colour, Sprite grey)
    {
        txtName.Text = name;
        txtSl.Text = N(n);
        txtdonGia.Text = N(giaban);
        txtTong.Text = N(n * giaban);
        icon.Sprite = n > 0 ? colour : grey;
        iconsl.Sprite = colour;
        icon.SetNativeSize();
        iconsl.SetNativeSize();
    }
}
