using System.Globalization;
using System.Text.Json.Nodes;

namespace Homestead.Bench;

/// <summary>
/// A copy of the content folder whose farm layout is laid out <c>scale</c> times side by side: the ground
/// and the markers grow to the right, and every placed thing (paths, fences, decor, plots) is repeated once per copy,
/// a ground's width further on, plots under names of their own. The camera stays on the first copy, as a
/// grown farm's player sees only part of it.
/// </summary>
public static class FarmScaler
{
    const string Layout = "farm-layout.json";

    public static string Copy(string content, int scale)
    {
        var dir = Path.Combine(Path.GetTempPath(), "homestead-bench-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(content)) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        if (scale > 1)
        {
            var path = Path.Combine(dir, Layout);
            var layout = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            Repeat(layout, scale);
            File.WriteAllText(path, layout.ToJsonString());
        }
        return dir;
    }

    static void Repeat(JsonObject layout, int scale)
    {
        var width = 0f;
        foreach (var g in layout["ground"]!.AsArray())
        {
            var min = g!["min"]!.AsArray();
            var max = g["max"]!.AsArray();
            var w = max[0]!.GetValue<float>() - min[0]!.GetValue<float>();
            width = MathF.Max(width, w);
            max[0] = min[0]!.GetValue<float>() + w * scale;
        }
        var markers = layout["markers"]!.AsObject();
        markers["right"] = markers["right"]!.GetValue<float>() + width * (scale - 1);
        foreach (var key in new[] { "paths", "fences", "decor", "plots" })
        {
            if (layout[key] is not JsonArray list) continue;
            var originals = list.ToArray();
            for (var k = 1; k < scale; k++)
                foreach (var item in originals)
                {
                    var copy = item!.DeepClone().AsObject();
                    foreach (var point in new[] { "at", "from", "to" })
                        if (copy[point] is JsonArray p) p[0] = p[0]!.GetValue<float>() + width * k;
                    if (copy["name"] is { } name) copy["name"] = name.GetValue<string>() + " copy " + k.ToString(CultureInfo.InvariantCulture);
                    list.Add(copy);
                }
        }
    }
}
