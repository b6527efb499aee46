using Homestead.Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Homestead.Bench.Window;

/// <summary>
/// The game's window without the game: the same back buffer, vsync, time step and frame cap. With a fill
/// above 0 it is the plain sprite loop: one sprite batch covering that many screens a frame with a
/// blended texture, the way the game's renderer draws.
/// </summary>
internal sealed class BareWindow : Game
{
    readonly GraphicsDeviceManager graphics;
    readonly FrameLimiter limiter = new(120);
    readonly RunReport? report;
    readonly int frames;
    readonly double fill;
    SpriteBatch? batch;
    Texture2D? texture;
    int drawn;

    public BareWindow(DateTime processStart, int frames, int width, int height, double fill)
    {
        this.frames = frames;
        this.fill = fill;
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
            var left = fill;
            // tiles of an eighth of the screen, like the game's many mid-sized sprites
            var tile = new Rectangle(0, 0, vp.Width / 4, vp.Height / 2);
            var perScreen = 8;
            var n = (int)Math.Round(left * perScreen);
            for (var i = 0; i < n; i++)
            {
                var k = i % perScreen;
                batch.Draw(texture, new Rectangle(k % 4 * tile.Width, k / 4 * tile.Height, tile.Width, tile.Height), Color.White);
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
        report?.Presented(true, fill);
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
