/*
 * Carries the data folder's path out of a failed start; SaveStore.Open rethrows it unwrapped and
 * skips its clean-up, because the folder is in use by another game.
 */
namespace Homestead.Platform.Store;

/// <summary>Thrown when another running game already holds the data folder.</summary>
public sealed class SaveLockedException : Exception
{
    public SaveLockedException(string dataDirectory)
        : this(dataDirectory, null)
    {
    }

    public SaveLockedException(string dataDirectory, Exception? innerException)
        : base($"Another Homestead is already running with the data folder {dataDirectory}.", innerException)
    {
        DataDirectory = dataDirectory;
    }

    public string DataDirectory { get; }
}
