using System.Numerics;
using System.Runtime.InteropServices;

namespace Homestead.Platform.Rendering;

/// <summary>
/// Collects the draw list of a scene: sprites by draw order (ties keep tree order), text, UI. Sprites
/// wholly outside the camera's view (plus a margin) are left out.
/// </summary>
public static class SceneRenderer
{
    /// <summary>World units around the view in which sprites are still collected.</summary>
    public const float CullMargin = 1f;

    static readonly Comparison<DrawItem> ByOrder = static (a, b) => Compare(in a, in b);

    static int Compare(in DrawItem a, in DrawItem b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    /// <summary>The world rect that can show on screen; no camera shows everything.</summary>
    readonly struct View(Vector2 centre, Vector2 half, bool all, float time)
    {
        public static View Everything(float time) => new(Vector2.Zero, Vector2.Zero, true, time);

        public static View Of(Camera cam, float time)
        {
            var p = cam.Owner.Position;
            var half = new Vector2(cam.HalfWidth, cam.OrthographicSize);
            // a turned view covers at most the circle around its corners
            if (cam.Owner.Rotation != 0) half = new Vector2(half.Length());
            return new View(new Vector2(p.X, p.Y), half + new Vector2(CullMargin), false, time);
        }

        public bool All => all;
        /// <summary>The scene time the frame is drawn at, for idle sways.</summary>
        public float Time => time;
        public Vector2 Min => centre - half;
        public Vector2 Max => centre + half;

        public bool Misses(Vector2 at, float radius) =>
            !all && (MathF.Abs(at.X - centre.X) > half.X + radius || MathF.Abs(at.Y - centre.Y) > half.Y + radius);
    }

    public static void Collect(Scene scene, DrawList list)
    {
        list.Clear();
        var cam = scene.MainCamera;
        var screen = scene.Engine.Screen;
        list.ScreenWidth = screen.Width;
        list.ScreenHeight = screen.Height;
        if (cam != null)
        {
            var p = cam.Owner.Position;
            list.CameraPosition = new Vector2(p.X, p.Y);
            list.CameraRotation = cam.Owner.Rotation;
            list.PixelsPerUnit = cam.PixelsPerUnit;
            list.Background = cam.Background;
        }
        var time = scene.Engine.Time.SceneTime;
        var view = cam != null && cam.PixelHeight > 0 ? View.Of(cam, time) : View.Everything(time);
        var seq = 0;
        WalkList(scene.RootList, scene.RootCulling.Grid, list, in view, ref seq);
        SortSprites(list);
        list.Texts.Sort(ByOrder);
        scene.Engine.Ui.Layout(scene, list);
    }

    static void Walk(SceneObject o, DrawList list, in View view, ref int seq)
    {
        if (!o.ActiveSelf || o.IsRemoved) return;
        if (o.GetComponent<Ui.Canvas>() != null) return; // the UI pass draws canvases
        foreach (var c in o.ComponentList)
        {
            if (!c.Enabled || c.Removed) continue;
            switch (c)
            {
                case SpriteRenderer sr when sr.Sprite != null && sr.Color.A > 0:
                    if (view.Misses(Xy(o.Position), Reach(sr.Sprite, sr.Size, o.LossyScale))) break;
                    AddSprite(list, Item(o, DrawKind.Sprite, sr.DrawOrder, seq++, sr.Color) with
                    {
                        Sprite = sr.Sprite,
                        FlipX = sr.FlipX,
                        Size = sr.Size ?? Vector2.Zero,
                        Rotation = o.Rotation + sr.Sway.AngleAt(view.Time),
                    });
                    break;
                case TextRenderer tr when tr.Text.Length > 0 && tr.Color.A > 0:
                    list.Texts.Add(Item(o, DrawKind.Text, tr.DrawOrder, seq++, tr.Color) with
                    {
                        Text = tr.Text,
                        FontSize = tr.Size,
                        Align = tr.Align,
                        Bold = tr.Bold,
                        Outline = tr.Outline,
                    });
                    break;
                case Animation.ParticleBurst pb:
                    pb.Emit(list, ref seq);
                    break;
                case SpriteSource source:
                    var sink = new SpriteSink(list, view.Min, view.Max, view.All, ref seq);
                    source.Collect(ref sink);
                    break;
            }
        }
        WalkList(o.ChildList, o.Culling.Grid, list, in view, ref seq);
    }

    /// <summary>A long list is walked through its grid: only the entries whose drawing may meet the view.</summary>
    static void WalkList(List<SceneObject> objects, ChildGrid grid, DrawList list, in View view, ref int seq)
    {
        if (view.All || objects.Count < ChildGrid.MinChildren)
        {
            for (var i = 0; i < objects.Count; i++) Walk(objects[i], list, in view, ref seq);
            return;
        }
        if (!grid.Valid) grid.Build(objects);
        foreach (var i in grid.Near(view.Min, view.Max)) Walk(objects[i], list, in view, ref seq);
    }

    /// <summary>Where a subtree can draw, kept until something in it changes; canvases draw in the UI pass.</summary>
    internal static DrawBounds BoundsOf(SceneObject o)
    {
        var state = o.Culling;
        if (!state.BoundsDirty) return state.Bounds;
        var b = DrawBounds.None;
        if (o.GetComponent<Ui.Canvas>() == null)
        {
            foreach (var c in o.ComponentList)
            {
                if (c.Removed) continue;
                switch (c)
                {
                    case SpriteRenderer { Sprite: { } sprite } sr:
                        b = b.Union(DrawBounds.Around(Xy(o.Position), Reach(sprite, sr.Size, o.LossyScale)));
                        break;
                    case TextRenderer tr:
                        b = b.Union(DrawBounds.Around(Xy(o.Position), TextReach(tr, o.LossyScale)));
                        break;
                    case Animation.ParticleBurst or SpriteSource:
                        b = DrawBounds.Everywhere;
                        break;
                }
            }
            var children = o.ChildList;
            for (var i = 0; i < children.Count; i++) b = b.Union(BoundsOf(children[i]));
        }
        state.Bounds = b;
        state.BoundsDirty = false;
        return b;
    }

    /// <summary>Generous: no glyph is wider than 1.2 lines, and the text may lie to any side of its anchor.</summary>
    static float TextReach(TextRenderer tr, Vector3 scale)
    {
        var lines = 1;
        foreach (var ch in tr.Text)
            if (ch == '\n') lines++;
        var w = 1.2f * tr.Size * (tr.Text.Length + 1);
        var h = tr.Size * (lines + 1);
        return MathF.Sqrt(w * w + h * h) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>How far from its position the sprite can reach, however it is turned.</summary>
    static float Reach(Sprite sprite, Vector2? size, Vector3 scale)
    {
        var s = size ?? sprite.WorldSize;
        var x = MathF.Max(sprite.Pivot.X, 1 - sprite.Pivot.X) * s.X;
        var y = MathF.Max(sprite.Pivot.Y, 1 - sprite.Pivot.Y) * s.Y;
        return MathF.Sqrt(x * x + y * y) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    static void AddSprite(DrawList list, DrawItem item)
    {
        item.Slot = list.Sprites.Count;
        list.Sprites.Add(item);
    }

    /// <summary>
    /// Most frames show the same sprites in the same orders as the frame before: the last frame's order is
    /// tried first and kept when it still sorts the list; only a change pays for a full sort.
    /// </summary>
    static void SortSprites(DrawList list)
    {
        var items = CollectionsMarshal.AsSpan(list.Sprites);
        var n = items.Length;
        if (n < 2) return;
        var order = list.LastOrder;
        var reuse = list.LastOrderCount == n;
        for (var i = 1; reuse && i < n; i++)
            reuse = Compare(in items[order[i - 1]], in items[order[i]]) < 0;
        if (reuse)
        {
            if (list.SortScratch.Length < n) list.SortScratch = new DrawItem[list.Sprites.Capacity];
            var scratch = list.SortScratch.AsSpan(0, n);
            for (var i = 0; i < n; i++) scratch[i] = items[order[i]];
            scratch.CopyTo(items);
            return;
        }
        items.Sort(ByOrder);
        if (order.Length < n) list.LastOrder = order = new int[list.Sprites.Capacity];
        for (var i = 0; i < n; i++) order[i] = items[i].Slot;
        list.LastOrderCount = n;
    }

    static DrawItem Item(SceneObject o, DrawKind kind, int order, int seq, Rgba color)
    {
        var p = o.Position;
        var s = o.LossyScale;
        return new DrawItem
        {
            Kind = kind,
            Position = new Vector2(p.X, p.Y),
            Scale = new Vector2(s.X, s.Y),
            Rotation = o.Rotation,
            Color = color,
            Order = order,
            Sequence = seq,
        };
    }

    internal static void AddParticle(DrawList list, Sprite sprite, Vector2 pos, float scale, float rotation, Rgba color, int order, int seq) =>
        AddParticle(list, sprite, pos, new Vector2(scale), rotation, color, order, seq);

    internal static void AddParticle(DrawList list, Sprite sprite, Vector2 pos, Vector2 scale, float rotation, Rgba color, int order, int seq) =>
        AddSprite(list, new DrawItem
        {
            Kind = DrawKind.Sprite,
            Sprite = sprite,
            Position = pos,
            Scale = scale,
            Rotation = rotation,
            Color = color,
            Order = order,
            Sequence = seq,
        });
}
