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
    NewLand NewLand);
