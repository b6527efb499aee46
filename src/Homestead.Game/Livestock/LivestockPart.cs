using System.Globalization;
using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Livestock;

/// <summary>A pen of the layout: its unique name, where it stands, and the farm level that unlocks it.</summary>
public sealed record PenPlacement(string Name, Vector2 Position, int Capdo);

/// <summary>
/// The animal pens in their fenced yard, the stocked pen templates of the four kinds, and the animal shop.
/// The pens come from content/pens.json; each claims its name and the keys made from it.
/// </summary>
public sealed class LivestockPart : IFarmPart
{
    public const string FileName = "pens.json";
    public const int Pens = 6;
    /// <summary>The keys a pen keeps besides its own name.</summary>
    public static readonly string[] KeyPrefixes = ["id", "sovatnuoi", "covatnuoi", "time"];
    /// <summary>How far the yard's fence runs outside the pens.</summary>
    public const float YardMargin = 0.55f;
    /// <summary>Decoration this close to the yard's fence would stand on it.</summary>
    const float DecorClearance = 0.5f;

    public void Build(FarmBuildContext farm)
    {
        var animals = farm.Content.Animals;
        // a pen open below the chickens' level would offer a shop whose every kind is locked
        var first = animals.data[0].capdomo;
        var pens = farm.Read(FileName, r => TableReader.Read(r, "pens", Pens, f =>
        {
            var name = f.Key("name");
            var at = f.Point("at");
            farm.Farm.Bounds.MustBeInside(f, "at", at);
            var capdo = f.Level("capdo");
            if (capdo < first)
                throw f.Fail("capdo", $"must be {N(first)} or more, the level chickens unlock at, found {N(capdo)}");
            return new PenPlacement(name, at, capdo);
        }));
        for (var i = 0; i < pens.Length; i++) farm.SaveKeys.ClaimName(pens[i].Name, KeyPrefixes, FileName, "pens", i, "name");

        var builder = new PenBuilder(farm.Scene, farm.Templates);
        for (var k = 0; k < animals.Count && k < PenBuilder.Art.Length; k++) farm.Templates.Add(animals.data[k].Chuong, builder.Stocked(k, animals.data[k]));
        foreach (var p in pens) builder.Basic(p);
        Yard(farm, pens);

        var dialog = DialogMuaVatNuoiBuilder.Build(farm.Scene, farm.Ui, farm.DialogLayer, farm.Templates, animals);
        farm.Dialogs.Add(dialog, dialog.Owner);
    }

    /// <summary>
    /// The pens' own corner: a fence round them, open at the bottom middle for a gate, and the ground inside
    /// kept clear of the decoration that would stand in the pens.
    /// </summary>
    static void Yard(FarmBuildContext farm, PenPlacement[] pens)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in pens)
        {
            min = Vector2.Min(min, p.Position - PenBuilder.ColliderSize / 2);
            max = Vector2.Max(max, p.Position + PenBuilder.ColliderSize / 2);
        }
        min -= new Vector2(YardMargin);
        max += new Vector2(YardMargin);

        if (farm.Scene.Find("Terrain")?.FindChild("Decor") is { } decor)
            for (var i = 0; i < decor.ChildCount; i++)
            {
                var d = decor.Child(i);
                var at = d.Position;
                if (at.X > min.X - DecorClearance && at.X < max.X + DecorClearance && at.Y > min.Y - DecorClearance && at.Y < max.Y + DecorClearance) d.SetActive(false);
            }

        var yard = farm.Scene.Create("ChuongTrai");
        var assets = farm.Assets;
        var across = assets.Sprite("fence_h");
        var down = assets.Sprite("fence_v");
        var gate = (min.X + max.X) / 2;
        var n = 0;
        void Run(Vector2 from, Vector2 to)
        {
            var horizontal = from.Y == to.Y;
            var sprite = horizontal ? across : down;
            var piece = horizontal ? sprite.WorldSize.X : sprite.WorldSize.Y;
            var length = Vector2.Distance(from, to);
            var count = Math.Max(1, (int)MathF.Ceiling(length / piece - 0.01f));
            var step = length / count;
            var dir = Vector2.Normalize(to - from);
            // a standing piece's foot is its pivot: an upright run is centred on its segment
            var shift = horizontal ? Vector2.Zero : new Vector2(0, (sprite.Pivot.Y - 0.5f) * step);
            for (var i = 0; i < count; i++)
            {
                var o = new SceneObject("rao" + (n++).ToString(CultureInfo.InvariantCulture))
                {
                    LocalPosition = new Vector3(from + dir * (step * (i + 0.5f)) + shift, 0),
                    LocalScale = horizontal ? new Vector3(step / piece, 1, 1) : new Vector3(1, step / piece, 1),
                };
                o.AddComponent(new SpriteRenderer { Sprite = sprite });
                o.AddComponent<SortOder>();
                yard.AddChild(o);
            }
        }
        Run(new Vector2(min.X, min.Y), new Vector2(min.X, max.Y));
        // a farm fence just beyond the pens closes the yard on that side: a second one beside it would show double
        if (EdgeFence(farm.Farm, max.X, min.Y, max.Y) is { } east) max.X = east;
        else Run(new Vector2(max.X, min.Y), new Vector2(max.X, max.Y));
        Run(new Vector2(min.X, max.Y), new Vector2(max.X, max.Y));
        Run(new Vector2(min.X, min.Y), new Vector2(gate - 0.7f, min.Y));
        Run(new Vector2(gate + 0.7f, min.Y), new Vector2(max.X, min.Y));
    }

    /// <summary>The x of an upright farm fence within a unit past <paramref name="x"/> that spans the yard's height.</summary>
    static float? EdgeFence(FarmLayout layout, float x, float bottom, float top)
    {
        foreach (var f in layout.Fences)
            if (f.From.X == f.To.X && f.From.X >= x && f.From.X - x <= 1
                && MathF.Min(f.From.Y, f.To.Y) <= bottom && MathF.Max(f.From.Y, f.To.Y) >= top)
                return f.From.X;
        return null;
    }

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
