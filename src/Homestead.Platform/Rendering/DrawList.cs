using System.Numerics;
using Homestead.Platform.Ui;

namespace Homestead.Platform.Rendering;

public enum DrawKind : byte { Sprite, Text, UiImage, UiText }

/// <summary>
/// One thing to draw. World items are in world units (y up) around <see cref="Position"/>; UI items are
/// screen rects in pixels (origin bottom-left, y up) from <see cref="Position"/> with <see cref="Size"/>.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public string? Text;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Scale;
    public float Rotation;
    public Rgba Color;
    public bool FlipX;
    public float FillAmount;
    public FillMethod Fill;
    public bool PreserveAspect;
    public float FontSize;
    public TextAlign Align;
    public bool Bold;
    public Rgba Outline;
    public bool Wrap;
    public bool Shrink;
    public bool HasClip;
    public Vector4 Clip;
    public bool Pressed;
    internal int Order;
    /// <summary>The draw order the item was collected with (world items).</summary>
    public readonly int DrawOrder => Order;
    internal int Sequence;
    internal int Slot;
}

/// <summary>What the host draws for a frame: world sprites by draw order, world text, then the UI.</summary>
public sealed class DrawList
{
    public readonly List<DrawItem> Sprites = new();
    public readonly List<DrawItem> Texts = new();
    public readonly List<DrawItem> Ui = new();
    public Rgba Background;
    public Vector2 CameraPosition;
    public float CameraRotation;
    public float PixelsPerUnit = 100;
    public int ScreenWidth;
    public int ScreenHeight;

    // the sprites' order of the last full sort, by their place in the collected list
    internal int[] LastOrder = [];
    internal int LastOrderCount;
    internal DrawItem[] SortScratch = [];

    public void Clear()
    {
        Sprites.Clear();
        Texts.Clear();
        Ui.Clear();
    }

    public int Count => Sprites.Count + Texts.Count + Ui.Count;
}
