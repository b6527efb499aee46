using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Market;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Market;

/// <summary>
/// The market: the building "cho" with its pop-up and tutorial marker, the market dialog "DialogCho" with
/// the crop and animal goods lists.
/// </summary>
public static class MarketBuilder
{
    /// <summary>Above every standing object of the farm, below the tutorial's pointers.</summary>
    public const int PopupOrder = 30000;
    public const int PointerOrder = 30600;
    public const int AnimalKinds = 4;
    /// <summary>World units from the building's foot to the middle of the board on its roof.</summary>
    public const float SignY = 2.6f;

    static readonly Vector2 Cell = new(120, 120);
    static readonly Vector2 TabSize = new(276, 72);
    const float Gap = SinhItemNongSan.Gap;

    public static void Build(FarmBuildContext farm)
    {
        Building(farm.Ui, farm.Scene, farm.Farm.Market);
        var market = Dialog(farm.Ui, farm.DialogLayer);
        farm.Dialogs.Add(market, market.Owner);
        farm.LevelUp.On(LevelUpStep.Screen, _ => market.OnLevelUp());
    }

    static void Building(UiFactory ui, Scene scene, Vector2 at)
    {
        var cho = scene.Create(NhaCho.ObjectName);
        cho.LocalPosition = new Vector3(at, 0);
        cho.AddComponent(new SpriteRenderer { Sprite = ui.Sprite("market_building") });
        cho.AddComponent<SortOder>();
        cho.AddComponent(new BoxCollider2D { Size = new Vector2(2.8f, 2.6f), Offset = new Vector2(0, 1.3f) });
        cho.AddComponent<NhaCho>();

        // child 0: the pop-up above the roof; its child 0 is the sell icon, which holds the tutorial pointer
        // over the awning, in front of the stall: high enough to read, low enough to stay clear of the HUD
        var popup = new SceneObject("popupcho") { LocalPosition = new Vector3(0, 2.0f, 0) };
        cho.AddChild(popup);
        popup.AddComponent(new SpriteRenderer { Sprite = ui.Sprite("market_popup_bg"), DrawOrder = PopupOrder, Size = new Vector2(2.8f, 1.5f) });
        var sell = Icon(ui, popup, "iconban", ui.Sprite("icon_market_sell"), -0.65f);
        sell.AddComponent<iconban>();
        sell.AddChild(Bobbing("tayban", new Vector3(0.15f, -0.15f, 0), ui.Sprite("hand_point")));
        Icon(ui, popup, "iconmua", ui.Sprite("icon_market_tools"), 0.65f).AddComponent<iconmua>();
        popup.SetActive(false);

        // child 1: the tutorial marker over the building
        cho.AddChild(Bobbing("muitencho", new Vector3(0, 2.7f, 0), ui.Sprite("arrow_down")));

        // child 2: the market's name on the blank board over its roof; the pop-up opens over the board,
        // and the name steps aside while it shows so no word peeks between the pop-up's icons
        var sign = new SceneObject("tencho") { LocalPosition = new Vector3(0, SignY, 0) };
        cho.AddChild(sign);
        sign.AddComponent(new TextRenderer
        {
            Text = Texts.Pick(scene.Engine, "Chợ", "Market"), Size = 0.23f, Bold = true, Color = Palette.Text,
        });
        sign.AddComponent(new SortOderText { mau = cho, i = 1 });
        popup.AddComponent(new HiddenWhileShown { other = sign });
    }

    static SceneObject Icon(UiFactory ui, SceneObject popup, string name, Sprite sprite, float x)
    {
        var icon = new SceneObject(name) { LocalPosition = new Vector3(x, 0.05f, 0) };
        popup.AddChild(icon);
        icon.AddComponent(new SpriteRenderer { Sprite = sprite, DrawOrder = PopupOrder + 10, Size = new Vector2(1f, 1f) });
        icon.AddComponent(new CircleCollider2D { Radius = 0.5f });
        return icon;
    }

    /// <summary>A hidden holder at a local point whose picture bobs above it.</summary>
    static SceneObject Bobbing(string name, Vector3 at, Sprite sprite)
    {
        var holder = new SceneObject(name) { LocalPosition = at };
        var picture = new SceneObject(name + "_hinh");
        holder.AddChild(picture);
        picture.AddComponent(new SpriteRenderer { Sprite = sprite, DrawOrder = PointerOrder, Size = new Vector2(0.8f, 0.8f) });
        picture.AddComponent(new Animator { DefaultState = "bob" }).Add(new AnimationClip("bob", 1f, true,
            static (o, t) => o.LocalPosition = new Vector3(0, 0.15f * MathF.Sin(t * MathF.Tau), 0)));
        holder.SetActive(false);
        return holder;
    }

    static SceneObject DialogPanel(UiFactory ui, SceneObject root, string title, Vector2 size)
    {
        var panel = root.Child(0);
        var frame = ui.Image("frame", panel, "dialog_big", UiFactory.Center, new Vector2(0, -20), size).Owner;
        var bar = ui.Image("title", frame, "panel_title", UiFactory.Top, new Vector2(0, 34), new Vector2(380, 88), new Vector2(0.5f, 1));
        bar.RaycastTarget = false;
        var text = ui.Label("title_text", bar.Owner, title, UiFactory.Center, new Vector2(0, 4), new Vector2(340, 60), 36, TextAlign.Center, Rgba.White, bold: true);
        text.Outline = Palette.Text.WithAlpha(0.6f);
        return frame;
    }

    static DialogCho Dialog(UiFactory ui, SceneObject canvas)
    {
        var engine = canvas.Scene!.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        var root = ui.ModalDialog(DialogCho.ObjectName, canvas, Palette.Shade);
        var frame = DialogPanel(ui, root, T("Chợ", "Market"), new Vector2(1000, 560));
        var d = root.AddComponent<DialogCho>();
        ui.Button("btnCloseCho", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), d.thoat, icon: "icon_close");

        // each list is a page with its goods, its details panel and a row of two tabs over the list: the
        // page's own, lit and still, then the other list's, which switches to it
        var crops = ui.Fill("scrollNS", frame);
        var animals = ui.Fill("scrollSPVatNuoi", frame);
        animals.SetActive(false);
        d.scrollNS = crops;
        d.scrollSPVatNuoi = animals;
        var cropsTab = T("Nông sản", "Crops");
        var animalsTab = T("Sản phẩm vật nuôi", "Animal goods");
        Tab(ui, crops, "tabNongSan", "icon_barn", cropsTab, 0, null);
        Tab(ui, crops, "btnVatNuoi", "icon_animal_goods", animalsTab, 1, d.btnchange);
        Tab(ui, animals, "tabVatNuoi", "icon_animal_goods", animalsTab, 1, null);
        Tab(ui, animals, "btnNongSan", "icon_barn", cropsTab, 0, d.btnchange);

        var cropPanel = Details(ui, crops, "NS", "crop_lua_shop");
        var cropList = List(ui, crops, "listNS");
        var model = new Template("ns", () => Item(ui, new ChonItemNongSan
        {
            txtName = cropPanel.txtName, txtSl = cropPanel.txtSl, txtdonGia = cropPanel.txtdonGia, txtTong = cropPanel.txtTong,
            icon = cropPanel.icon, iconsl = cropPanel.iconsl, btnShop = cropPanel.btnShop,
        }, "ns", "crop_lua_lock"));
        cropList.AddChild(model.Build());
        cropList.AddComponent(new SinhItemNongSan { template = model });
        d.listNS = cropList.Parent!.GetComponent<UiScrollView>()!;

        var animalPanel = Details(ui, animals, "VN", "product_trung_lock");
        animalPanel.txtName.Text = T("Chọn một sản phẩm", "Choose a product");
        var animalList = List(ui, animals, "listVN");
        for (var i = 0; i < AnimalKinds; i++)
        {
            var item = Item(ui, new ChonItemSpVatNuoi
            {
                id = i, txtName = animalPanel.txtName, txtSl = animalPanel.txtSl, txtdonGia = animalPanel.txtdonGia, txtTong = animalPanel.txtTong,
                icon = animalPanel.icon, iconsl = animalPanel.iconsl, btnShop = animalPanel.btnShop,
            }, "vn" + i, "product_trung_lock");
            animalList.AddChild(item);
        }
        d.listVN = animalList.Parent!.GetComponent<UiScrollView>()!;

        // child 1: the tutorial pointer at the crop sell button
        var pointer = ui.Image("taybanhang", root, "white", UiFactory.Center, new Vector2(455, -205), new Vector2(90, 90));
        pointer.Sprite = ui.Sprite("hand_point");
        pointer.RaycastTarget = false;
        pointer.PreserveAspect = true;
        pointer.Owner.AddComponent(new Animator { DefaultState = "bob" }).Add(new AnimationClip("bob", 1f, true,
            static (o, t) => o.LocalScale = new Vector3(1 + 0.08f * MathF.Sin(t * MathF.Tau), 1 + 0.08f * MathF.Sin(t * MathF.Tau), 1)));
        pointer.Owner.SetActive(false);
        return d;
    }

    /// <summary>A scrolled, clipped grid at the left of a page, a row of cells with the same room above and below;
    /// returns the content the items go in.</summary>
    static SceneObject List(UiFactory ui, SceneObject page, string name)
    {
        var viewport = ui.Image(name + "_view", page, "panel_inner", UiFactory.Center, new Vector2(-170, -40), new Vector2(580, 400));
        viewport.Owner.AddComponent<UiMask>();
        var content = ui.Element(name, viewport.Owner, UiFactory.TopLeft, new Vector2(29, 0), new Vector2(4 * Cell.X + 3 * Gap, Cell.Y + 2 * Gap), UiFactory.TopLeft);
        content.AddComponent(new UiGrid { Cell = Cell, Spacing = new Vector2(Gap, Gap), Padding = new UiPadding(0, Gap, 0, Gap) });
        viewport.Owner.AddComponent(new UiScrollView
        {
            Content = content.GetComponent<UiRect>(), Viewport = viewport.Owner.GetComponent<UiRect>(), Vertical = true, Horizontal = false,
            WheelStep = Cell.Y + Gap,
        });
        return content;
    }

    /// <summary>A goods item: its frame takes the click, child 0 is the product's picture.</summary>
    static SceneObject Item(UiFactory ui, Component chooser, string name, string picture)
    {
        var item = new SceneObject(name);
        item.AddComponent(new UiRect().Place(UiFactory.TopLeft, Vector2.Zero, Cell, UiFactory.TopLeft));
        item.AddComponent(new UiImage { Sprite = ui.Sprite("market_item_frame") });
        var pic = ui.Image("hinh", item, picture, UiFactory.Center, Vector2.Zero, new Vector2(96, 96));
        pic.PreserveAspect = true;
        pic.RaycastTarget = false;
        // the units held in the frame's lower corner, or the level that opens a locked product; its box
        // starts under the picture's left edge and the item sets its width
        var count = ui.Label("sl", item, "", Vector2.Zero, new Vector2((Cell.X - 96) / 2, 10), new Vector2(96, 34), 24, TextAlign.Right, Rgba.White, bold: true);
        count.Outline = Palette.Text;
        item.AddComponent(chooser);
        return item;
    }

    /// <summary>One of a page's two tabs, side by side over its list; <paramref name="onClick"/> null is the
    /// page's own tab, lit and not a button.</summary>
    static void Tab(UiFactory ui, SceneObject page, string name, string icon, string caption, int slot, Action? onClick)
    {
        var at = new Vector2(40 + slot * (TabSize.X + 12), -40);
        if (onClick != null)
        {
            ui.Button(name, page, "btn_orange", UiFactory.TopLeft, at, TabSize, onClick, icon: icon, caption: caption, fontSize: 22);
            return;
        }
        var tab = ui.Image(name, page, "btn_green", UiFactory.TopLeft, at, TabSize);
        tab.RaycastTarget = false;
        var pic = ui.Image(name + "_icon", tab.Owner, icon, UiFactory.Center, new Vector2(-TabSize.X / 2 + 38, 0), new Vector2(46, 46));
        pic.RaycastTarget = false;
        pic.PreserveAspect = true;
        var text = ui.Label(name + "_text", tab.Owner, caption, UiFactory.Center, new Vector2(22, 0), TabSize - new Vector2(68, 12), 22, TextAlign.Center, Rgba.White, bold: true);
        text.Outline = Palette.Text.WithAlpha(0.6f);
    }

    sealed record Panel(UiLabel txtName, UiLabel txtSl, UiLabel txtdonGia, UiLabel txtTong, UiImage icon, UiImage iconsl, UiButton btnShop);

    /// <summary>A page's details panel: picture, name, units held, unit price, total and the sell button.</summary>
    static Panel Details(UiFactory ui, SceneObject page, string suffix, string picture)
    {
        var engine = page.Scene!.Engine;
        var box = ui.Image("details" + suffix, page, "panel_inner", UiFactory.Center, new Vector2(310, -40), new Vector2(330, 440)).Owner;
        var icon = ui.Image("icon" + suffix, box, picture, UiFactory.Top, new Vector2(0, -28), new Vector2(100, 100));
        icon.RaycastTarget = false;
        var name = ui.Label("txtName" + suffix, box, "", UiFactory.Top, new Vector2(0, -126), new Vector2(300, 44), 30, TextAlign.Center, bold: true);
        // one row a line: units held, unit price, total, each its icon before its figure
        var lines = ui.Column("lines" + suffix, box, UiFactory.Center, new Vector2(0, -28), new Vector2(330, 144), 4);
        SceneObject Line(string name) => ui.Element(name + suffix, lines, UiFactory.Center, Vector2.Zero, new Vector2(330, 44));
        UiLabel Figure(SceneObject line, string label) =>
            ui.Label(label + suffix, line, "", UiFactory.Center, new Vector2(40, 0), new Vector2(170, 44), 28, TextAlign.Left);
        var held = Line("rowSl");
        var iconsl = ui.Image("iconsl" + suffix, held, picture, UiFactory.Center, new Vector2(-70, 0), new Vector2(100, 100));
        iconsl.RaycastTarget = false;
        iconsl.Owner.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var sl = Figure(held, "txtSl");
        var price = Line("rowGia");
        ui.Image("iconGia" + suffix, price, "icon_gold", UiFactory.Center, new Vector2(-70, 0), new Vector2(46, 46)).RaycastTarget = false;
        var gia = Figure(price, "txtdonGia");
        var total = Line("rowTong");
        ui.Label("lblTong" + suffix, total, Texts.Pick(engine, "Tổng:", "Total:"), UiFactory.Center, new Vector2(-100, 0), new Vector2(90, 44), 26, TextAlign.Left, bold: true);
        ui.Image("iconTong" + suffix, total, "icon_gold", UiFactory.Center, new Vector2(-20, 0), new Vector2(46, 46)).RaycastTarget = false;
        var tong = ui.Label("txtTong" + suffix, total, "", UiFactory.Center, new Vector2(80, 0), new Vector2(150, 44), 28, TextAlign.Left, bold: true);
        var shop = ui.Button("btnShop" + suffix, box, "btn_green", UiFactory.Bottom, new Vector2(0, 24), new Vector2(220, 76), () => { }, caption: Texts.Pick(engine, "Bán", "Sell"));
        shop.RemoveAllListeners();
        return new Panel(name, sl, gia, tong, icon, iconsl, shop);
    }
}
