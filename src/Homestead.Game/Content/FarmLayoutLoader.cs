/*
 * Builds a FarmLayout from the JSON in one pass, stopping at the first problem with an error that
 * names the record and field. Read takes the camera and markers first, because the marker
 * rectangle is what later positions are measured against. Ground, house, market, plots, new land,
 * paths, fences and decoration follow, with Plots, Segments and Decor parsing their lists and Read
 * checking the positions afterwards. The two plot lists share one set of names, and sprite names
 * are noted on the reader as they are met.
 */
using System.Numerics;
using System.Text.Json;

namespace Homestead.Game.Content;

/// <summary>Reads content/farm-layout.json and checks it is a farm the camera and the game can use.</summary>
public static class FarmLayoutLoader
{
    public const string FileName = "farm-layout.json";

    /// <summary>No marker lies farther from the origin than this, in world units.</summary>
    public const float WorldLimit = 1000;
    /// <summary>How far past the markers ground and decoration may reach.</summary>
    public const float Beyond = MarkerBounds.Beyond;
    /// <summary>The smallest ground tile, in world units (50 pixels).</summary>
    public const float MinTile = 0.5f;
    /// <summary>The most ground tiles the farm lays, all areas together.</summary>
    public const int MaxTiles = 20000;

    public static FarmLayout Load(string directory) => Read(ContentReader.Open(directory, FileName));

    public static FarmLayout Read(ContentReader r)
    {
        var root = r.Root;
        // Getters such as Object would report a wrong root as a missing field, so it is caught
        // here with a clearer message.
        if (root.ValueKind != JsonValueKind.Object) throw new ContentException($"{r.File}: expected an object at the top");

        var cam = r.Object(root, "camera", "camera");
        var start = r.Point(cam, "camera", "start");
        var size = r.Number(cam, "camera", "size");
        var minZoom = r.Number(cam, "camera", "minZoom");
        var maxZoom = r.Number(cam, "camera", "maxZoom");
        if (minZoom <= 0) throw r.Fail("camera", "minZoom", "must be above 0");
        if (maxZoom < minZoom) throw r.Fail("camera", "maxZoom", "must not be below minZoom");
        // Both ends are allowed. Since minZoom is above 0 and maxZoom is not below it, a size that
        // passes is above 0 as well.
        if (size < minZoom || size > maxZoom) throw r.Fail("camera", "size", "must lie between minZoom and maxZoom");

        var m = r.Object(root, "markers", "markers");
        var left = r.Number(m, "markers", "left");
        var right = r.Number(m, "markers", "right");
        var up = r.Number(m, "markers", "up");
        var down = r.Number(m, "markers", "down");
        // The field name travels with its value so that the message points at the marker that is
        // too far out: 1000 and -1000 pass, 1000.5 fails.
        foreach (var (field, v) in new[] { ("left", left), ("right", right), ("up", up), ("down", down) })
            if (MathF.Abs(v) > WorldLimit) throw r.Fail("markers", field, $"must lie within {N(WorldLimit)} units of the origin, found {N(v)}");
        // Equal markers fail too, so the rectangle has some width, and the next check gives it
        // some height.
        if (right <= left) throw r.Fail("markers", "right", "must be to the right of 'left'");
        if (up <= down) throw r.Fail("markers", "up", "must be above 'down'");
        if (start.X < left || start.X > right || start.Y < down || start.Y > up)
            throw r.Fail("camera", "start", "must lie within the markers");

        // Built only once the four markers have passed their checks, since the position checks
        // below rely on left < right and down < up.
        var bounds = new MarkerBounds(left, right, up, down);
        void MustBeInside(string rec, string field, Vector2 p) => bounds.MustBeInside(r, rec, field, p);
        void MustBeNear(string rec, string field, Vector2 p) => bounds.MustBeNear(r, rec, field, p);

        var ground = new List<TiledArea>();
        // Running total over the ground areas, so many modest areas can reach the limit together.
        // It is a double because Math.Ceiling returns one.
        var tiles = 0d;
        var g = r.Array(root, "ground", "ground");
        var i = 0;
        foreach (var e in g.EnumerateArray())
        {
            var rec = $"ground[{i++}]";
            var sprites = new List<string>();
            // Reading the list first also covers an entry that is not an object: Array reports it
            // as a missing "sprites" field.
            var list = r.Array(e, rec, "sprites");
            foreach (var s in list.EnumerateArray())
            {
                if (s.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(s.GetString())) throw r.Fail(rec, "sprites", "expected a list of sprite names");
                sprites.Add(s.GetString()!);
                // Ground records have no key, so null is passed and the location shows only the
                // index, such as ground[0].
                r.Note(s.GetString()!, ContentNameKind.Sprite, rec, null, "sprites");
            }
            if (sprites.Count == 0) throw r.Fail(rec, "sprites", "is empty");
            var min = r.Point(e, rec, "min");
            var max = r.Point(e, rec, "max");
            // Both sides must be longer than zero, which keeps the tile count below positive.
            if (max.X <= min.X || max.Y <= min.Y) throw r.Fail(rec, "max", "must lie above and to the right of 'min'");
            MustBeNear(rec, "min", min);
            MustBeNear(rec, "max", max);
            var tile = r.Number(e, rec, "tile");
            // Must come before the count below, which divides by the tile size; a zero or negative
            // size is stopped here.
            if (tile < MinTile) throw r.Fail(rec, "tile", $"must be {N(MinTile)} or more, found {N(tile)}");
            // A partly covered tile counts as a whole one. An area 10 by 6 with tile 4 needs 3
            // columns (2.5 rounded up) and 2 rows (1.5 rounded up), so it adds 6.
            tiles += Math.Ceiling((max.X - min.X) / tile) * Math.Ceiling((max.Y - min.Y) / tile);
            // Checked as each area is added, so the error names the area that takes the total over
            // the limit. Exactly MaxTiles is still accepted.
            if (tiles > MaxTiles) throw r.Fail(rec, "tile", $"the ground would take more than {N(MaxTiles)} tiles: make the tiles larger or the ground smaller");
            ground.Add(new TiledArea(sprites, min, max, tile, r.Int(e, rec, "drawOrder", -30000)));
        }

        var house = r.Object(root, "house", "house");
        var houseAt = r.Point(house, "house", "at");
        if (houseAt.X < left || houseAt.X > right || houseAt.Y < down || houseAt.Y > up)
            throw r.Fail("house", "at", "must lie within the markers");

        var market = r.Object(root, "market", "market");
        var marketAt = r.Point(market, "market", "at");
        if (marketAt.X < left || marketAt.X > right || marketAt.Y < down || marketAt.Y > up)
            throw r.Fail("market", "at", "must lie within the markers");

        // Shared by both calls to Plots, so a new-land plot cannot reuse the name of a plot on the
        // first farm. Ordinal comparison makes names that differ only in case distinct.
        var names = new HashSet<string>(StringComparer.Ordinal);
        var plots = Plots(r, root, "plots", names);
        // Plots adds one entry per JSON item, in order, or throws, so the list index is also the
        // index in the file.
        for (var p = 0; p < plots.Count; p++) MustBeInside($"plots[{N(p)}]", "at", plots[p].Position);
        // Must run before the new land's plots are read: the set holds only the first farm's names
        // here, so a tutorial plot placed in the new land does not count. It also guarantees that
        // First below finds a match.
        if (!names.Contains(TutorialPlot)) throw r.Fail("plots", "name", $"one plot must be named '{TutorialPlot}' (the tutorial leads there)");
        var tutorial = plots.First(p => p.Name == TutorialPlot);
        if (tutorial.Capmo != 1) throw r.Fail("plots", "capmo", $"'{TutorialPlot}' must open at level 1: the tutorial sows there");
        var land = r.Object(root, "newLand", "newLand");
        // The lookup uses "plots" inside the newLand object, while the longer "newLand.plots"
        // appears only in messages, to tell these records from those of the main list.
        var newLand = new NewLand(r.Point(land, "newLand", "placeholder"), Plots(r, land, "plots", names, "newLand.plots"));
        MustBeInside("newLand", "placeholder", newLand.Placeholder);
        for (var p = 0; p < newLand.Plots.Count; p++) MustBeInside($"newLand.plots[{N(p)}]", "at", newLand.Plots[p].Position);

        var paths = Segments(r, root, "paths");
        var fences = Segments(r, root, "fences");
        foreach (var (field, list) in new[] { ("paths", paths), ("fences", fences) })
            for (var k = 0; k < list.Count; k++)
            {
                MustBeInside($"{field}[{N(k)}]", "from", list[k].From);
                MustBeInside($"{field}[{N(k)}]", "to", list[k].To);
            }
        // Decoration is held to the wider limit: with the right marker at 20, x may reach 36,
        // while a path or fence must stop at 20.
        var decor = Decor(r, root);
        for (var k = 0; k < decor.Count; k++) MustBeNear($"decor[{N(k)}]", "at", decor[k].Position);

        // The arguments are positional and neighbours often share a type, such as the marker
        // floats or paths and fences, so two swapped values would still compile. Keep them in the
        // order of the record's parameters.
        return new FarmLayout(start, size, minZoom, maxZoom, left, right, up, down, ground,
            paths, fences, decor, houseAt, plots, marketAt, newLand);
    }

    /// <summary>
    /// Must match the name in the JSON exactly, including the space and brackets.
    /// </summary>
    public const string TutorialPlot = "odat (11)";

    /// <summary>Plots keep their state under keys made from their names, so every name must be unique.</summary>
    static List<PlotPlacement> Plots(ContentReader r, JsonElement parent, string field, HashSet<string> names, string? recordName = null)
    {
        var list = new List<PlotPlacement>();
        var arr = r.Array(parent, recordName ?? field, field);
        var i = 0;
        foreach (var e in arr.EnumerateArray())
        {
            var rec = $"{recordName ?? field}[{i++}]";
            var name = r.String(e, rec, "name");
            // Add returns false when the name is already in the set, so this one call both tests
            // and records it. The second holder of the name is the one reported.
            if (!names.Add(name)) throw r.Fail(rec, "name", $"'{name}' is used twice: plot names key the save and must be unique");
            // "capmo" is required and must lie from 1 to the number of levels, so a plot cannot
            // wait for a level that does not exist; "cotext" may be left out and is then 0.
            list.Add(new PlotPlacement(name, r.Point(e, rec, "at"), r.Int(e, rec, "capmo", min: 1, max: LevelsLoader.Count), r.Int(e, rec, "cotext", 0)));
        }
        return list;
    }

    static List<Segment> Segments(ContentReader r, JsonElement root, string field)
    {
        var list = new List<Segment>();
        var arr = r.Array(root, field, field, optional: true);
        // An absent list comes back as an Undefined element, which cannot be enumerated, and means
        // no segments. A field of the wrong kind has already failed in Array.
        if (arr.ValueKind != JsonValueKind.Array) return list;
        var i = 0;
        foreach (var e in arr.EnumerateArray())
        {
            var rec = $"{field}[{i++}]";
            var from = r.Point(e, rec, "from");
            var to = r.Point(e, rec, "to");
            // One coordinate must match exactly: (0, 0) to (3, 0) passes and (0, 0) to (3, 1)
            // fails. Two identical points pass this test, which is why the next one is needed.
            if (from.X != to.X && from.Y != to.Y) throw r.Fail(rec, "to", "must run straight across or straight up from 'from'");
            if (from == to) throw r.Fail(rec, "to", "must differ from 'from'");
            list.Add(new Segment(from, to));
        }
        return list;
    }

    static List<Placement> Decor(ContentReader r, JsonElement root)
    {
        var list = new List<Placement>();
        var arr = r.Array(root, "decor", "decor", optional: true);
        if (arr.ValueKind != JsonValueKind.Array) return list;
        var i = 0;
        foreach (var e in arr.EnumerateArray())
        {
            var rec = $"decor[{i++}]";
            // Left out, the scale is 1. Zero and negative values are refused, and mirroring is
            // asked for through "flip" instead.
            var scale = r.Number(e, rec, "scale", 1f);
            if (scale <= 0) throw r.Fail(rec, "scale", "must be above 0");
            var sprite = r.String(e, rec, "sprite");
            r.Note(sprite, ContentNameKind.Sprite, rec, null, "sprite");
            list.Add(new Placement(sprite, r.Point(e, rec, "at"), scale, r.Bool(e, rec, "flip", false)));
        }
        return list;
    }

    /// <summary>
    /// Invariant formatting prints 0.5 with a point whatever the machine's language, matching how
    /// the number is written in the JSON.
    /// </summary>
    static string N(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps indices and counts as whole numbers; without this overload an int would be converted
    /// to float, which cannot hold every large int exactly.
    /// </summary>
    static string N(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
