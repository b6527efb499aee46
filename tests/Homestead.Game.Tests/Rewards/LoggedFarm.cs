/*
 * Builds a farm by hand from engine services, so that its log goes to a list the tests can search.
 * The constructor fills the save, registers the host settings, creates the game and loads the farm
 * scene, in that order; after that time passes only through Seconds. Disposing it shuts the engine
 * down.
 */
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Clock;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Tests.Rewards;

/// <summary>The real farm scene on an in-memory save, with every log line kept, for checking what the
/// game writes to the log.</summary>
public sealed class LoggedFarm : IDisposable
{
    /// <summary>
    /// Loaded on first use and then shared by all farms in the test run, so the assets are read
    /// from disk once.
    /// </summary>
    static readonly Lazy<AssetLibrary> assets = new(() => AssetLibrary.Load(RepoPaths.Assets));

    /// <param name="save">Writes keys into the save before the farm loads.</param>
    public LoggedFarm(bool offline = false, Action<Prefs>? save = null)
    {
        var prefs = new Prefs();
        save?.Invoke(prefs);
        var services = new EngineServices
        {
            Prefs = prefs,
            Clock = new ManualClock(new DateTime(2026, 6, 15, 10, 0, 0)),
            Language = new DeviceLanguage("en"),
            Assets = assets.Value,
            LoggerFactory = Logs,
        };
        services.Set(new HostSettings(offline));
        Engine = HomesteadGame.Create(services, RepoPaths.Content);
        Engine.Screen.Resize(1280, 720);
        Engine.LoadScene(HomesteadGame.FarmScene);
    }

    public Logs Logs { get; } = new();
    public Engine Engine { get; }
    public Scene Scene => Engine.CurrentScene!;

    public void Seconds(float s)
    {
        // Rounds up to whole frames. The small subtraction keeps a division that lands a hair
        // above a whole number from adding a frame.
        var n = (int)MathF.Ceiling(s / FarmHarness.Dt - 1e-4f);
        for (var i = 0; i < n; i++) Engine.Tick(FarmHarness.Dt);
    }

    /// <summary>Clicks a UI button as a player's click would reach it.</summary>
    public void Click(string name) =>
        Assert.True((Scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active '{name}'")).RequireComponent<UiButton>().Click());

    public int Count(LogLevel level, string message) => Logs.Lines.Count(l => l.Level == level && l.Message == message);

    public void Dispose() => Engine.Shutdown();
}

/// <summary>Keeps every line logged through it.</summary>
public sealed class Logs : ILoggerFactory
{
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Logger(this);

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose() { }

    sealed class Logger(Logs owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Accepts every level, so Debug lines, which the ad tests count, are kept too.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) => owner.Lines.Add((logLevel, formatter(state, exception)));
    }
}
