/*
 * Finds the repository by climbing from the output folder, then from the current directory, to the
 * nearest folder that holds Homestead.slnx.
 */
namespace Homestead.Bench;

/// <summary>The repository's folders, found above the bench's output folder.</summary>
public static class RepoPaths
{
    /// <summary>
    /// The search runs on first use and its result is kept, so later reads of the paths cost no
    /// disk access.
    /// </summary>
    static readonly Lazy<string> root = new(() =>
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Homestead.slnx"))) return d.FullName;
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Homestead.slnx"))) return d.FullName;
        throw new InvalidOperationException("cannot find the repository root (Homestead.slnx)");
    });

    public static string Root => root.Value;
    public static string Content => Path.Combine(Root, "content");
    public static string Assets => Path.Combine(Root, "assets");
}
