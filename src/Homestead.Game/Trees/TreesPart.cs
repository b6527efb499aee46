/*
 * Populates the farm with its forest trees, rocks and fruit trees, the one tool pop-up and the
 * tool shop. Build reads the layout, prepares the shared effect templates, then passes them to the
 * static helpers that assemble each object from components and child objects. The game components
 * find their parts by child index or by parent, so the order of AddChild calls in the helpers is
 * part of the contract. Forest trees and rocks hold no reference to the tool pop-up: they reach it
 * through ManagerTool.instance when tapped.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Assets;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Trees;

/// <summary>
/// The forest trees and rocks with the shared tool pop-up, the fruit trees with their pop-ups, and the tool
/// shop, from content/forest.json and the tree, crop and tool tables.
/// </summary>
public sealed class TreesPart : IFarmPart
{
    /// <summary>The world pop-ups draw over every standing object of the farm.</summary>
    public const int PopupOrder = 30000;
    /// <summary>
    /// Above the pop-ups, whose parts use PopupOrder to PopupOrder + 3, and above the tutorial
    /// pointers at 30500, so an effect is not hidden behind them.
    /// </summary>
    public const int EffectOrder = 31000;

    public void Build(FarmBuildContext farm)
    {
        var layout = ForestLayout.Read(farm);
        layout.Claim(farm.SaveKeys);
        var scene = farm.Scene;
        var assets = farm.Assets;
        // One template serves both rewards of a cut; the picture and amount are given when cayrung
        // spawns a flight.
        var flight = RewardFlight.Template(assets);
        var use = ToolUse(assets);
        // the saw throws chips for the two seconds it works; the bomb goes off once
        var sawing = Effect("animcua", 3, new Burst(assets.Sprite("fx_sawdust"), 12, 0.8f, 1.8f, 1f, 2.4f));
        var blasting = Effect("animno", 0, new Burst(assets.Sprite("fx_dust"), 18, 1.4f, 3.2f, 0.8f, 2.4f), new Burst(assets.Sprite("fx_spark"), 16, 0.7f, 1.8f, 1.5f, 3.5f));

        var trees = farm.Content.Trees;
        var forest = scene.Create("Forest");
        foreach (var t in layout.Trees)
        {
            // a tree keeps its regrowth under its parent's name
            var holder = scene.Create(t.Name, forest);
            // The holder carries the position and the tree stays at its origin. The holder's name
            // is also the save key, so renaming it loses the saved regrowth.
            holder.Position = new Vector3(t.Position, 0);
            // timeLive becomes timemax, which a regrowth restored from a save needs to choose its
            // picture before any cut has set it.
            Forest(scene, holder, "cay_" + t.Name, t.Kind, use, sawing, flight, 2.9f, trees.data[t.Kind].timeLive);
        }
        foreach (var r in layout.Rocks)
        {
            // A rock has no holder: cayrung saves it under its own name, so it goes straight under
            // the forest object with the layout's name.
            var rock = Forest(scene, forest, r.Name, r.Kind, use, blasting, flight, 2.0f, trees.data[r.Kind].timeLive);
            rock.Position = new Vector3(r.Position, 0);
        }
        ToolPopup(scene, assets);

        // Slot i belongs to crop FirstFruit + i, so crop FirstFruit + 2 has slot 2. The crop table
        // must hold at least FirstFruit entries, or the array length is negative and this throws.
        var harvest = new Template[farm.Content.Crops.Count - CayAnQua.FirstFruit];
        for (var i = 0; i < harvest.Length; i++)
        {
            var fruit = farm.Content.Crops.data[CayAnQua.FirstFruit + i];
            harvest[i] = Effect("fx_" + fruit.key, 0, new Burst(assets.Sprite(fruit.iconshop), 6, 1f, 0.6f, 0.8f, 2.4f), new Burst(assets.Sprite("fx_leaf"), 10, 0.9f, 1.2f, 0.8f, 2.4f));
        }
        // f.Id indexes the whole crop table, not the harvest array, which starts at FirstFruit.
        foreach (var f in layout.Fruit) FruitTree(scene, forest, f, farm.Content.Crops.data[f.Id], harvest, flight, assets);

        var shop = ToolShopBuilder.Build(farm.Ui, farm.DialogLayer, farm.Content.Tools);
        farm.Dialogs.Add(shop, shop.Owner);
    }

    /// <summary>
    /// Assembles a tree or a rock, told apart by kind alone: 4 gives a tree, 5 a rock. The two
    /// differ in collider, marker positions, tool key and sway.
    /// </summary>
    static SceneObject Forest(Scene scene, SceneObject parent, string name, int kind, Template use, Template cut, Template flight, float popupHeight, int timeLive)
    {
        var o = scene.Create(name, parent);
        var renderer = o.AddComponent(new SpriteRenderer());
        o.AddComponent<SortOder>();
        var rock = kind >= cayrung.FirstRock;
        if (!rock) o.AddComponent(new Sway());
        // Each offset is half the height (1.3 / 2 = 0.65, 2.3 / 2 = 1.15), which puts the bottom
        // of the box at the object's position, its foot.
        o.AddComponent(new BoxCollider2D
        {
            Size = rock ? new Vector2(1.6f, 1.3f) : new Vector2(1.5f, 2.3f),
            Offset = rock ? new Vector2(0, 0.65f) : new Vector2(0, 1.15f),
        });
        // cayrung reads these three markers as Child(0), Child(1) and Child(2), so keep their
        // order and add any other child after them.
        o.AddChild(new SceneObject("diemdungcu") { LocalPosition = new Vector3(rock ? 0.9f : 0.8f, rock ? 0.9f : 0.8f, 0) });
        o.AddChild(new SceneObject("diempopup") { LocalPosition = new Vector3(0, popupHeight, 0) });
        o.AddChild(new SceneObject("diemcua") { LocalPosition = new Vector3(0, 0.45f, 0) });
        var prefs = scene.Engine.Services.Prefs;
        var tool = rock ? Keys.bom : Keys.cua;
        // The condition reads the count afresh at each call, so it follows tools bought or spent.
        // Coming after the markers, the badge cannot shift their indexes.
        WorldPieces.ReadyBadge(o, scene.Engine.Services.Assets, new Vector3(0.6f, popupHeight * 0.7f, 0), 0.5f, () => prefs.GetInt(tool) > 0);
        o.AddComponent(new cayrung { id = kind, animDungVP = use, animcua = cut, iconSanPham = flight, animkinhnghiem = flight, spr = renderer, timemax = timeLive });
        return o;
    }

    /// <summary>The tool pop-up "tool" with its use button (child 0) showing the tool, and the count below it.</summary>
    static void ToolPopup(Scene scene, AssetLibrary assets)
    {
        // The component sits on an object of its own, so scaling "tool" to zero to close the
        // pop-up leaves its owner untouched.
        var manager = scene.Create("ManagerTool");
        var tool = scene.Create("tool");
        tool.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("market_popup_bg"), DrawOrder = PopupOrder, Size = new Vector2(3.0f, 3.2f) });
        var btn = new SceneObject("btnDungCu") { LocalPosition = new Vector3(0, 0.35f, 0) };
        tool.AddChild(btn);
        btn.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("btn_round_green"), DrawOrder = PopupOrder + 1, Size = new Vector2(2.0f, 2.0f) });
        // Radius 1.0 is half the button's 2.0 size, so the tap area matches the round picture.
        btn.AddComponent(new CircleCollider2D { Radius = 1.0f });
        var button = btn.AddComponent<ToolButton>();
        var icon = new SceneObject("imgDungCu");
        btn.AddChild(icon);
        // No sprite here: the tree or rock tapped sets it, and the count's text, each time it
        // opens the pop-up.
        var img = icon.AddComponent(new SpriteRenderer { DrawOrder = PopupOrder + 2, Size = new Vector2(1.4f, 1.4f) });
        var count = new SceneObject("txtsl") { LocalPosition = new Vector3(0, -1.05f, 0) };
        tool.AddChild(count);
        var txtsl = count.AddComponent(new TextRenderer { Size = 0.7f, Bold = true, Color = Rgba.Hex("#3E2723"), DrawOrder = PopupOrder + 3 });
        // Zero scale is the closed state that IsPopupOpen tests, so the pop-up is closed even
        // before ManagerTool starts.
        tool.LocalScale = Vector3.Zero;
        // The fields are set before the component is added, because its OnStart uses tool without
        // a null check.
        manager.AddComponent(new ManagerTool { tool = tool, button = button, txtsl = txtsl, img = img });
    }

    /// <summary>
    /// Unlike a forest tree, each fruit tree carries its own pop-up, and it gets the whole harvest
    /// array rather than one template.
    /// </summary>
    static void FruitTree(Scene scene, SceneObject parent, FruitPlacement f, Content.NongSan fruit, Template[] harvest, Template flight, AssetLibrary assets)
    {
        var o = scene.Create(f.Name, parent);
        o.Position = new Vector3(f.Position, 0);
        // a new game's tree is ripe: the first basket bought picks at once
        var spr = o.AddComponent(new SpriteRenderer { Sprite = assets.TrySprite(fruit.gd5) });
        o.AddComponent<SortOder>();
        o.AddComponent(new Sway());
        o.AddComponent(new BoxCollider2D { Size = new Vector2(1.5f, 2.4f), Offset = new Vector2(0, 1.2f) });

        // child 0: the pop-up with the basket count and the basket icon, which picks
        var popup = new SceneObject("popupgio") { LocalPosition = new Vector3(0, 3.1f, 0) };
        o.AddChild(popup);
        popup.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("market_popup_bg"), DrawOrder = PopupOrder, Size = new Vector2(1.6f, 1.6f) });
        var basket = new SceneObject("iconGio_" + f.Name) { LocalPosition = new Vector3(0, 0.18f, 0) };
        // iconGio climbs exactly two parents, basket to pop-up to tree, to find the IGioQua; with
        // another level between them a tap would silently pick nothing.
        popup.AddChild(basket);
        basket.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("tool_gio"), DrawOrder = PopupOrder + 1, Size = new Vector2(0.95f, 0.95f) });
        basket.AddComponent(new CircleCollider2D { Radius = 0.5f });
        basket.AddComponent<iconGio>();
        var count = new SceneObject("sl") { LocalPosition = new Vector3(0, -0.5f, 0) };
        popup.AddChild(count);
        var sl = count.AddComponent(new TextRenderer { Size = 0.4f, Bold = true, Color = Rgba.Hex("#3E2723"), DrawOrder = PopupOrder + 2 });
        // Closed here means inactive, not scaled to zero as the shared tool pop-up is.
        popup.SetActive(false);

        var prefs = scene.Engine.Services.Prefs;
        WorldPieces.ReadyBadge(o, assets, new Vector3(0.7f, 2.2f, 0), 0.5f, () => prefs.GetInt(Keys.gio) > 0);
        o.AddComponent(new CayAnQua { id = f.Id, spr = spr, sl = sl, iconSanPham = harvest, animtangkinhnghiem = flight });
    }

    /// <summary>The tool at work: child 0's child 0 shows the tool, which swings as the saw or the fuse goes.</summary>
    static Template ToolUse(AssetLibrary assets) => new("animDungVP", () =>
    {
        // clickob swaps the picture through Child(0).Child(0), so both levels must stay. The
        // holder is what the clip moves.
        var root = new SceneObject("animDungVP");
        var holder = new SceneObject("dungcu");
        root.AddChild(holder);
        var shown = new SceneObject("hinh");
        holder.AddChild(shown);
        shown.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("tool_cua"), DrawOrder = EffectOrder, Size = new Vector2(0.9f, 0.9f) });
        // The clip lasts 0.5 seconds, the same time after which clickob removes the object; change
        // both together.
        holder.AddComponent(new Animator { DefaultState = "use" }).Add(new AnimationClip("use", 0.5f, false, static (o, t) =>
        {
            var k = t / 0.5f;
            // Grows to full size in the first third of the clip, about 0.17 seconds, then holds at
            // 1.
            var s = Ease.OutBack(MathF.Min(1, k * 3));
            o.LocalScale = new Vector3(s, s, 1);
            // Two full swings of 18 either way: k = 0.125 gives 18, k = 0.375 gives -18, and k = 1
            // is back at rest.
            o.LocalRotation = 18 * MathF.Sin(k * MathF.Tau * 2);
        }));
        return root;
    });

    /// <summary>
    /// Scale is the size at birth; Effect lets particles shrink to a quarter of it, so the bomb's
    /// dust goes from 3.2 to 0.8.
    /// </summary>
    readonly record struct Burst(Sprite Sprite, int Count, float Lifetime, float Scale, float MinSpeed, float MaxSpeed);

    /// <summary>Bursts of particles together, <paramref name="again"/> more times half a second apart, which
    /// remove themselves when spent.</summary>
    static Template Effect(string name, int again, params Burst[] bursts) => new(name, () =>
    {
        var fx = new SceneObject(name);
        for (var i = 0; i < bursts.Length; i++)
        {
            var b = bursts[i];
            var part = new SceneObject(name + "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            fx.AddChild(part);
            // Later bursts draw over earlier ones, as the sparks do over the dust, and each burst
            // of an effect gets a different seed.
            part.AddComponent(new ParticleBurst
            {
                Sprite = b.Sprite, Count = b.Count, MinSpeed = b.MinSpeed, MaxSpeed = b.MaxSpeed, Lifetime = b.Lifetime,
                StartScale = b.Scale, EndScale = b.Scale * 0.25f, DrawOrder = EffectOrder + i, Seed = 7 + i,
            });
        }
        // With again at 3, the saw's bursts come at 0, 0.5, 1 and 1.5 seconds, within the two
        // seconds cayrung keeps the effect.
        if (again > 0) fx.AddComponent(new BurstAgain { times = again });
        fx.AddComponent<TuHuy>();
        return fx;
    });
}
