using System.Runtime.InteropServices;
using Homestead.Desktop.Audio;
using Homestead.Desktop.Cli;
using Homestead.Desktop.Logging;
using Homestead.Game;
using Homestead.Game.Content;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Clock;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Desktop.Hosting;

/// <summary>One run of the game: data folder, log, save, engine, window, and the exit code it ends with.</summary>
internal static class HostRun
{
    public const int Ok = 0;
    public const int Crashed = 1;
    public const int BadContent = 2;
    public const int SaveInUse = 3;

    public static int Run(HostOptions options, DateTime processStart)
    {
        // the store makes the folder (private) if it is missing and checks what is in it
        var dataDir = DataFolder.ForThisMachine(options.DataDirectory);

        // the log file keeps the diagnostics too (the advert events, for one); the console only what matters
        var file = new FileLoggerProvider { MinimumLevel = LogLevel.Debug };
        using var factory = LoggerFactory.Create(b => b
            .SetMinimumLevel(LogLevel.Debug)
            .AddSimpleConsole(o =>
            {
                o.SingleLine = true;
                o.TimestampFormat = "HH:mm:ss ";
            })
            .AddFilter<Microsoft.Extensions.Logging.Console.ConsoleLoggerProvider>(null, LogLevel.Information)
            .AddProvider(file));
        var log = factory.CreateLogger("Homestead.Desktop");
        log.LogInformation("{Version} starting in {DataDir}: {Options}", CommandLine.VersionText, dataDir, options);

        var clock = new RunningClock(options.Now);
        SaveStore? save = null;
        OrderlyClose? close = null;
        try
        {
            try
            {
                save = SaveStore.Open(dataDir, factory.CreateLogger("Homestead.Save"), () => clock.Now);
            }
            catch (SaveLockedException e)
            {
                // the folder is another game's: its log file stays untouched
                Console.Error.WriteLine(e.Message);
                return SaveInUse;
            }
            catch (SaveUnusableException e)
            {
                Console.Error.WriteLine($"homestead: {OneLine(e.Message)}");
                return Crashed;
            }
            try
            {
                file.Open(dataDir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"homestead: cannot write the log: {OneLine(e.Message)}");
                return Crashed;
            }
            close = new OrderlyClose(save, log);

            var services = new EngineServices
            {
                Prefs = save.Prefs,
                Clock = clock,
                Language = options.Language is { } lang ? new DeviceLanguage(lang) : DeviceLanguage.FromSystem(),
                Assets = AssetLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets")),
                LoggerFactory = factory,
            };
            services.Set(new HostSettings(options.Offline, options.GiveExp ?? 0));
            if (save.RecoveryNotice is { } notice) services.Set(new SaveRecoveryNotice(notice.Vietnamese, notice.English));
            services.Set(save.Status);
            Engine? engine = null;
            services.AudioBackend = MonoGameAudioBackend.Create(log, () => engine?.Time.UnscaledTime ?? 0);
            log.LogInformation("language {Lang}, clock starts at {Now:s}", services.Language.Code, clock.Now);

            engine = HomesteadGame.Create(services, Path.Combine(AppContext.BaseDirectory, "content"));
            close.Engine = engine;
            using var window = new HomesteadWindow(engine, save, close, options, log, processStart);
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => Stop(ctx, window));
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx => Stop(ctx, window));
            window.Run();
            close.Run();
            return Ok;
        }
        catch (Exception e) when (e is ContentException or AssetException)
        {
            log.LogError("bad content: {Message}", e.Message);
            Console.Error.WriteLine(e.Message);
            return BadContent;
        }
        catch (Exception e)
        {
            log.LogCritical(e, "crashed");
            var where = file.Path ?? Path.Combine(dataDir, FileLoggerProvider.FileName);
            Console.Error.WriteLine($"homestead: crashed: {e.GetType().Name}: {OneLine(e.Message)} (details in {where})");
            return Crashed;
        }
        finally
        {
            if (close != null) close.Run();
            else save?.Dispose();
            file.Dispose();
        }
    }

    // the loop closes in order at its next frame; ending the process here would skip the last save
    static void Stop(PosixSignalContext context, HomesteadWindow window)
    {
        context.Cancel = true;
        window.RequestStop();
    }

    static string OneLine(string s) => s.ReplaceLineEndings(" ");
}
