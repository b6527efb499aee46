/*
 * Reads the game's C# sources as text and checks with regular expressions how its folders depend
 * on each other. Sources yields each file with its folder, Graph turns the texts into a map from a
 * folder to the names it uses, and Cycle searches that map depth first for a way back to a folder
 * on the current path. One test holds each file to the namespace of its folder, which is what lets
 * a using line stand for a folder in the graph. Another checks the real graph, and the last gives
 * Cycle and the qualified-name pattern hand-made input.
 */
using System.Text.RegularExpressions;
using Homestead.Game.Tests.Harness;

namespace Homestead.Game.Tests;

/// <summary>The game's folders depend one way: a subsystem added on top never has to be known below.</summary>
public partial class FolderDependencyTests
{
    /// <summary>
    /// Spliced into the qualified-name pattern: a folder missing here is still seen through a using
    /// line, but not through a name such as Folder.Type.
    /// </summary>
    const string Folders = "Buildings|Camera|Content|Core|Crops|Livestock|Market|Rewards|Scenes|Shell|Trees|Tutorial";
    const string Root = "(root)";

    [GeneratedRegex(@"^using\s+Homestead\.Game\.(\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingRegex();

    // a qualified name such as Shell.btnSound or Homestead.Game.Crops.Odat; Platform.Rendering.Camera is not one
    [GeneratedRegex(@"(?<![\w.])(?:Homestead\.Game\.)?(" + Folders + @")\.[A-Za-z_]")]
    private static partial Regex QualifiedRegex();

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentRegex();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceRegex();

    [GeneratedRegex(@"^\s*global\s+using\b", RegexOptions.Multiline)]
    private static partial Regex GlobalUsingRegex();

    /// <summary>
    /// Group 1 is the name after the keyword; a delegate's return type is skipped first, so
    /// "delegate void Foo" gives Foo.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record|delegate\s+\w+)\s+(\w+)")]
    private static partial Regex TypeRegex();

    /// <summary>The game's source files with their folder (the root's files under <see cref="Root"/>),
    /// comments taken out: a name in a comment is no dependency.</summary>
    static IEnumerable<(string rel, string folder, string text)> Sources()
    {
        foreach (var file in Directory.EnumerateFiles(RepoPaths.GameSource, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(RepoPaths.GameSource, file);
            if (rel.StartsWith("obj", StringComparison.Ordinal) || rel.StartsWith("bin", StringComparison.Ordinal)) continue;
            // Only the first path segment counts: Crops/Sub/A.cs belongs to Crops.
            var folder = rel.Contains(Path.DirectorySeparatorChar) ? rel[..rel.IndexOf(Path.DirectorySeparatorChar)] : Root;
            yield return (rel, folder, CommentRegex().Replace(File.ReadAllText(file), ""));
        }
    }

    static Dictionary<string, HashSet<string>> Graph()
    {
        // Held as a list because it is walked twice, for the root's types and for the graph.
        var sources = Sources().ToList();
        // a type of the root namespace is reached by its bare name from anywhere in the game
        var rootTypes = sources.Where(f => f.folder == Root).SelectMany(f => TypeRegex().Matches(f.text).Select(m => m.Groups[1].Value)).ToList();
        var rootType = new Regex(@"(?<![\w.])(" + string.Join("|", rootTypes) + @")\b");
        var graph = new Dictionary<string, HashSet<string>>();
        foreach (var (_, folder, text) in sources)
        {
            var uses = graph.TryGetValue(folder, out var u) ? u : graph[folder] = new HashSet<string>();
            foreach (Match m in UsingRegex().Matches(text)) uses.Add(m.Groups[1].Value);
            foreach (Match m in QualifiedRegex().Matches(text)) uses.Add(m.Groups[1].Value);
            // With no root types the pattern's group would be empty and match at the start of
            // nearly any word, hence the count check.
            if (folder != Root && rootTypes.Count > 0 && rootType.IsMatch(text)) uses.Add(Root);
            // Code may name its own folder; left in, that would be reported as a cycle of one.
            uses.Remove(folder);
        }
        return graph;
    }

    [Fact]
    public void Every_file_lies_in_the_namespace_of_its_folder_and_nothing_is_used_globally()
    {
        foreach (var (rel, folder, text) in Sources())
        {
            var expected = folder == Root ? "Homestead.Game" : "Homestead.Game." + folder;
            var spaces = NamespaceRegex().Matches(text).Select(m => m.Groups[1].Value).ToList();
            Assert.True(spaces.Count == 1 && spaces[0] == expected, $"{rel}: namespace {string.Join(", ", spaces)}, not {expected}");
            // a global using would hide a dependency from the scan
            Assert.False(GlobalUsingRegex().IsMatch(text), $"{rel}: a global using");
        }
        // A Using item in a project or props file works like a global using, out of sight of the
        // source scan.
        foreach (var project in Directory.EnumerateFiles(RepoPaths.GameSource, "*.csproj").Append(Path.Combine(RepoPaths.Root, "Directory.Build.props")))
            Assert.DoesNotMatch(@"<Using\b", File.ReadAllText(project));
    }

    /// <summary>A path that leads from a folder back to itself, or null.</summary>
    static List<string>? Cycle(Dictionary<string, HashSet<string>> graph)
    {
        // Folders entered so far. One that is here but no longer on the path was followed to its
        // end without a cycle.
        var done = new HashSet<string>();
        var path = new List<string>();
        List<string>? Visit(string f)
        {
            // Must come before the check of done, which also holds the folders on the path and
            // would pass a cycle off as finished.
            var at = path.IndexOf(f);
            if (at >= 0) return path.Skip(at).Append(f).ToList();
            if (!done.Add(f)) return null;
            path.Add(f);
            if (graph.TryGetValue(f, out var uses))
                foreach (var next in uses.Order())
                    if (Visit(next) is { } c) return c;
            path.RemoveAt(path.Count - 1);
            return null;
        }
        // Sorted, so that the same graph reports the same cycle on each run.
        foreach (var f in graph.Keys.Order())
            if (Visit(f) is { } c) return c;
        return null;
    }

    [Fact]
    public void No_game_folder_depends_on_itself_through_others_and_core_stands_on_content_alone()
    {
        var graph = Graph();
        // A scan that found next to nothing would have no cycles either and pass for the wrong
        // reason.
        Assert.True(graph.Count >= 10, "the scan found too few folders: " + string.Join(", ", graph.Keys));
        var cycle = Cycle(graph);
        Assert.True(cycle == null, "folders in a cycle: " + string.Join(" -> ", cycle ?? new List<string>()));
        Assert.Equal(new[] { "Content" }, graph["Core"].Order());
        Assert.Empty(graph["Content"]);
        // the tutorial leads the player through the subsystems: it knows them, they do not know it
        Assert.Empty(graph.Where(g => g.Key != Root && g.Value.Contains("Tutorial")).Select(g => g.Key));
    }

    [Fact]
    public void The_scan_sees_a_cycle_through_a_qualified_name()
    {
        var graph = new Dictionary<string, HashSet<string>>
        {
            ["Core"] = new() { "Content" },
            ["Shell"] = new() { "Core" },
            ["Crops"] = new() { "Shell" },
        };
        Assert.Null(Cycle(graph));
        // Adds Crops to Core, which closes Core, Crops, Shell, Core; before that the chain ended
        // at Content.
        graph["Core"].Add(QualifiedRegex().Match("Crops.Odat.instance").Groups[1].Value);
        Assert.Equal(new[] { "Core", "Crops", "Shell", "Core" }, Cycle(graph));
        Assert.DoesNotMatch(QualifiedRegex(), "new Platform.Rendering.Camera()");
    }
}
