/*
 * Tests the camera's conversions between screen, viewport and world points. The Camera helper
 * builds a scene with one camera of given position, rotation and orthographic size on a screen of
 * given pixels. Round trips show that the conversions undo each other, and fixed points show that
 * they also land in the right place.
 */
using System.Numerics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 5f, 1280, 720)]
    [InlineData(12.5f, -4f, 0f, 3f, 1280, 720)]
    [InlineData(-3f, 7f, 30f, 8f, 1920, 1080)]
    [InlineData(1f, 1f, -90f, 2.5f, 1000, 1000)]
    public void Screen_world_and_viewport_points_convert_both_ways(float x, float y, float rotation, float size, int width, int height)
    {
        var camera = Camera(width, height, new Vector3(x, y, -10), rotation, size);

        foreach (var screen in new Vector2[] { new(0, 0), new(width, height), new(123.5f, 456.25f), new(width * 0.5f, 0) })
        {
            var world = camera.ScreenToWorld(screen);
            AssertNear(screen, camera.WorldToScreen(world));
            // Reaches the same world point by way of the viewport, so the two routes must agree.
            AssertNear(new Vector2(world.X, world.Y), Xy(camera.ViewportToWorld(Xy(camera.ScreenToViewport(screen)))));
        }
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), camera.ScreenToViewport(centre));
        // A round trip would also pass if both directions shared one mistake; the screen centre
        // must therefore map to the camera's own position.
        AssertNear(new Vector2(x, y), Xy(camera.ScreenToWorld(centre)));
        AssertNear(new Vector2(x, y), Xy(camera.ViewportToWorld(new Vector2(0.5f, 0.5f))));
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 712f, 360f)]
    [InlineData(0f, 0f, 1f, 640f, 432f)]
    [InlineData(90f, 0f, 1f, 712f, 360f)] // turned a quarter left, the world's up is the screen's right
    public void A_world_unit_is_half_the_screen_height_over_the_orthographic_size(float rotation, float dx, float dy, float sx, float sy)
    {
        var camera = Camera(1280, 720, new Vector3(4, 4, 0), rotation, 5);

        // The orthographic size is half the visible height in world units: 360 / 5 = 72 pixels a
        // unit. One unit right of centre is 640 + 72 = 712, and one unit up is 360 + 72 = 432, so
        // screen y grows upwards.
        Assert.Equal(72f, camera.PixelsPerUnit);
        AssertNear(new Vector2(sx, sy), camera.WorldToScreen(new Vector3(4 + dx, 4 + dy, 0)));
    }

    static Camera Camera(int width, int height, Vector3 position, float rotation, float size)
    {
        var f = new EngineFixture(width, height);
        Camera? camera = null;
        f.Load(s =>
        {
            var o = s.Create("Camera");
            o.LocalPosition = position;
            o.LocalRotation = rotation;
            camera = o.AddComponent<Camera>();
            camera.OrthographicSize = size;
        });
        return camera!;
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The same tolerance serves pixels and world units, as callers pass both.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
