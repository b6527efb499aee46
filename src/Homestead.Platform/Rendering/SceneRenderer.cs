using System.Numerics;

namespace Homestead.Platform.Rendering;

/// <summary>Collects the draw list of a scene: sprites by draw order (ties keep tree order), text, UI.</summary>
public static class SceneRenderer
{
    static readonly Comparison<DrawItem> ByOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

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
        var seq = 0;
        foreach (var r in scene.Roots) Walk(r, list, ref seq);
        list.Sprites.Sort(ByOrder);
        list.Texts.Sort(ByOrder);
        scene.Engine.Ui.Layout(scene, list);
    }

    static void Walk(SceneObject o, DrawList list, ref int seq)
    {
        if (!o.ActiveSelf || o.IsRemoved) return;
        if (o.GetComponent<Ui.Canvas>() != null) return; // the UI pass draws canvases
        foreach (var c in o.ComponentList)
        {
            if (!c.Enabled || c.Removed) continue;
            switch (c)
            {
                case SpriteRenderer sr when sr.Sprite != null && sr.Color.A > 0:
                    list.Sprites.Add(Item(o, DrawKind.Sprite, sr.DrawOrder, seq++, sr.Color) with
                    {
                        Sprite = sr.Sprite,
                        FlipX = sr.FlipX,
                        Size = sr.Size ?? Vector2.Zero,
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
            }
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Walk(children[i], list, ref seq);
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
        list.Sprites.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Sprite = sprite,
            Position = pos,
            Scale = new Vector2(scale),
            Rotation = rotation,
            Color = color,
            Order = order,
            Sequence = seq,
        });
}
