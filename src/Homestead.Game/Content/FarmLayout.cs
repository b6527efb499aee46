using System.Numerics;

namespace Homestead.Game.Content;

/// <summary>A sprite placed in the world by the layout.</summary>
public sealed record Placement(string Sprite, Vector2 Position, float Scale, bool FlipX);

/// <summary>A rectangle filled with tiles that cycle through a few sprites.</summary>
public sealed record TiledArea(IReadOnlyList<string> Sprites, Vector2 Min, Vector2 Max, float Tile, int DrawOrder);

/// <summary>A farm plot: its unique name, where it lies, the farm level that unlocks it, and whether it
/// carries the lock label (<c>cotext</c> 2).</summary>
public sealed record PlotPlacement(string Name, Vector2 Position, int Capmo, int Cotext);

/// <summary>The new land: its placeholder's position and the plots it holds once opened.</summary>
public sealed record NewLand(Vector2 Placeholder, IReadOnlyList<PlotPlacement> Plots);

/// <summary>A straight run of path or fence from one point to another (horizontal or vertical).</summary>
public sealed record Segment(Vector2 From, Vector2 To);

/// <summary>The markers' rectangle, which bounds what stands on the farm: a position content gives is
/// checked against it with the file, the record and the field.</summary>
public sealed record MarkerBounds(float Left, float Right, float Up, float Down)
{
    /// <summary>How far past the markers ground and decoration may reach: a view wider than the markers
    /// (a wide window zoomed out) shows that much beyond them, and nothing farther is ever seen.</summary>
    public const float Beyond = 16;

    public bool Contains(Vector2 p, float margin = 0) =>
        p.X >= Left - margin && p.X <= Right + margin && p.Y >= Down - margin && p.Y <= Up + margin;

    /// <summary>For what stands on the farm (a plot, a pen, a path).</summary>
    public void MustBeInside(ContentReader r, string record, string field, Vector2 p)
    {
        if (!Contains(p)) throw r.Fail(record, field, Outside(p));
    }

    /// <summary>As <see cref="MustBeInside(ContentReader, string, string, Vector2)"/>, for a table record.</summary>
    public void MustBeInside(RecordFields record, string field, Vector2 p)
    {
        if (!Contains(p)) throw record.Fail(field, Outside(p));
    }

    /// <summary>For what only shows around the farm (ground, decoration).</summary>
    public void MustBeNear(ContentReader r, string record, string field, Vector2 p)
    {
        if (!Contains(p, Beyond)) throw r.Fail(record, field, $"must lie within {N(Beyond)} units of the markers, found [{N(p.X)}, {N(p.Y)}]");
    }

    static string Outside(Vector2 p) => $"must lie within the markers, found [{N(p.X)}, {N(p.Y)}]";

    static string N(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The farm: where the camera may go, the ground, the paths, the fences, the decoration, where
/// the main house and the market stand, the plots, and the new land.</summary>
public sealed record FarmLayout(
    Vector2 CameraStart,
    float CameraSize,
    float MinZoom,
    float MaxZoom,
    float MarkerLeft,
    float MarkerRight,
    float MarkerUp,
    float MarkerDown,
    IReadOnlyList<TiledArea> Ground,
    IReadOnlyList<Segment> Paths,
    IReadOnlyList<Segment> Fences,
    IReadOnlyList<Placement> Decor,
    Vector2 House,
    IReadOnlyList<PlotPlacement> Plots,
    Vector2 Market,
    NewLand NewLand)
{
    public MarkerBounds Bounds { get; } = new(MarkerLeft, MarkerRight, MarkerUp, MarkerDown);
}
