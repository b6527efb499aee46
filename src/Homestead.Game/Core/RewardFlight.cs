/*
 * Builds the reward object that RecieveCoin flies and stamps out copies of it. Template wires the
 * token, the amount label and the curve's control point into the component, and Spawn fills in
 * kind, amount and picture on each copy. Both rely on child order: the token is child 0 and the
 * label child 1.
 */
using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Assets;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Core;

/// <summary>The reward template and how the game's harvests spawn a flight.</summary>
public static class RewardFlight
{
    /// <summary>The token picture of each reward kind 0 to 5 (products bring their own).</summary>
    public static readonly string[] Icons = { "icon_water", "icon_stone", "icon_wood", "icon_gold", "icon_exp", "icon_oil" };

    public const int DrawOrder = 32000;

    public static Template Template(AssetLibrary assets) => new("reward", () =>
    {
        var root = new SceneObject("reward");
        var coin = new SceneObject("Coin");
        root.AddChild(coin);
        coin.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("icon_gold"), DrawOrder = DrawOrder + 1 });
        coin.LocalScale = new Vector3(0.9f, 0.9f, 1);
        // Hidden while the label is shown; waitRun turns it on shortly after the flight begins.
        coin.SetActive(false);
        var text = new SceneObject("NumberCoinText") { LocalPosition = new Vector3(0, 0.5f, 0) };
        root.AddChild(text);
        var label = text.AddComponent(new TextRenderer
        {
            Size = 0.5f, Bold = true, Color = Rgba.Hex("#FFF8E1"), Outline = Rgba.Hex("#3E2723"), DrawOrder = DrawOrder + 2,
        });
        // The control point that bends the path up and to the right; the token is drawn towards it
        // but need not touch it.
        var right = new SceneObject("pointerRight") { LocalPosition = new Vector3(2.5f, 1.5f, 0) };
        root.AddChild(right);
        // The label pops up and rises from 0.5 to 0.9 within one second, the same second waitRun
        // waits before it disables the animator.
        root.AddComponent(new Animator { DefaultState = "appear" }).Add(new AnimationClip("appear", 1f, false, static (o, t) =>
        {
            var s = Ease.OutBack(t / 0.35f);
            o.Child(1).LocalScale = new Vector3(s, s, 1);
            o.Child(1).LocalPosition = new Vector3(0, 0.5f + 0.4f * Ease.OutQuad(t), 0);
        }));
        root.AddComponent(new RecieveCoin { Coin = coin, NumberCoinText = label, pointerRight = right });
        return root;
    });

    /// <summary>Copies the reward template at a world point; the flight credits on arrival.</summary>
    public static RecieveCoin Spawn(Scene scene, Template template, Vector3 at, int id, int amount, Sprite? picture = null)
    {
        var copy = scene.Instantiate(template, at);
        var flight = copy.GetComponent<RecieveCoin>()!;
        // The flight's OnStart reads both values for its target and label, so they must be set
        // before it runs.
        flight.id = id;
        flight.numberCoin = amount;
        var assets = scene.Engine.Services.Assets;
        // A given picture wins over the kind's icon. With neither, as for a product kind spawned
        // without one, the template's gold icon stays.
        var sprite = picture ?? (id >= 0 && id < Icons.Length ? assets.TrySprite(Icons[id]) : null);
        if (sprite != null) copy.Child(0).GetComponent<SpriteRenderer>()!.Sprite = sprite;
        return flight;
    }
}
