namespace Homestead.Platform.Store;

/// <summary>
/// The save cannot be used where it is: a folder where a file should be, a read-only or full disk,
/// a file another program keeps locked. The message is one line naming the place and the trouble.
/// </summary>
public sealed class SaveUnusableException : Exception
{
    public SaveUnusableException(string path, string trouble, Exception? innerException = null)
        : base($"{path} {trouble}", innerException)
    {
        Path = path;
    }

    public string Path { get; }
}
