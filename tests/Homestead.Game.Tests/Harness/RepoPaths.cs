/*
 * Walks up from the test's output folder to the nearest folder holding Homestead.slnx and derives
 * the other paths from it.
 */
namespace Homestead.Game.Tests.Harness;

/// <summary>Finds the repository's content and assets folders from the test's output folder.</summary>
public static class RepoPaths
{
    /// <summary>
    /// Searched once, on first use, then kept; without a solution file above, the error names where
    /// the search began.
    /// </summary>
    static readonly Lazy<string> root = new(() =>
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Homestead.slnx"))) return d.FullName;
        throw new InvalidOperationException("cannot find the repository root (Homestead.slnx) above " + AppContext.BaseDirectory);
    });

    public static string Root => root.Value;
    public static string Content => Path.Combine(Root, "content");
    public static string Assets => Path.Combine(Root, "assets");
    public static string GameSource => Path.Combine(Root, "src", "Homestead.Game");
}
