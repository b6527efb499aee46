using System.Numerics;

namespace Homestead.Platform.Rendering;

/// <summary>
/// An orthographic camera: the view's half-height is <see cref="OrthographicSize"/> world units, its
/// half-width that times the screen's aspect. Screen points are pixels, origin bottom-left, y up.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Rgba Background { get; set; } = Rgba.Hex("#689F38");

    Screen Screen => Engine.Screen;

    public int PixelWidth => Screen.Width;
    public int PixelHeight => Screen.Height;
    public float Aspect => (float)Screen.Width / Screen.Height;
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Screen pixels per world unit at the current zoom.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var p = Owner.Position;
        var ppu = PixelsPerUnit;
        var local = new Vector2((screen.X - Screen.Width * 0.5f) / ppu, (screen.Y - Screen.Height * 0.5f) / ppu);
        var r = SceneObject.Rotate(local, Owner.Rotation);
        return new Vector3(p.X + r.X, p.Y + r.Y, p.Z);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Owner.Position;
        var local = SceneObject.Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -Owner.Rotation);
        var ppu = PixelsPerUnit;
        return new Vector2(local.X * ppu + Screen.Width * 0.5f, local.Y * ppu + Screen.Height * 0.5f);
    }

    public Vector3 ScreenToViewport(Vector2 screen) => new(screen.X / Screen.Width, screen.Y / Screen.Height, 0);

    public Vector3 ViewportToWorld(Vector2 viewport) => ScreenToWorld(new Vector2(viewport.X * Screen.Width, viewport.Y * Screen.Height));
}
