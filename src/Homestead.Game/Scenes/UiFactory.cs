using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Scenes;

/// <summary>Builds the HUD and dialogs in code: canvases, images, labels and buttons in reference pixels.</summary>
public sealed class UiFactory
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    readonly Scene scene;

    public UiFactory(Scene scene)
    {
        this.scene = scene;
        Assets = scene.Engine.Services.Assets;
    }

    public AssetLibrary Assets { get; }

    public Sprite Sprite(string name) => Assets.Sprite(name);

    public SceneObject Canvas(string name, int sortOrder = 0)
    {
        var o = scene.Create(name);
        o.AddComponent(new Canvas { SortOrder = sortOrder });
        o.AddComponent(new UiRect());
        return o;
    }

    /// <summary>An empty element placed at an anchor of its parent.</summary>
    public SceneObject Element(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name);
        o.AddComponent(new UiRect().Place(anchor, position, size, pivot));
        parent.AddChild(o);
        return o;
    }

    /// <summary>An element that fills its parent, inset by a margin.</summary>
    public SceneObject Fill(string name, SceneObject parent, float margin = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent(new UiRect().Stretch(margin, margin, margin, margin));
        parent.AddChild(o);
        return o;
    }

    /// <summary>
    /// A modal dialog's root: its child 0, the panel, starts hidden and is a backdrop over the whole screen
    /// that takes every press beside the dialog, dimmed by <paramref name="shade"/> or clear; the dialog's
    /// frame goes inside it.
    /// </summary>
    public SceneObject ModalDialog(string name, SceneObject layer, Rgba? shade = null)
    {
        var root = Fill(name, layer);
        var panel = Fill("panel", root);
        panel.AddComponent(new UiImage { Sprite = Sprite("white"), Color = shade ?? Rgba.White.WithAlpha(0) });
        panel.SetActive(false);
        return root;
    }

    /// <summary>An element that stacks its children top to bottom, <paramref name="spacing"/> apart, centred
    /// in its height unless <paramref name="padding"/> says where the first one starts.</summary>
    public SceneObject Column(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, float spacing,
        UiPadding? padding = null)
    {
        var o = Element(name, parent, anchor, position, size);
        o.AddComponent(new UiStack { Spacing = spacing, Padding = padding ?? default, Justify = padding == null ? 0.5f : 0 });
        return o;
    }

    /// <summary>An element that lines its children up left to right, <paramref name="spacing"/> apart, centred.</summary>
    public SceneObject Row(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, float spacing)
    {
        var o = Element(name, parent, anchor, position, size);
        o.AddComponent(new UiStack { Axis = UiAxis.Horizontal, Spacing = spacing, Justify = 0.5f });
        return o;
    }

    public UiImage Image(string name, SceneObject parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = Element(name, parent, anchor, position, size, pivot);
        return o.AddComponent(new UiImage { Sprite = Sprite(sprite) });
    }

    public UiLabel Label(string name, SceneObject parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 28, TextAlign align = TextAlign.Center, Rgba? color = null, bool bold = false)
    {
        var o = Element(name, parent, anchor, position, size);
        return o.AddComponent(new UiLabel { Text = text, FontSize = fontSize, Align = align, Color = color ?? Palette.Text, Bold = bold });
    }

    /// <summary>A button with a background sprite, an optional icon and an optional caption.</summary>
    public UiButton Button(string name, SceneObject parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, string? icon = null, string? caption = null, float fontSize = 30)
    {
        var o = Element(name, parent, anchor, position, size);
        o.AddComponent(new UiImage { Sprite = Sprite(sprite) });
        var b = o.AddComponent(new UiButton());
        b.AddListener(onClick);
        if (icon != null)
        {
            var iconSize = MathF.Min(size.X, size.Y) * 0.62f;
            var at = caption == null ? Vector2.Zero : new Vector2(-size.X / 2 + iconSize * 0.5f + 14, 0);
            var img = Image(name + "_icon", o, icon, Center, at, new Vector2(iconSize));
            img.RaycastTarget = false;
            img.PreserveAspect = true;
        }
        if (caption != null)
        {
            var l = Label(name + "_text", o, caption, Center, Vector2.Zero, size - new Vector2(24, 12), fontSize, TextAlign.Center, Rgba.White, bold: true);
            l.Outline = Palette.Text.WithAlpha(0.6f);
        }
        return b;
    }
}
