using Homestead.Platform;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Desktop.Hosting;

/// <summary>
/// The one way the game ends in order: the engine shuts down (the game's quit hooks may still write),
/// then the save flushes and backs up. Whichever path gets here first does it; the others find it done.
/// </summary>
internal sealed class OrderlyClose(SaveStore save, ILogger log)
{
    int done;

    public Engine? Engine { get; set; }

    public bool IsDone => Volatile.Read(ref done) != 0;

    public void Run()
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        try
        {
            Engine?.Shutdown();
        }
        catch (Exception e)
        {
            // the save below must still happen: it holds the player's progress
            log.LogError(e, "the game failed while shutting down");
        }
        finally
        {
            save.Dispose();
            log.LogInformation("save closed");
        }
    }
}
