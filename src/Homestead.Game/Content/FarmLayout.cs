using System.Numerics;

namespace Homestead.Game.Content;

/// <summary>A sprite placed in the world by the layout.</summary>
public sealed record Placement(string Sprite, Vector2 Position, float Scale, bool FlipX);

/// <summary>A rectangle filled with tiles that cycle through a few sprites.</summary>
public sealed record TiledArea(IReadOnlyList<string> Sprites, Vector2 Min, Vector2 Max, float Tile, int DrawOrder);

/// <summary>A straight run of path or fence from one point to another (horizontal or vertical).</summary>
public sealed record Segment(Vector2 From, Vector2 To);

/// <summary>The farm: where the camera may go, the ground, the paths, the fences, the decoration and
/// where the main house stands.</summary>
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
    Vector2 House);
