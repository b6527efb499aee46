/*
 * Runs the game loop on MonoGame's Game class and joins it to the engine that HostSetup prepares
 * on another thread. The constructor only sets up the window; LoadContent waits for the set-up,
 * takes over its parts and sets ready. From then on Update feeds and ticks the engine and ends the
 * save's frame, and Draw renders the engine's draw list. A signal, a quit, the frame limit and the
 * close button all lead to Close, which does its work once, guarded by closing.
 */
using System.Diagnostics;
using Homestead.Desktop.Cli;
using Homestead.Desktop.Hosting;
using Homestead.Desktop.Input;
using Homestead.Desktop.Rendering;
using Homestead.Game;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;

namespace Homestead.Desktop;

/// <summary>
/// The game's window: feeds the engine the screen size, the input and the frame time, saves at the end
/// of each frame, draws the engine's draw list, and closes in order when the game, the player or the
/// command line says so.
/// </summary>
internal sealed class HomesteadWindow : Microsoft.Xna.Framework.Game
{
    public const int MaxFramesPerSecond = 120;

    /// <summary>Upload time a loading frame may spend on the atlases decoded ahead.</summary>
    static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(12);

    readonly GraphicsDeviceManager graphics;
    readonly Task<HostSetup> setupTask;
    readonly HostOptions options;
    readonly string windowPrefsPath;
    readonly DateTime processStart;
    readonly InputReader input = new();
    readonly DrawList drawList = new();
    readonly FrameStats stats = new();
    readonly FrameLimiter limiter = new(MaxFramesPerSecond);
    readonly bool startFullscreen;
    readonly RunReport? report;
    // from the set-up, once the window has its device
    Engine engine = null!;
    SaveStore save = null!;
    OrderlyClose close = null!;
    ILogger log = null!;
    LoadingWork? loading;
    /// <summary>
    /// True once engine, save, close and log are assigned. Close does nothing before that, as it
    /// would meet nulls.
    /// </summary>
    bool ready;
    DrawListRenderer? renderer;
    TextDrawer? text;
    /// <summary>
    /// The size to return to from full screen. It follows the window only while not in full screen,
    /// and its Fullscreen flag stays false until the copy made for saving.
    /// </summary>
    WindowPrefs windowed;
    int framesDrawn;
    bool f11WasDown;
    /// <summary>
    /// True while the code here applies a size itself, so OnClientSizeChanged ignores the events
    /// this raises.
    /// </summary>
    bool resizing;
    bool closing;
    bool farmLoaded, farmShown;
    bool screenshotTaken;
    bool drawnFarm;
    /// <summary>
    /// Volatile because a signal handler's thread writes it and the loop's thread reads it.
    /// </summary>
    volatile bool stopAsked;

    public HomesteadWindow(HostOptions options, string dataDir, DateTime processStart, Task<HostSetup> setup)
    {
        setupTask = setup;
        this.options = options;
        this.processStart = processStart;
        windowPrefsPath = Path.Combine(dataDir, WindowPrefs.FileName);
        var start = WindowPrefs.Choose(WindowPrefs.Load(windowPrefsPath), options.Window, options.Fullscreen);
        // A size given with --window is not fitted to the display.
        if (options.Window == null)
        {
            var display = Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            start = start.FitTo(display.Width, display.Height);
        }
        windowed = start with { Fullscreen = false };

        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = start.Width,
            PreferredBackBufferHeight = start.Height,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            IsFullScreen = false,
        };
        // With a variable step each Update gets the real time since the last one; vsync and the
        // limiter set the pace.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Homestead";
        Window.ClientSizeChanged += OnClientSizeChanged;
        // Full screen waits for Initialize, because SetFullscreen needs the graphics device.
        startFullscreen = start.Fullscreen;
        report = RunReport.FromEnvironment(processStart);
    }

    /// <summary>Asks the loop to close in order at its next frame; safe from a signal handler's thread.</summary>
    public void RequestStop() => stopAsked = true;

    protected override void Initialize()
    {
        // The base call runs LoadContent, which assigns the log that SetFullscreen writes to, so
        // it has to come first.
        base.Initialize();
        if (startFullscreen) SetFullscreen(true);
    }

    protected override void LoadContent()
    {
        // the device is up: the rest waits for the set-up, which ran meanwhile
        var setup = setupTask.GetAwaiter().GetResult();
        // The set-up has already written its message. Setting closing keeps Update, BeginDraw and
        // Close from touching the unassigned engine, and HostRun returns the code.
        if (setup.ExitCode != null)
        {
            closing = true;
            Exit();
            return;
        }
        engine = setup.Engine!;
        save = setup.Save!;
        close = setup.Close!;
        log = setup.Log;
        loading = setup.Loading;
        // The |= keeps the flag set when another scene loads later.
        engine.SceneLoaded += scene => farmLoaded |= scene.BuildIndex == HomesteadGame.FarmScene;
        ready = true;
        var assets = engine.Services.Assets;
        text = new TextDrawer(File.ReadAllBytes(assets.FontPath("NotoSans-Regular.ttf")),
            File.ReadAllBytes(assets.FontPath("NotoSans-Bold.ttf")));
        renderer = new DrawListRenderer(GraphicsDevice, text, setup.Ahead);
    }

    protected override void Update(XnaGameTime gameTime)
    {
        if (closing) return;
        if (stopAsked)
        {
            CloseAndExit("stopped by a signal");
            return;
        }
        var started = Stopwatch.GetTimestamp();
        var (w, h) = BackBufferSize();
        var bounds = Window.ClientBounds;
        var snapshot = input.Read(w, h, IsActive, (bounds.X, bounds.Y));
        // Reacts to the press only: holding F11 down for many frames toggles once.
        if (input.F11Down && !f11WasDown) SetFullscreen(!graphics.IsFullScreen);
        f11WasDown = input.F11Down;

        // While loading, each frame uploads atlases within the budget, so the loading screen keeps
        // moving. This runs before the tick, which then sees the new progress.
        if (loading is { IsDone: false } && renderer != null)
        {
            var textures = renderer.Textures;
            textures.Step(UploadBudget);
            loading.Progress = textures.AheadProgress;
            if (textures.AheadDone) loading.Complete();
        }
        // Size and input go in before the tick so that it works with this frame's values; the
        // save's frame ends after it, to take in what the tick changed.
        engine.Screen.Resize(w, h);
        engine.Input.Feed(snapshot);
        engine.Tick((float)gameTime.ElapsedGameTime.TotalSeconds);
        save.EndFrame(engine.Time.UnscaledTime);
        stats.AddUpdate(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        if (engine.QuitRequested) CloseAndExit("the game quit");
    }

    /// <summary>
    /// When this is false MonoGame skips Draw and EndDraw, so a minimised window's frames don't
    /// count towards --frames.
    /// </summary>
    protected override bool BeginDraw()
    {
        var bounds = Window.ClientBounds;
        // minimised: nothing to see, and a 0×0 back buffer is no place to draw
        return !closing && renderer != null && bounds.Width > 0 && bounds.Height > 0 && base.BeginDraw();
    }

    protected override void Draw(XnaGameTime gameTime)
    {
        if (renderer == null) return;
        var started = Stopwatch.GetTimestamp();
        engine.Draw(drawList);
        // The current frame is not counted yet, hence the + 1: with --frames 3 the last one is
        // drawn when framesDrawn is 2.
        var last = options.Frames is { } n && framesDrawn + 1 >= n;
        if (last) TakeScreenshot();
        renderer.Render(drawList);
        stats.AddDraw(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        framesDrawn++;
        if (farmLoaded && !farmShown)
        {
            farmShown = true;
            log.LogInformation("first farm frame {Ms:F0} ms after process start", (DateTime.Now - processStart).TotalMilliseconds);
        }
        base.Draw(gameTime);
        drawnFarm = farmShown;
        // Waits after the draw time is recorded, so the pause doesn't inflate the statistics.
        limiter.Wait();
        if (last) CloseAndExit($"{framesDrawn} frames drawn");
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // The base call presents the frame, so the report comes after it.
        report?.Presented(drawnFarm, renderer?.ScreensFilled ?? 0, renderer?.SpritesDrawn ?? 0);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // the window's close button comes here without passing CloseAndExit
        if (!closing && ready) Close("the window was closed");
        base.OnExiting(sender, args);
    }

    void CloseAndExit(string why)
    {
        Close(why);
        Exit();
    }

    void Close(string why)
    {
        if (closing || !ready) return;
        // Set before the work, so the OnExiting that follows Exit doesn't close a second time.
        closing = true;
        // before the closing work below, which is no frame's
        report?.Finish();
        log.LogInformation("closing: {Why}", why);
        // Covers a run that ends without reaching a frame limit. With no frame drawn the draw list
        // holds nothing to save.
        if (framesDrawn > 0) TakeScreenshot();
        SaveWindowPrefs();
        LogStats();
        close.Run();
    }

    void TakeScreenshot()
    {
        if (options.ScreenshotPath is not { } path || screenshotTaken || renderer == null) return;
        // Set before the attempt, so a failed save is logged once and not tried again by Close.
        screenshotTaken = true;
        try
        {
            Screenshot.Save(GraphicsDevice, renderer, drawList, path);
            log.LogInformation("screenshot saved to {Path}", path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("screenshot not saved to {Path}: {Reason}", path, e.Message);
        }
    }

    /// <summary>
    /// The frame count covers the whole run, but mean and p95 only the latest frames that the ring
    /// in FrameStats holds.
    /// </summary>
    void LogStats()
    {
        var (um, up) = stats.Update;
        var (dm, dp) = stats.Draw;
        log.LogInformation("{Frames} frames; update mean {UpdateMean:F2} ms p95 {UpdateP95:F2} ms; draw mean {DrawMean:F2} ms p95 {DrawP95:F2} ms",
            stats.Frames, um, up, dm, dp);
    }

    (int w, int h) BackBufferSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return (pp.BackBufferWidth, pp.BackBufferHeight);
    }

    void SetFullscreen(bool on)
    {
        if (on == graphics.IsFullScreen) return;
        resizing = true;
        if (on)
        {
            // HardwareModeSwitch is off, so full screen takes the desktop's current size and
            // leaves the display mode alone.
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            graphics.PreferredBackBufferWidth = windowed.Width;
            graphics.PreferredBackBufferHeight = windowed.Height;
        }
        graphics.IsFullScreen = on;
        graphics.ApplyChanges();
        resizing = false;
        log.LogInformation("full screen {State}", on ? "on" : "off");
    }

    void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var b = Window.ClientBounds;
        // A minimised window can report a size of 0, which must reach neither windowed nor the
        // back buffer.
        if (resizing || b.Width <= 0 || b.Height <= 0) return;
        // Comes before the early return below, so the size is remembered even when the back buffer
        // already matches.
        if (!graphics.IsFullScreen) windowed = windowed with { Width = b.Width, Height = b.Height };
        if (b.Width == graphics.PreferredBackBufferWidth && b.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    /// <summary>
    /// Stores the windowed size along with the full-screen flag, so a later run can start in full
    /// screen and still know its window size. A failed write is only a warning, and closing goes
    /// on.
    /// </summary>
    void SaveWindowPrefs()
    {
        try
        {
            (windowed with { Fullscreen = graphics.IsFullScreen }).Save(windowPrefsPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("window size not remembered: {Reason}", e.Message);
        }
    }

    protected override void UnloadContent()
    {
        // Both are null when the set-up failed. The renderer was built with the text drawer, so it
        // goes first.
        renderer?.Dispose();
        text?.Dispose();
        base.UnloadContent();
    }
}
