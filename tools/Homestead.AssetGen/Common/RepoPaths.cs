/*
 * Climbs parent folders until one holds the solution file, trying the working directory first and
 * the program's own folder second, and yields null when neither climb finds it.
 */
namespace Homestead.AssetGen.Common;

/// <summary>Finds the repository root (the folder holding Homestead.slnx) and the shipped fonts.</summary>
public static class RepoPaths
{
    private const string SolutionFile = "Homestead.slnx";

    public static string? FindRoot()
    {
        return Walk(Directory.GetCurrentDirectory()) ?? Walk(AppContext.BaseDirectory);
    }

    private static string? Walk(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return dir.FullName;
            }
        }
        return null;
    }
}
