namespace Homestead.Game.Content;

/// <summary>Reads content/trees.json: five forest trees and two rocks, in kind order.</summary>
public static class TreesLoader
{
    public const string FileName = "trees.json";
    public const int Count = 7;

    public static DataTable<CayRung> Load(string directory) => Read(ContentReader.Open(directory, FileName));

    public static DataTable<CayRung> Read(ContentReader r) => new(TableReader.Read(r, "trees", Count, f => new CayRung
    {
        key = f.Key("key"),
        timeLive = f.Whole("timeLive", 1),
        iconthuhoach = f.Text("iconthuhoach"),
        gd1 = f.Text("gd1"),
        gd2 = f.Text("gd2"),
        gd3 = f.Text("gd3"),
        gd4 = f.Text("gd4"),
        iconTool = f.Text("iconTool"),
        tool = f.Text("tool"),
    }));
}
