using Homestead.Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Homestead.Bench.Window;

/// <summary>
/// The game's window without the game: the same back buffer, vsync, time step and frame cap. With a fill
/// above 0 it is the plain sprite loop: one sprite batch drawing as many sprites as the game does, of one
/// size, covering as many screens a frame with a blended texture, the way the game's renderer draws.
/// </summary>
internal sealed class BareWindow : Game
{
    readonly GraphicsDeviceManager graphics;
    readonly FrameLimiter limiter = new(120);
    readonly RunReport? report;
    readonly int frames;
    readonly double fill;
    readonly int sprites;
    SpriteBatch? batch;
    Texture2D? texture;
    int drawn;

    public BareWindow(DateTime processStart, int frames, int width, int height, double fill, int sprites)
    {
        this.frames = frames;
        this.fill = fill;
        this.sprites = Math.Max(1, sprites);
        report = RunReport.FromEnvironment(processStart);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            IsFullScreen = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Homestead bench";
    }

    protected override void LoadContent()
    {
        if (fill <= 0) return;
        batch = new SpriteBatch(GraphicsDevice);
        // a soft-edged tile, premultiplied like the game's atlases
        const int size = 128;
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var a = (byte)(160 + (x * 7 + y * 3) % 96);
                pixels[y * size + x] = new Color((byte)(120 * a / 255), (byte)(180 * a / 255), (byte)(70 * a / 255), a);
            }
        texture = new Texture2D(GraphicsDevice, size, size);
        texture.SetData(pixels);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0x68, 0x9F, 0x38));
        if (batch != null && texture != null)
        {
            var vp = GraphicsDevice.Viewport;
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            // equal squares laid row by row across the screen, wrapping round, so the overdraw spreads evenly
            var side = (int)Math.Max(1, Math.Round(Math.Sqrt(fill * vp.Width * vp.Height / sprites)));
            var perRow = Math.Max(1, vp.Width / side);
            var perColumn = Math.Max(1, vp.Height / side);
            for (var i = 0; i < sprites; i++)
            {
                var k = i % (perRow * perColumn);
                batch.Draw(texture, new Rectangle(k % perRow * side, k / perRow * side, side, side), Color.White);
            }
            batch.End();
        }
        base.Draw(gameTime);
        limiter.Wait();
        if (++drawn >= frames) Exit();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        report?.Presented(true, fill, batch == null ? 0 : sprites);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        report?.Finish();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        texture?.Dispose();
        batch?.Dispose();
        base.UnloadContent();
    }
}
