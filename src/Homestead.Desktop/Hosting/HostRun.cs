using System.Runtime.InteropServices;
using Homestead.Desktop.Cli;
using Homestead.Game.Content;
using Homestead.Platform.Assets;
using Microsoft.Extensions.Logging;

namespace Homestead.Desktop.Hosting;

/// <summary>One run of the game: data folder, window, the set-up beside it, and the exit code it ends with.</summary>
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

        // the window opens first; the slow set-up runs beside it, and the loading screen shows the rest
        var setupTask = Task.Run(() => HostSetup.Run(options, dataDir));
        HomesteadWindow? window = null;
        HostSetup? setup = null;
        try
        {
            window = new HomesteadWindow(options, dataDir, processStart, setupTask);
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => Stop(ctx, window));
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx => Stop(ctx, window));
            window.Run();
            setup = setupTask.GetAwaiter().GetResult();
            if (setup.ExitCode is { } code) return code;
            setup.Close!.Run();
            return Ok;
        }
        catch (Exception e) when (e is ContentException or AssetException)
        {
            setup ??= setupTask.GetAwaiter().GetResult();
            if (setup.ExitCode is { } code) return code;
            setup.Log.LogError("bad content: {Message}", e.Message);
            Console.Error.WriteLine(e.Message);
            return BadContent;
        }
        catch (Exception e)
        {
            setup ??= setupTask.GetAwaiter().GetResult();
            // a set-up that failed has said why, as it did before any window opened (no screen to open one on, say)
            if (setup.ExitCode is { } code) return code;
            return setup.Crash(e, dataDir);
        }
        finally
        {
            window?.Dispose();
            (setup ?? setupTask.GetAwaiter().GetResult()).Dispose();
        }
    }

    // the loop closes in order at its next frame; ending the process here would skip the last save
    static void Stop(PosixSignalContext context, HomesteadWindow window)
    {
        context.Cancel = true;
        window.RequestStop();
    }

    public static string OneLine(string s) => s.ReplaceLineEndings(" ");
}
