using System.Numerics;
using Homestead.Game.Content;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Scenes;

/// <summary>Lays the farm's ground, paths, fences and decoration out of the layout file.</summary>
public static class TerrainBuilder
{
    public const int PathOrder = -29000;

    public static SceneObject Build(Scene scene, FarmLayout farm, AssetLibrary assets)
    {
        var root = scene.Create("Terrain");
        var ground = new SceneObject("Ground");
        root.AddChild(ground);
        var n = 0;
        foreach (var area in farm.Ground)
            for (var y = area.Min.Y + area.Tile / 2; y < area.Max.Y; y += area.Tile)
                for (var x = area.Min.X + area.Tile / 2; x < area.Max.X; x += area.Tile)
                {
                    var sprite = assets.Sprite(area.Sprites[Pick(x, y, area.Sprites.Count)]);
                    var tile = Place(ground, $"ground{n++}", sprite, new Vector2(x, y), area.DrawOrder);
                    var scale = area.Tile / sprite.WorldSize.X;
                    tile.LocalScale = new Vector3(scale, scale, 1);
                }

        var paths = LayRuns(root, "Paths", "path", farm.Paths, assets.Sprite("path_h"), assets.Sprite("path_v"), PathOrder, false);
        n = paths.ChildCount;
        foreach (var cross in Crossings(farm.Paths))
            Place(paths, $"path{n++}", assets.Sprite("path_cross"), cross, PathOrder + 1);

        LayRuns(root, "Fences", "fence", farm.Fences, assets.Sprite("fence_h"), assets.Sprite("fence_v"), 0, true);

        var decor = new SceneObject("Decor");
        root.AddChild(decor);
        n = 0;
        foreach (var d in farm.Decor)
        {
            var o = Place(decor, $"decor{n++}", assets.Sprite(d.Sprite), d.Position, 0);
            o.LocalScale = new Vector3(d.Scale, d.Scale, 1);
            o.GetComponent<SpriteRenderer>()!.FlipX = d.FlipX;
            o.AddComponent<SortOder>();
            if (Sways(d.Sprite)) o.AddComponent(new Sway());
        }
        return root;
    }

    /// <summary>Single trees and bushes sway; a band of forest, a pond or a stone stands still.</summary>
    static bool Sways(string sprite) => sprite.StartsWith("tree_", StringComparison.Ordinal)
        || sprite.StartsWith("pine_", StringComparison.Ordinal) || sprite.StartsWith("bush_", StringComparison.Ordinal);

    /// <summary>Lays straight runs of pieces (paths, fences), each piece stretched so the run ends exactly
    /// at its segment's ends; standing pieces are drawn by depth.</summary>
    static SceneObject LayRuns(SceneObject root, string name, string prefix, IReadOnlyList<Segment> runs,
        Sprite across, Sprite up, int order, bool standing)
    {
        var group = new SceneObject(name);
        root.AddChild(group);
        var n = 0;
        foreach (var s in runs)
        {
            var horizontal = s.From.Y == s.To.Y;
            var sprite = horizontal ? across : up;
            var length = horizontal ? sprite.WorldSize.X : sprite.WorldSize.Y;
            var fit = Fit(s, length);
            // a piece's pivot may sit off its centre (fences stand on their foot): centre it on the run
            var shift = horizontal ? Vector2.Zero : new Vector2(0, (sprite.Pivot.Y - 0.5f) * length * fit);
            foreach (var at in Along(s, length))
            {
                var piece = Place(group, $"{prefix}{n++}", sprite, at + shift, order);
                piece.LocalScale = horizontal ? new Vector3(fit, 1, 1) : new Vector3(1, fit, 1);
                if (standing) piece.AddComponent<SortOder>();
            }
        }
        return group;
    }

    static SceneObject Place(SceneObject parent, string name, Sprite sprite, Vector2 at, int order)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(at, 0) };
        o.AddComponent(new SpriteRenderer { Sprite = sprite, DrawOrder = order });
        parent.AddChild(o);
        return o;
    }

    /// <summary>How much each piece is stretched so that whole pieces end exactly at the segment's ends.</summary>
    static float Fit(Segment s, float piece)
    {
        var length = Vector2.Distance(s.From, s.To);
        var count = Math.Max(1, (int)MathF.Ceiling(length / piece - 0.01f));
        return length / count / piece;
    }

    /// <summary>Centres of whole pieces of the given length that cover the segment.</summary>
    static IEnumerable<Vector2> Along(Segment s, float piece)
    {
        var from = Vector2.Min(s.From, s.To);
        var to = Vector2.Max(s.From, s.To);
        var dir = s.From.Y == s.To.Y ? Vector2.UnitX : Vector2.UnitY;
        var length = Vector2.Dot(to - from, dir);
        var count = Math.Max(1, (int)MathF.Ceiling(length / piece - 0.01f));
        var step = length / count;
        for (var i = 0; i < count; i++) yield return from + dir * (step * (i + 0.5f));
    }

    static IEnumerable<Vector2> Crossings(IReadOnlyList<Segment> paths)
    {
        foreach (var h in paths)
        {
            if (h.From.Y != h.To.Y) continue;
            foreach (var v in paths)
            {
                if (v.From.X != v.To.X) continue;
                var x = v.From.X;
                var y = h.From.Y;
                // only where the paths truly cross: a cross tile at a T or a corner shows an arm to nowhere
                if (x > MathF.Min(h.From.X, h.To.X) && x < MathF.Max(h.From.X, h.To.X)
                    && y > MathF.Min(v.From.Y, v.To.Y) && y < MathF.Max(v.From.Y, v.To.Y))
                    yield return new Vector2(x, y);
            }
        }
    }

    /// <summary>A fixed, well-spread choice of tile variant per grid cell, the same every run.</summary>
    static int Pick(float x, float y, int count)
    {
        var h = (uint)((int)MathF.Floor(x * 7) * 73856093 ^ (int)MathF.Floor(y * 7) * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (int)(h % (uint)count);
    }
}
