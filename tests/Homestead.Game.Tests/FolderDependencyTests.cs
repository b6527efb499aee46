using System.Text.RegularExpressions;
using Homestead.Game.Tests.Harness;

namespace Homestead.Game.Tests;

/// <summary>The game's folders depend one way: a subsystem added on top never has to be known below.</summary>
public partial class FolderDependencyTests
{
    const string Folders = "Buildings|Camera|Content|Core|Crops|Livestock|Market|Rewards|Scenes|Shell|Trees|Tutorial";
    const string Root = "(root)";

    [GeneratedRegex(@"^using\s+Homestead\.Game\.(\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingRegex();

    // a qualified name such as Shell.btnSound or Homestead.Game.Crops.Odat; Platform.Rendering.Camera is not one
    [GeneratedRegex(@"(?<![\w.])(?:Homestead\.Game\.)?(" + Folders + @")\.[A-Za-z_]")]
    private static partial Regex QualifiedRegex();

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentRegex();

    [GeneratedRegex(@"(?<![\w.])(HomesteadGame|FarmSceneBuilder)\b")]
    private static partial Regex RootTypeRegex();

    static Dictionary<string, HashSet<string>> Graph()
    {
        var graph = new Dictionary<string, HashSet<string>>();
        foreach (var file in Directory.EnumerateFiles(RepoPaths.GameSource, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(RepoPaths.GameSource, file);
            if (rel.StartsWith("obj", StringComparison.Ordinal) || rel.StartsWith("bin", StringComparison.Ordinal)) continue;
            var folder = rel.Contains(Path.DirectorySeparatorChar) ? rel[..rel.IndexOf(Path.DirectorySeparatorChar)] : Root;
            // a name in a comment is no dependency
            var text = CommentRegex().Replace(File.ReadAllText(file), "");
            var uses = graph.TryGetValue(folder, out var u) ? u : graph[folder] = new HashSet<string>();
            foreach (Match m in UsingRegex().Matches(text)) uses.Add(m.Groups[1].Value);
            foreach (Match m in QualifiedRegex().Matches(text)) uses.Add(m.Groups[1].Value);
            if (folder != Root && RootTypeRegex().IsMatch(text)) uses.Add(Root);
            uses.Remove(folder);
        }
        return graph;
    }

    /// <summary>A path that leads from a folder back to itself, or null.</summary>
    static List<string>? Cycle(Dictionary<string, HashSet<string>> graph)
    {
        var done = new HashSet<string>();
        var path = new List<string>();
        List<string>? Visit(string f)
        {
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
        foreach (var f in graph.Keys.Order())
            if (Visit(f) is { } c) return c;
        return null;
    }

    [Fact]
    public void No_game_folder_depends_on_itself_through_others_and_core_stands_on_content_alone()
    {
        var graph = Graph();
        Assert.True(graph.Count >= 10, "the scan found too few folders: " + string.Join(", ", graph.Keys));
        var cycle = Cycle(graph);
        Assert.True(cycle == null, "folders in a cycle: " + string.Join(" -> ", cycle ?? new List<string>()));
        Assert.Equal(new[] { "Content" }, graph["Core"].Order());
        Assert.Empty(graph["Content"]);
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
        graph["Core"].Add(QualifiedRegex().Match("Crops.Odat.instance").Groups[1].Value);
        Assert.Equal(new[] { "Core", "Crops", "Shell", "Core" }, Cycle(graph));
        Assert.DoesNotMatch(QualifiedRegex(), "new Platform.Rendering.Camera()");
    }
}
