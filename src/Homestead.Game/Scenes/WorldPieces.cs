using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Assets;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Scenes;

/// <summary>Pieces of the world that plots, pens and buildings show alike.</summary>
public static class WorldPieces
{
    /// <summary>
    /// The tap bubbles lie over everything on the farm: the plots, pens and buildings, their ready badges,
    /// the world pop-ups and the effects. Among themselves the lower object's bubble is in front, as the
    /// objects are.
    /// </summary>
    public const int TapBubbleOrder = 40000;

    /// <summary>The name of the tap bubble's object among its owner's children.</summary>
    public const string TimeBubbleName = "time";

    /// <summary>
    /// The bubble with a clock and the time left, over a waiting object; hidden until a tap asks for it,
    /// and kept readable when the view zooms out. Returns the text that counts down.
    /// </summary>
    public static TextRenderer TimeBubble(SceneObject owner, AssetLibrary assets, float height, float width)
    {
        const float tall = 0.6f;
        var bubble = new SceneObject(TimeBubbleName) { LocalPosition = new Vector3(0, height, 0) };
        owner.AddChild(bubble);
        bubble.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("time_bubble"), Size = new Vector2(width, tall) });
        bubble.AddComponent(new SortOderthem1 { mau = owner, i = TapBubbleOrder });
        bubble.AddComponent(new ReadableSize { foot = tall / 2 });
        var clock = new SceneObject("icon_clock") { LocalPosition = new Vector3(0.27f - width / 2, 0.04f, 0) };
        bubble.AddChild(clock);
        clock.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("icon_clock") });
        clock.AddComponent(new SortOderthem1 { mau = owner, i = TapBubbleOrder + 1 });
        var text = new SceneObject("txttime") { LocalPosition = new Vector3(0.15f, 0.04f, 0) };
        bubble.AddChild(text);
        var txttime = text.AddComponent(new TextRenderer { Size = 0.3f, Bold = true, Color = Rgba.Hex("#3E2723"), DrawOrder = TapBubbleOrder });
        text.AddComponent(new SortOderText { mau = owner, i = TapBubbleOrder + 2 });
        bubble.SetActive(false);
        return txttime;
    }

    /// <summary>Ready badges lie over the standing objects, and under the world pop-ups (which open at 30000)
    /// and the tap bubbles: a badge grown for a far view must not cover the basket or saw it calls for.</summary>
    public const int ReadyBadgeOrder = 29000;

    /// <summary>
    /// A tick badge at <paramref name="at"/> over <paramref name="owner"/>, shown while the owner is ready (and
    /// <paramref name="usable"/> says the player can act on it), readable at every zoom.
    /// </summary>
    public static void ReadyBadge(SceneObject owner, AssetLibrary assets, Vector3 at, float size, Func<bool>? usable = null)
    {
        var badge = new SceneObject("sansang") { LocalPosition = at };
        owner.AddChild(badge);
        badge.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("mark_tich"), DrawOrder = ReadyBadgeOrder, Size = new Vector2(size) });
        badge.AddComponent(new ReadableSize { foot = size / 2 });
        badge.SetActive(false);
        owner.AddComponent(new ReadyBadge { badge = badge, usable = usable });
    }

    /// <summary>One burst of particles that removes itself when it is spent.</summary>
    public static Template Burst(string name, Sprite sprite, int count, float lifetime, int drawOrder,
        float maxSpeed, float startScale, float endScale, float minSpeed = 0.8f) => new(name, () =>
    {
        var fx = new SceneObject(name);
        fx.AddComponent(new ParticleBurst
        {
            Sprite = sprite, Count = count, MinSpeed = minSpeed, MaxSpeed = maxSpeed, Lifetime = lifetime,
            StartScale = startScale, EndScale = endScale, DrawOrder = drawOrder,
        });
        fx.AddComponent<TuHuy>();
        return fx;
    });
}
