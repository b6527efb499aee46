using System.Runtime.InteropServices;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Homestead.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with one sprite batch: world sprites and world text merged by draw
/// order, then the UI, flushing the batch only when a UI clip rect changes. One blend state (premultiplied alpha)
/// throughout; the list is in y-up pixels and world units, the batch in y-down pixels.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    const float DegToRad = MathF.PI / 180f;
    const float ReferenceWidth = 1280, ReferenceHeight = 720;

    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly TextureCache textures;
    readonly TextDrawer text;
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly Patch[] patches = new Patch[9];
    Rectangle clip;
    int width, height;
    double pixelsDrawn;

    /// <summary>The last frame's drawn sprite area in screens (text aside): the fill a bare sprite loop matches.</summary>
    public double ScreensFilled { get; private set; }

    /// <summary>The last frame's sprites and sprite patches drawn (text aside).</summary>
    public int SpritesDrawn { get; private set; }
    int spritesDrawn;

    public DrawListRenderer(GraphicsDevice device, TextDrawer text, AtlasDecodes? ahead = null)
    {
        this.device = device;
        this.text = text;
        batch = new SpriteBatch(device);
        textures = new TextureCache(device, ahead);
    }

    public TextureCache Textures => textures;

    public void Render(DrawList list)
    {
        var viewport = device.Viewport;
        width = viewport.Width;
        height = viewport.Height;
        clip = new Rectangle(0, 0, width, height);
        pixelsDrawn = 0;
        spritesDrawn = 0;
        // GL clears only inside the scissor rect, which the last frame may have left small
        device.ScissorRectangle = clip;
        device.Clear(Colors.Opaque(list.Background));
        Begin();
        foreach (ref readonly var item in list.World)
        {
            if (item.Kind == DrawKind.Text) DrawWorldText(list, in item);
            else DrawSprite(list, in item);
        }
        var canvasScale = MathF.Min(width / ReferenceWidth, height / ReferenceHeight);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(list.Ui))
        {
            if (!SetClip(in item)) continue;
            if (item.Kind == DrawKind.UiImage) DrawUiImage(in item, canvasScale);
            else if (item.Kind == DrawKind.UiText && !string.IsNullOrEmpty(item.Text))
                text.DrawUi(batch, in item, item.Position.X, height - item.Position.Y - item.Size.Y, item.Size.X, item.Size.Y);
        }
        batch.End();
        ScreensFilled = pixelsDrawn / ((double)width * height);
        SpritesDrawn = spritesDrawn;
    }

    void Begin()
    {
        device.ScissorRectangle = clip;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissored);
    }

    /// <summary>Switches the scissor to the item's clip; false when the clip leaves nothing to draw.</summary>
    bool SetClip(in DrawItem item)
    {
        var want = new Rectangle(0, 0, width, height);
        if (item.HasClip)
        {
            var c = item.Clip;
            var x0 = (int)MathF.Floor(MathF.Max(0, c.X));
            var x1 = (int)MathF.Ceiling(MathF.Min(width, c.Z));
            var y0 = (int)MathF.Floor(MathF.Max(0, height - c.W));
            var y1 = (int)MathF.Ceiling(MathF.Min(height, height - c.Y));
            if (x1 <= x0 || y1 <= y0) return false;
            want = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
        if (want == clip) return true;
        batch.End();
        clip = want;
        Begin();
        return true;
    }

    Vector2 WorldToScreen(DrawList list, System.Numerics.Vector2 world)
    {
        var d = world - list.CameraPosition;
        if (list.CameraRotation != 0)
        {
            var (sin, cos) = MathF.SinCos(-list.CameraRotation * DegToRad);
            d = new System.Numerics.Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        return new Vector2(width * 0.5f + d.X * list.PixelsPerUnit, height * 0.5f - d.Y * list.PixelsPerUnit);
    }

    void DrawSprite(DrawList list, in DrawItem item)
    {
        var sprite = item.Sprite;
        if (sprite == null) return;
        var sx = item.FlipX ? -item.Scale.X : item.Scale.X;
        var sy = item.Scale.Y;
        if (sx == 0 || sy == 0) return;
        var k = list.PixelsPerUnit / sprite.PixelsPerUnit;
        float w, h;
        if (item.Size != System.Numerics.Vector2.Zero)
        {
            w = MathF.Abs(item.Size.X * sx) * list.PixelsPerUnit;
            h = MathF.Abs(item.Size.Y * sy) * list.PixelsPerUnit;
        }
        else
        {
            w = sprite.Width * k * MathF.Abs(sx);
            h = sprite.Height * k * MathF.Abs(sy);
        }
        if (w <= 0 || h <= 0) return;
        // the pivot sits at the object's position; y down, so the sprite's top is (1 - pivot.y) above it
        var x0 = -sprite.Pivot.X * w;
        var y0 = -(1 - sprite.Pivot.Y) * h;
        var n = 1;
        if (sprite.IsSliced && item.Size != System.Numerics.Vector2.Zero)
            n = NineSlice.Build(sprite, x0, y0, w, h, k * MathF.Min(MathF.Abs(sx), MathF.Abs(sy)), patches);
        else patches[0] = NineSlice.Whole(sprite, x0, y0, w, h);

        var anchor = WorldToScreen(list, item.Position);
        var rotation = -(item.Rotation - list.CameraRotation) * DegToRad;
        var texture = textures.Get(sprite.Atlas);
        var color = Colors.Premultiplied(item.Color);
        var effects = (sx < 0 ? SpriteEffects.FlipHorizontally : 0) | (sy < 0 ? SpriteEffects.FlipVertically : 0);
        for (var i = 0; i < n; i++)
        {
            var p = patches[i];
            // a mirrored sprite mirrors about its pivot: each patch swaps sides and shows its texels flipped
            if (sx < 0) p.X = -(p.X + p.W);
            if (sy < 0) p.Y = -(p.Y + p.H);
            DrawPatch(texture, anchor, rotation, in p, color, effects);
        }
    }

    void DrawWorldText(DrawList list, in DrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text) || item.Scale.X == 0 || item.Scale.Y == 0) return;
        var pixelSize = item.FontSize * list.PixelsPerUnit * MathF.Abs(item.Scale.Y);
        var rotation = -(item.Rotation - list.CameraRotation) * DegToRad;
        text.DrawWorld(batch, in item, WorldToScreen(list, item.Position), pixelSize,
            new Vector2(item.Scale.X, item.Scale.Y), rotation);
    }

    void DrawUiImage(in DrawItem item, float canvasScale)
    {
        var sprite = item.Sprite;
        if (sprite == null) return;
        float x = item.Position.X, w = item.Size.X, h = item.Size.Y;
        var y = height - item.Position.Y - h;
        int n;
        if (sprite.IsSliced)
        {
            // borders keep their natural size on the canvas: sprite px → reference px → screen px
            n = NineSlice.Build(sprite, x, y, w, h, 100f / sprite.PixelsPerUnit * canvasScale, patches);
        }
        else
        {
            if (item.PreserveAspect) FitAspect(sprite, ref x, ref y, ref w, ref h);
            patches[0] = NineSlice.Whole(sprite, x, y, w, h);
            n = 1;
        }
        var fill = item.Fill == FillMethod.None ? 1 : Math.Clamp(item.FillAmount, 0, 1);
        if (fill <= 0) return;
        var texture = textures.Get(sprite.Atlas);
        var color = Colors.Premultiplied(item.Pressed ? Colors.Darker(item.Color) : item.Color);
        for (var i = 0; i < n; i++)
        {
            var p = patches[i];
            if (fill < 1)
            {
                // horizontal shows the left part; vertical (and radial, drawn the same) the bottom part
                var kept = item.Fill == FillMethod.Horizontal
                    ? p.ClipTo(x, y, x + w * fill, y + h)
                    : p.ClipTo(x, y + h * (1 - fill), x + w, y + h);
                if (!kept) continue;
            }
            DrawPatch(texture, Vector2.Zero, 0, in p, color, SpriteEffects.None);
        }
    }

    static void FitAspect(Sprite sprite, ref float x, ref float y, ref float w, ref float h)
    {
        var aspect = (float)sprite.Width / sprite.Height;
        if (w / h > aspect)
        {
            var fw = h * aspect;
            x += (w - fw) * 0.5f;
            w = fw;
        }
        else
        {
            var fh = w / aspect;
            y += (h - fh) * 0.5f;
            h = fh;
        }
    }

    /// <summary>One patch at an anchor: its rect is relative to the anchor, rotated about it.</summary>
    void DrawPatch(Texture2D texture, Vector2 anchor, float rotation, in Patch p, Color color, SpriteEffects effects)
    {
        var src = new Rectangle((int)MathF.Round(p.SrcX), (int)MathF.Round(p.SrcY),
            Math.Max(1, (int)MathF.Round(p.SrcW)), Math.Max(1, (int)MathF.Round(p.SrcH)));
        var scale = new Vector2(p.W / src.Width, p.H / src.Height);
        var origin = new Vector2(-p.X / scale.X, -p.Y / scale.Y);
        spritesDrawn++;
        pixelsDrawn += OnScreen(anchor.X + p.X, anchor.X + p.X + p.W, width) * OnScreen(anchor.Y + p.Y, anchor.Y + p.Y + p.H, height);
        batch.Draw(texture, anchor, src, color, rotation, origin, scale, effects, 0);
    }

    static float OnScreen(float a, float b, int size) =>
        MathF.Max(0, MathF.Min(size, MathF.Max(a, b)) - MathF.Max(0, MathF.Min(a, b)));

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
        scissored.Dispose();
    }
}
