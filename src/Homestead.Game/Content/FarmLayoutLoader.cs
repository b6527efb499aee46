using System.Text.Json;

namespace Homestead.Game.Content;

/// <summary>Reads content/farm-layout.json and checks it is a farm the camera and the game can use.</summary>
public static class FarmLayoutLoader
{
    public const string FileName = "farm-layout.json";

    public static FarmLayout Load(string directory) => Read(ContentReader.Open(directory, FileName));

    public static FarmLayout Read(ContentReader r)
    {
        var root = r.Root;
        if (root.ValueKind != JsonValueKind.Object) throw new ContentException($"{r.File}: expected an object at the top");

        var cam = r.Object(root, "camera", "camera");
        var start = r.Point(cam, "camera", "start");
        var size = r.Number(cam, "camera", "size");
        var minZoom = r.Number(cam, "camera", "minZoom");
        var maxZoom = r.Number(cam, "camera", "maxZoom");
        if (minZoom <= 0) throw r.Fail("camera", "minZoom", "must be above 0");
        if (maxZoom < minZoom) throw r.Fail("camera", "maxZoom", "must not be below minZoom");
        if (size < minZoom || size > maxZoom) throw r.Fail("camera", "size", "must lie between minZoom and maxZoom");

        var m = r.Object(root, "markers", "markers");
        var left = r.Number(m, "markers", "left");
        var right = r.Number(m, "markers", "right");
        var up = r.Number(m, "markers", "up");
        var down = r.Number(m, "markers", "down");
        if (right <= left) throw r.Fail("markers", "right", "must be to the right of 'left'");
        if (up <= down) throw r.Fail("markers", "up", "must be above 'down'");
        if (start.X < left || start.X > right || start.Y < down || start.Y > up)
            throw r.Fail("camera", "start", "must lie within the markers");

        var ground = new List<TiledArea>();
        var g = r.Array(root, "ground", "ground");
        var i = 0;
        foreach (var e in g.EnumerateArray())
        {
            var rec = $"ground[{i++}]";
            var sprites = new List<string>();
            var list = r.Array(e, rec, "sprites");
            foreach (var s in list.EnumerateArray())
            {
                if (s.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(s.GetString())) throw r.Fail(rec, "sprites", "expected a list of sprite names");
                sprites.Add(s.GetString()!);
                r.Note(s.GetString()!, ContentNameKind.Sprite, rec, null, "sprites");
            }
            if (sprites.Count == 0) throw r.Fail(rec, "sprites", "is empty");
            var min = r.Point(e, rec, "min");
            var max = r.Point(e, rec, "max");
            if (max.X <= min.X || max.Y <= min.Y) throw r.Fail(rec, "max", "must lie above and to the right of 'min'");
            var tile = r.Number(e, rec, "tile");
            if (tile <= 0) throw r.Fail(rec, "tile", "must be above 0");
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

        var names = new HashSet<string>(StringComparer.Ordinal);
        var plots = Plots(r, root, "plots", names);
        if (!names.Contains(TutorialPlot)) throw r.Fail("plots", "name", $"one plot must be named '{TutorialPlot}' (the tutorial leads there)");
        var tutorial = plots.First(p => p.Name == TutorialPlot);
        if (tutorial.Capmo != 1) throw r.Fail("plots", "capmo", $"'{TutorialPlot}' must open at level 1: the tutorial sows there");
        var land = r.Object(root, "newLand", "newLand");
        var newLand = new NewLand(r.Point(land, "newLand", "placeholder"), Plots(r, land, "plots", names, "newLand.plots"));

        return new FarmLayout(start, size, minZoom, maxZoom, left, right, up, down, ground,
            Segments(r, root, "paths"), Segments(r, root, "fences"), Decor(r, root), houseAt, plots, marketAt, newLand);
    }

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
            if (!names.Add(name)) throw r.Fail(rec, "name", $"'{name}' is used twice: plot names key the save and must be unique");
            list.Add(new PlotPlacement(name, r.Point(e, rec, "at"), r.Int(e, rec, "capmo", min: 1), r.Int(e, rec, "cotext", 0)));
        }
        return list;
    }

    static List<Segment> Segments(ContentReader r, JsonElement root, string field)
    {
        var list = new List<Segment>();
        var arr = r.Array(root, field, field, optional: true);
        if (arr.ValueKind != JsonValueKind.Array) return list;
        var i = 0;
        foreach (var e in arr.EnumerateArray())
        {
            var rec = $"{field}[{i++}]";
            var from = r.Point(e, rec, "from");
            var to = r.Point(e, rec, "to");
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
            var scale = r.Number(e, rec, "scale", 1f);
            if (scale <= 0) throw r.Fail(rec, "scale", "must be above 0");
            var sprite = r.String(e, rec, "sprite");
            r.Note(sprite, ContentNameKind.Sprite, rec, null, "sprite");
            list.Add(new Placement(sprite, r.Point(e, rec, "at"), scale, r.Bool(e, rec, "flip", false)));
        }
        return list;
    }
}
