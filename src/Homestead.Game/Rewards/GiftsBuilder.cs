/*
 * Builds the daily gift UI and wires it to one btnQuaTang component. Build creates that component
 * first, because the buttons take its methods as handlers and the two panel builders store in its
 * fields the labels and pictures it updates later. The component finds its panels and status
 * pictures by child index, so the order in which objects are added here matters. A gift kind is a
 * plain index from 0 to 4, shared by Pictures, the names, the amounts and the arrays filled here.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Rewards;

/// <summary>
/// The daily gifts: the gift button and the gold-video button on the HUD, and the gift dialog with its
/// choice panel (child 0) and its congratulation panel (child 1).
/// </summary>
public static class GiftsBuilder
{
    /// <summary>The picture of each gift kind: experience, gold, water, stone, wood.</summary>
    public static readonly string[] Pictures = { "gift_exp", "gift_gold", "gift_water", "gift_stone", "gift_wood" };

    /// <summary>
    /// Five buttons of 150 take 750 of the row's 860 width, leaving 110 for the gaps; a sixth would
    /// need 900 and no longer fit.
    /// </summary>
    static readonly Vector2 GiftSize = new(150, 230);

    public static btnQuaTang Build(Scene scene, UiFactory ui, SceneObject hud, SceneObject dialogs)
    {
        var engine = scene.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        // The two templates serve different kinds at the claim: the first is used for kind 0, the
        // second for the others. The hinh array keeps the order of Pictures, since hiendialog
        // reads it by kind.
        var gifts = new btnQuaTang
        {
            animtangkinhnghiem = RewardFlight.Template(ui.Assets),
            animvatpham = RewardFlight.Template(ui.Assets),
            imglock = ui.Sprite("gift_lock"),
            imgunlock = ui.Sprite("gift_play"),
            hinh = Array.ConvertAll(Pictures, p => (Sprite?)ui.Sprite(p)),
        };

        // the gift button, under the sound button; it carries the component, so it stays active
        var button = ui.Button("btnQuaTang", hud, "btn_round_green", UiFactory.TopRight, new Vector2(-24, -120), new Vector2(84, 84),
            gifts.opendialog, icon: "gift_box");
        button.Owner.AddComponent(gifts);
        // the gold gift has a button of its own, beside the gold counter
        ui.Button("btnXemTangVang", hud, "btn_round_orange", UiFactory.TopLeft, new Vector2(586, -20), new Vector2(64, 64),
            gifts.xemtangvang, icon: "gift_video");

        var root = ui.ModalDialog(btnQuaTang.DialogName, dialogs, Palette.Shade);
        // The component reaches both panels through this root, so it must be set before anything
        // asks IsOpen or opens the dialog.
        gifts.dialogquatang = root;
        BuildChoice(ui, root.Child(0), gifts, T);
        // Added after the choice panel, so it is child 1, the index CongratulationPanel reads.
        var congratulation = ui.Fill("congratulation", root);
        congratulation.AddComponent(new UiImage { Sprite = ui.Sprite("white"), Color = Palette.Shade });
        // An active panel counts as an open dialog in IsOpen, so this one starts hidden until
        // hiendialog shows it.
        congratulation.SetActive(false);
        BuildCongratulation(ui, congratulation, gifts, T);
        return gifts;
    }

    static void BuildChoice(UiFactory ui, SceneObject panel, btnQuaTang gifts, Func<string, string, string> T)
    {
        var frame = ui.Image("frame", panel, "dialog_big", UiFactory.Center, new Vector2(0, -10), new Vector2(940, 470)).Owner;
        Pop(frame);
        Title(ui, frame, T("Quà tặng hằng ngày", "Daily gifts"), 440);
        ui.Button("btnCloseQuaTang", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76),
            gifts.closedialog, icon: "icon_close");
        ui.Label("hint", frame, T("Xem hết một video để nhận một món quà", "Watch a video to its end to earn a gift"),
            UiFactory.Top, new Vector2(0, -78), new Vector2(820, 44), 26, TextAlign.Center, Palette.Border);

        var row = ui.Row("gifts", frame, UiFactory.Center, new Vector2(0, -40), new Vector2(860, GiftSize.Y), 18);
        // The language is picked once, while the scene is built; the order must be that of the
        // kinds.
        var names = new[] { T("Kinh nghiệm", "Experience"), T("Vàng", "Gold"), T("Nước", "Water"), T("Đá", "Stone"), T("Gỗ", "Wood") };
        gifts.img = new SceneObject[btnQuaTang.Kinds];
        gifts.conlai = new UiLabel[btnQuaTang.Kinds];
        for (var k = 0; k < btnQuaTang.Kinds; k++)
        {
            // A for loop has one variable for all its passes, so without this copy each button
            // would hand btnxem the final value, 5, instead of its own kind.
            var kind = k;
            var b = ui.Button("btnQua" + k, row, "panel_inner", UiFactory.Center, Vector2.Zero, GiftSize, () => gifts.btnxem(kind));
            var o = b.Owner;
            // child 0 the gift's picture, child 1 its status picture, then its amount and the views left
            var picture = ui.Image("hinh", o, Pictures[k], UiFactory.Top, new Vector2(0, -12), new Vector2(112, 112), UiFactory.Top);
            picture.RaycastTarget = false;
            picture.PreserveAspect = true;
            // The sprite given here is only a start: checksl swaps it for the lock or play
            // picture, by the views left, before the panel shows.
            var status = ui.Image("trangthai", o, "gift_play", UiFactory.TopRight, new Vector2(-6, -6), new Vector2(48, 48));
            status.RaycastTarget = false;
            status.PreserveAspect = true;
            // The text comes from the same array the claim pays from, so kind 1 reads "+50" and
            // sends 50.
            var amount = ui.Label("soluong", o, "+" + btnQuaTang.Amounts[k].ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiFactory.Top, new Vector2(0, -128), new Vector2(140, 38), 30, TextAlign.Center, Palette.Text, bold: true);
            amount.Owner.RequireComponent<UiRect>().Pivot = UiFactory.Top;
            var name = ui.Label("ten", o, names[k], UiFactory.Bottom, new Vector2(0, 44), new Vector2(140, 30), 20, TextAlign.Center, Palette.Border, bold: true);
            name.ShrinkToFit = true;
            // Left empty because checksl writes the count each time the choice is shown and after
            // each claim.
            gifts.conlai[k] = ui.Label("conlai", o, "", UiFactory.Bottom, new Vector2(0, 12), new Vector2(136, 28), 19, TextAlign.Center, Palette.Text);
            gifts.conlai[k].ShrinkToFit = true;
            gifts.img[k] = o;
        }
    }

    static void BuildCongratulation(UiFactory ui, SceneObject panel, btnQuaTang gifts, Func<string, string, string> T)
    {
        var frame = ui.Image("frame", panel, "dialog_big", UiFactory.Center, Vector2.Zero, new Vector2(640, 420)).Owner;
        // Only the frame is scaled, so the shade on the panel behind it covers the view from the
        // first moment.
        Pop(frame);
        Title(ui, frame, T("Chúc mừng!", "Congratulations!"), 380);
        var glow = ui.Image("glow", frame, "reward_token_glow", UiFactory.Center, new Vector2(0, 40), new Vector2(220, 220));
        glow.RaycastTarget = false;
        // Kind 0 is a placeholder; hiendialog puts in the picture of the kind watched, and writes
        // tb as well.
        gifts.hinhqua = ui.Image("hinhqua", frame, Pictures[0], UiFactory.Center, new Vector2(0, 40), new Vector2(140, 140));
        gifts.hinhqua.RaycastTarget = false;
        gifts.hinhqua.PreserveAspect = true;
        gifts.tb = ui.Label("tb", frame, "", UiFactory.Center, new Vector2(0, -76), new Vector2(560, 60), 28, TextAlign.Center, Palette.Text, bold: true);
        gifts.tb.Wrap = true;
        // The panel's only button: it pays the gift, uses up a view, unlocks the camera and hides
        // the panel.
        ui.Button("btnNhanqua", frame, "btn_green", UiFactory.Bottom, new Vector2(0, 36), new Vector2(260, 80), gifts.btnNhanqua,
            caption: T("Nhận quà", "Claim"));
    }

    /// <summary>
    /// The plate hangs from its top edge, 34 above the frame's, so 54 of its 88 height lies inside.
    /// The label keeps 20 free on each side: a width of 440 gives it 400.
    /// </summary>
    static void Title(UiFactory ui, SceneObject frame, string text, float width)
    {
        var title = ui.Image("title", frame, "panel_title", UiFactory.Top, new Vector2(0, 34), new Vector2(width, 88), new Vector2(0.5f, 1));
        title.RaycastTarget = false;
        var label = ui.Label("title_text", title.Owner, text, UiFactory.Center, new Vector2(0, 4), new Vector2(width - 40, 60), 34,
            TextAlign.Center, Rgba.White, bold: true);
        label.Outline = Palette.Text.WithAlpha(0.6f);
    }

    /// <summary>The panel pops open each time it shows.</summary>
    static void Pop(SceneObject frame) =>
        frame.AddComponent(new Animator { DefaultState = "pop" }).Add(new AnimationClip("pop", 0.28f, false,
            static (o, t) => o.LocalScale = new Vector3(Ease.OutBack(t / 0.28f), Ease.OutBack(t / 0.28f), 1)));
}
