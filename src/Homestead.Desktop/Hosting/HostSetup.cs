using Homestead.Desktop.Audio;
using Homestead.Desktop.Cli;
using Homestead.Desktop.Logging;
using Homestead.Desktop.Rendering;
using Homestead.Game;
using Homestead.Game.Content;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Clock;
using Homestead.Platform.Rendering;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Desktop.Hosting;

/// <summary>
/// The slow part of a start, run beside the window as it opens: the log, the save, the assets, the sound
/// device, the content and the engine with its loading screen, and the atlases' decoding. Either the game
/// is ready to run or <see cref="ExitCode"/> says why not (its message already written).
/// </summary>
internal sealed class HostSetup : IDisposable
{
    HostSetup(FileLoggerProvider file, ILoggerFactory factory, ILogger log)
    {
        File = file;
        Factory = factory;
        Log = log;
    }

    public FileLoggerProvider File { get; }
    public ILoggerFactory Factory { get; }
    public ILogger Log { get; }
    public SaveStore? Save { get; private set; }
    public OrderlyClose? Close { get; private set; }
    public Engine? Engine { get; private set; }
    public AtlasDecodes? Ahead { get; private set; }
    public LoadingWork Loading { get; } = new();
    public int? ExitCode { get; private set; }

    public static HostSetup Run(HostOptions options, string dataDir)
    {
        // the asset index comes first, then the pictures decode on worker threads, the loading screen's
        // first, while the log, the save and the content get ready
        var assets = Task.Run(() => AssetLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets")));
        var ahead = assets.ContinueWith(t => AtlasDecodes.Start(AllAtlases(t.Result), LoadingAtlases(t.Result)),
            TaskContinuationOptions.OnlyOnRanToCompletion);
        // the log file keeps the diagnostics too (the advert events, for one); the console only what matters
        var file = new FileLoggerProvider { MinimumLevel = LogLevel.Debug };
        var factory = LoggerFactory.Create(b => b
            .SetMinimumLevel(LogLevel.Debug)
            .AddSimpleConsole(o =>
            {
                o.SingleLine = true;
                o.TimestampFormat = "HH:mm:ss ";
            })
            .AddFilter<Microsoft.Extensions.Logging.Console.ConsoleLoggerProvider>(null, LogLevel.Information)
            .AddProvider(file));
        var log = factory.CreateLogger("Homestead.Desktop");
        var setup = new HostSetup(file, factory, log);
        try
        {
            setup.ExitCode = setup.Prepare(options, dataDir, assets, ahead);
        }
        catch (Exception e) when (e is ContentException or AssetException)
        {
            log.LogError("bad content: {Message}", e.Message);
            Console.Error.WriteLine(e.Message);
            setup.ExitCode = HostRun.BadContent;
        }
        catch (Exception e)
        {
            setup.ExitCode = setup.Crash(e, dataDir);
        }
        return setup;
    }

    public int Crash(Exception e, string dataDir)
    {
        Log.LogCritical(e, "crashed");
        var where = File.Path ?? Path.Combine(dataDir, FileLoggerProvider.FileName);
        Console.Error.WriteLine($"homestead: crashed: {e.GetType().Name}: {HostRun.OneLine(e.Message)} (details in {where})");
        return HostRun.Crashed;
    }

    int? Prepare(HostOptions options, string dataDir, Task<AssetLibrary> assets, Task<AtlasDecodes> ahead)
    {
        Log.LogInformation("{Version} starting in {DataDir}: {Options}", CommandLine.VersionText, dataDir, options);
        var clock = new RunningClock(options.Now);
        try
        {
            Save = SaveStore.Open(dataDir, Factory.CreateLogger("Homestead.Save"), () => clock.Now);
        }
        catch (SaveLockedException e)
        {
            // the folder is another game's: its log file stays untouched
            Console.Error.WriteLine(e.Message);
            return HostRun.SaveInUse;
        }
        catch (SaveUnusableException e)
        {
            Console.Error.WriteLine($"homestead: {HostRun.OneLine(e.Message)}");
            return HostRun.Crashed;
        }
        try
        {
            File.Open(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"homestead: cannot write the log: {HostRun.OneLine(e.Message)}");
            return HostRun.Crashed;
        }
        Close = new OrderlyClose(Save, Log);

        var services = new EngineServices
        {
            Prefs = Save.Prefs,
            Clock = clock,
            Language = DeviceLanguage.Resolve(options.Language, Save.StoredLanguage, DeviceLanguage.FromSystem),
            Assets = assets.GetAwaiter().GetResult(),
            LoggerFactory = Factory,
        };
        // the sound device takes a while too: it is tried while the content loads, and only once the save
        // and the assets are known to be usable, since its driver may write to the console
        var audio = Task.Run(() => MonoGameAudioBackend.Create(Log, () => Engine?.Time.UnscaledTime ?? 0));
        // the player's choice in the settings is kept for the next runs, even in a run that --lang set
        services.Language.Changed += Save.StoreLanguage;
        services.Set(Loading);
        services.Set(new HostSettings(options.Offline, options.GiveExp ?? 0));
        if (Save.RecoveryNotice is { } notice) services.Set(new SaveRecoveryNotice(notice.Vietnamese, notice.English));
        services.Set(Save.Status);
        Log.LogInformation("language {Lang}, clock starts at {Now:s}", services.Language.Code, clock.Now);

        Engine = HomesteadGame.Create(services, Path.Combine(AppContext.BaseDirectory, "content"));
        // the loading screen plays nothing: the farm's sounds find the device in place
        services.AudioBackend = audio.GetAwaiter().GetResult();
        Close.Engine = Engine;
        Ahead = ahead.GetAwaiter().GetResult();
        return null;
    }

    static HashSet<Atlas> LoadingAtlases(AssetLibrary assets)
    {
        var set = new HashSet<Atlas>();
        foreach (var name in LoadingSceneBuilder.Sprites)
            if (assets.TrySprite(name) is { } s) set.Add(s.Atlas);
        return set;
    }

    static IEnumerable<Atlas> AllAtlases(AssetLibrary assets)
    {
        var seen = new HashSet<Atlas>();
        foreach (var name in assets.SpriteNames.Order(StringComparer.Ordinal))
            if (seen.Add(assets.Sprite(name).Atlas)) yield return assets.Sprite(name).Atlas;
    }

    public void Dispose()
    {
        if (Close != null) Close.Run();
        else Save?.Dispose();
        File.Dispose();
        Factory.Dispose();
    }
}
