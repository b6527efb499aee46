using System.Numerics;
using Homestead.Game.Content;

namespace Homestead.Game.Buildings;

/// <summary>A building site: its name (the key of its stage), where it lies, its kind (0 ordinary, 1 oil) and
/// the farm level that unlocks it.</summary>
public sealed record SitePlacement(string Name, Vector2 Position, int Maso, int Capdo);

/// <summary>Reads content/sites.json, the farm's building sites.</summary>
public static class SiteLayout
{
    public const string FileName = "sites.json";
    public const string Table = "sites";

    /// <summary>The site the tutorial leads to: it must be an ordinary site open from the first level.</summary>
    public const string FirstSite = CongTrinhGoc.FirstSite;

    public static SitePlacement[] Read(ContentReader r, MarkerBounds bounds)
    {
        var count = r.Array(r.Root, Table, Table).GetArrayLength();
        var sites = TableReader.Read(r, Table, count, f =>
        {
            var name = f.Key("name");
            var at = f.Point("at");
            bounds.MustBeInside(f, "at", at);
            return new SitePlacement(name, at, f.Whole("maso", 0, 1), f.Level("capdo"));
        });
        var first = Array.Find(sites, s => s.Name == FirstSite)
            ?? throw r.Fail(Table, "name", $"one site must be named '{FirstSite}' (the tutorial leads there)");
        var i = Array.IndexOf(sites, first);
        if (first.Maso != 0 || first.Capdo != 1)
            throw r.Fail($"{Table}[{i.ToString(System.Globalization.CultureInfo.InvariantCulture)}]", first.Name, "maso",
                "must be an ordinary site (maso 0) open at level 1 (capdo 1): the tutorial builds there");
        return sites;
    }
}
