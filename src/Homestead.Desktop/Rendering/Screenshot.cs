/*
 * Runs the ordinary renderer into a temporary target, then encodes its pixels to the given path.
 */
using Homestead.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Homestead.Desktop.Rendering;

/// <summary>Renders a frame off screen at the back buffer's size and writes it as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, DrawListRenderer renderer, DrawList list, string path)
    {
        var pp = device.PresentationParameters;
        using var target = new RenderTarget2D(device, pp.BackBufferWidth, pp.BackBufferHeight, false,
            SurfaceFormat.Color, DepthFormat.None);
        // Binding also sets the viewport to the target's size, which Render lays out by.
        device.SetRenderTarget(target);
        try
        {
            renderer.Render(list);
        }
        finally
        {
            // Unbinds even if Render throws; the target must be unbound before its pixels are read
            // below.
            device.SetRenderTarget(null);
        }
        // A bare "shot.png" resolves against the working directory.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = Hosting.PrivateFile.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }
}
