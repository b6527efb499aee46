using System.Numerics;
using System.Runtime.InteropServices;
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

/// <summary>
/// What the host draws for a frame: the world (sprites and text, each list by draw order, drawn merged
/// through <see cref="World"/>), then the UI.
/// </summary>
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

    /// <summary>
    /// The world sprites and texts in one draw order, so a label lies under whatever is drawn over its
    /// object; at an equal order the sprite comes first, the text on it.
    /// </summary>
    public WorldItems World => new(CollectionsMarshal.AsSpan(Sprites), CollectionsMarshal.AsSpan(Texts));

    public readonly ref struct WorldItems(Span<DrawItem> sprites, Span<DrawItem> texts)
    {
        readonly Span<DrawItem> sprites = sprites, texts = texts;

        public Enumerator GetEnumerator() => new(sprites, texts);

        public ref struct Enumerator(Span<DrawItem> sprites, Span<DrawItem> texts)
        {
            readonly Span<DrawItem> sprites = sprites, texts = texts;
            int s, t, current;
            bool fromText;

            public bool MoveNext()
            {
                if (s < sprites.Length && (t >= texts.Length || sprites[s].Order <= texts[t].Order))
                {
                    fromText = false;
                    current = s++;
                    return true;
                }
                if (t >= texts.Length) return false;
                fromText = true;
                current = t++;
                return true;
            }

            public readonly ref readonly DrawItem Current => ref fromText ? ref texts[current] : ref sprites[current];
        }
    }
}
