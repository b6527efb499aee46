using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Scenes;

namespace Homestead.Game.Trees;

/// <summary>A forest tree or rock of the layout: its key name K, its kind in the tree table, where it stands.</summary>
public sealed record ForestPlacement(string Name, int Kind, Vector2 Position);

/// <summary>A fruit tree of the layout: its name, the crop id of its fruit, where it stands.</summary>
public sealed record FruitPlacement(string Name, int Id, Vector2 Position);

/// <summary>Where the forest trees, the rocks and the fruit trees stand (content/forest.json).</summary>
public sealed record ForestLayout(IReadOnlyList<ForestPlacement> Trees, IReadOnlyList<ForestPlacement> Rocks, IReadOnlyList<FruitPlacement> Fruit)
{
    public const string FileName = "forest.json";
    /// <summary>The keys made from each name: the regrowth's stamp.</summary>
    public static readonly string[] Prefixes = ["time"];

    public static ForestLayout Read(FarmBuildContext farm) => farm.Read(FileName, r =>
    {
        ForestPlacement[] Table(string table, int min, int max) => TableReader.Read(r, table, Count(r, table), f =>
        {
            var name = f.Key("name");
            var kind = f.Whole("kind", min, max);
            var at = f.Point("at");
            farm.Farm.Bounds.MustBeInside(f, "at", at);
            return new ForestPlacement(name, kind, at);
        });
        var trees = Table("trees", 0, cayrung.FirstRock - 1);
        var rocks = Table("rocks", cayrung.FirstRock, farm.Content.Trees.Count - 1);
        var fruit = TableReader.Read(r, "fruit", Count(r, "fruit"), f =>
        {
            var name = f.Key("name");
            var id = f.Whole("id", CayAnQua.FirstFruit, farm.Content.Crops.Count - 1);
            var at = f.Point("at");
            farm.Farm.Bounds.MustBeInside(f, "at", at);
            return new FruitPlacement(name, id, at);
        });
        return new ForestLayout(trees, rocks, fruit);
    });

    static int Count(ContentReader r, string table) =>
        r.Root.ValueKind == System.Text.Json.JsonValueKind.Object && r.Root.TryGetProperty(table, out var list)
        && list.ValueKind == System.Text.Json.JsonValueKind.Array ? list.GetArrayLength() : 0;

    /// <summary>Claims every name with its stamp key, so no other keyed object of the farm shares them.</summary>
    public void Claim(SaveKeySpace keys)
    {
        for (var i = 0; i < Trees.Count; i++) keys.ClaimName(Trees[i].Name, Prefixes, FileName, "trees", i, "name");
        for (var i = 0; i < Rocks.Count; i++) keys.ClaimName(Rocks[i].Name, Prefixes, FileName, "rocks", i, "name");
        for (var i = 0; i < Fruit.Count; i++) keys.ClaimName(Fruit[i].Name, Prefixes, FileName, "fruit", i, "name");
    }
}
