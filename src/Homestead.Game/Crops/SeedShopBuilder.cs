using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Crops;

/// <summary>
/// The planting dialog "DialogTrongNongSan": child 0 the seed shop panel (the crop list, the chosen
/// crop's details, its big picture to drag onto the farm and the buy button), children 1 and 2 the
/// tutorial's pointers at that picture for its first and second sowing.
/// </summary>
public static class SeedShopBuilder
{
    /// <summary>The dragged seed sits above every plot and crop.</summary>
    public const int SeedDrawOrder = 30000;
    /// <summary>World radius of the dragged seed's contact area: about half a plot, so a pass near the
    /// middle of a plot counts and one along a row does not catch the row beside it.</summary>
    public const float SeedRadius = 0.3f;

    static readonly Vector2 PanelSize = new(600, 640);
    static readonly Vector2 ItemSize = new(120, 140);
    static readonly Vector2 PanelOrigin = new(12, -20);
    /// <summary>The big picture's centre, from the panel's top-left corner.</summary>
    static readonly Vector2 PicturePosition = new(450, -350);

    public static ShopNongSan Build(Scene scene, UiFactory ui, SceneObject canvas)
    {
        var engine = scene.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        // the shop stands at the left of the screen and leaves the farm beside it in view: the seed is
        // dragged out of its right side onto the plots, and the dialog vanishes once it is over the farm
        // the farm beside the open shop does not take the pointer: its backdrop is clear
        var root = ui.ModalDialog(ShopNongSan.DialogName, canvas);
        root.AddComponent(new UiGroup());
        var panel = ui.Element("body", root.Child(0), new Vector2(0, 0.5f), PanelOrigin, PanelSize, new Vector2(0, 0.5f));

        var frame = ui.Image("frame", panel, "dialog_big", UiFactory.Center, Vector2.Zero, PanelSize).Owner;
        var title = ui.Image("title", frame, "panel_title", UiFactory.Top, new Vector2(0, 34), new Vector2(420, 88), new Vector2(0.5f, 1));
        title.RaycastTarget = false;
        var titleText = ui.Label("title_text", title.Owner, T("Cửa hàng hạt giống", "Seed shop"), UiFactory.Center, new Vector2(0, 4), new Vector2(390, 60), 32, TextAlign.Center, Rgba.White, bold: true);
        titleText.Outline = Palette.Text.WithAlpha(0.6f);

        // the list: a masked viewport scrolled sideways, its content holding the item pattern and the copies
        var viewport = ui.Image("list", frame, "panel_inner", UiFactory.Top, new Vector2(0, -72), new Vector2(PanelSize.X - 60, 170), new Vector2(0.5f, 1));
        viewport.Owner.AddComponent<UiMask>();
        var content = ui.Element("content", viewport.Owner, new Vector2(0, 0.5f), Vector2.Zero,
            new Vector2(ShopNongSan.Margin * 2 + ShopNongSan.Spacing * ShopNongSan.Count, 160), new Vector2(0, 0.5f));
        var contentRect = content.RequireComponent<UiRect>();
        // each item in the middle of its own slot of the list
        var gap = ShopNongSan.Spacing - ItemSize.X;
        content.AddComponent(new UiStack
        {
            Axis = UiAxis.Horizontal, Spacing = gap, Padding = new UiPadding(ShopNongSan.Margin + gap / 2, 0, 0, 0),
        });
        viewport.Owner.AddComponent(new UiScrollView
        {
            Content = contentRect,
            Viewport = viewport.Owner.RequireComponent<UiRect>(),
            Horizontal = true,
            Vertical = false,
            WheelStep = ShopNongSan.Spacing,
        });
        var itemTemplate = ItemTemplate(ui);
        content.AddChild(itemTemplate.Build());

        // the details of the chosen crop, down the left of the panel
        // one row a line, the price's with its gold icon
        var details = ui.Column("details", frame, UiFactory.TopLeft, new Vector2(34, -258), new Vector2(320, 340), 2, new UiPadding(0, 0, 0, 0));
        details.RequireComponent<UiStack>().Align = 0;
        UiLabel Line(string name, string? icon = null, float size = 24, bool bold = false)
        {
            var row = ui.Element(name + "_row", details, UiFactory.TopLeft, Vector2.Zero, new Vector2(320, 42));
            var x = 0f;
            if (icon != null)
            {
                ui.Image(name + "_icon", row, icon, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40), new Vector2(0, 0.5f)).RaycastTarget = false;
                x = 50;
            }
            return ui.Label(name, row, "", UiFactory.TopLeft, new Vector2(x, 0), new Vector2(320 - x, 42), size, TextAlign.Left, bold: bold);
        }
        var name = Line("tennongsan", size: 32, bold: true);
        var price = Line("giatien", "icon_gold", bold: true);
        var time = Line("thoigian");
        var product = Line("sanpham");
        var exp = Line("kinhnghiem");
        var unlock = Line("sanluong");
        var sells = Line("tienban", "icon_gold", 22);

        // the chosen crop's big picture, which the player drags onto the farm
        var picture = ui.Image("NongSanDuocChon", frame, "crop_lua_big", UiFactory.TopLeft, PicturePosition, new Vector2(180, 180), UiFactory.Center);
        picture.PreserveAspect = true;
        picture.Owner.AddComponent(new KeoHatGiong { hatgiong = SeedTemplate(ui) });
        var hint = ui.Label("hint", frame, T("Kéo hạt giống vào ô đất", "Drag the seed onto a plot"), UiFactory.TopLeft,
            PicturePosition + new Vector2(0, -118), new Vector2(230, 56), 20, TextAlign.Center, Palette.Border);
        hint.Owner.RequireComponent<UiRect>().Pivot = UiFactory.Center;
        hint.Wrap = true;

        var shop = content.AddComponent(new ShopNongSan
        {
            tennongsan = name,
            giatien = price,
            thoigian = time,
            sanpham = product,
            kinhnghiem = exp,
            sanluong = unlock,
            tienban = sells,
            NongSanDuocChon = picture,
            goiy = hint,
            item = itemTemplate,
        });
        shop.btnbuy = ui.Button("btnBUY", frame, "btn_green", UiFactory.TopLeft, PicturePosition + new Vector2(-100, -200), new Vector2(200, 76), shop.btnBUY, caption: T("Mua", "Buy"));
        ui.Button("btnCloseSeedShop", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), shop.btnclose, icon: "icon_close");

        // the tutorial's pointers at the picture: its first sowing, then its second
        TutorialPointer(ui, root, "pointer_step1");
        TutorialPointer(ui, root, "pointer_step2");
        return shop;
    }

    static void TutorialPointer(UiFactory ui, SceneObject root, string name)
    {
        // placed where the picture is on the screen, a little below and right so the hand points at it and leaves the hint under it clear
        var at = PanelOrigin + new Vector2(0, PanelSize.Y / 2) + PicturePosition + new Vector2(64, -42);
        var hand = ui.Image(name, root, "icon_level", new Vector2(0, 0.5f), at, new Vector2(110, 110), UiFactory.Center);
        hand.Sprite = ui.Sprite("hand_point");
        hand.RaycastTarget = false;
        hand.PreserveAspect = true;
        hand.Owner.SetActive(false);
    }

    static Template ItemTemplate(UiFactory ui) => new("ns", () =>
    {
        var o = new SceneObject("ns");
        o.AddComponent(new UiRect().Place(new Vector2(0, 0.5f), Vector2.Zero, ItemSize, UiFactory.Center));
        o.AddComponent(new UiImage { Sprite = ui.Sprite("market_item_frame") });
        o.AddComponent<ChonNongSan>();
        var pic = new SceneObject("image");
        pic.AddComponent(new UiRect().Place(UiFactory.Center, Vector2.Zero, new Vector2(96, 96)));
        pic.AddComponent(new UiImage { Sprite = ui.Sprite("crop_lua_shop"), PreserveAspect = true, RaycastTarget = false });
        o.AddChild(pic);
        // child 1: the level that opens a locked seed, shown only while it is locked: under the picture's
        // left edge, short of the lock picture's padlock badge, which takes its lower right from 59 % across
        var level = new SceneObject("capdo");
        level.AddComponent(new UiRect().Place(Vector2.Zero, new Vector2((ItemSize.X - 96) / 2, 10), new Vector2(96 * 0.59f - 2, 34)));
        level.AddComponent(new UiLabel { FontSize = 24, Align = TextAlign.Left, Color = Rgba.White, Outline = Palette.Text, Bold = true });
        o.AddChild(level);
        level.SetActive(false);
        return o;
    });

    static Template SeedTemplate(UiFactory ui) => new("hatgiong", () =>
    {
        var o = new SceneObject("hatgiong");
        o.AddComponent(new SpriteRenderer { Sprite = ui.Sprite("crop_lua_shop"), DrawOrder = SeedDrawOrder });
        o.AddComponent(new CircleCollider2D { Radius = SeedRadius, IsTrigger = true });
        o.AddComponent<HatgiongDrag>();
        return o;
    });
}
