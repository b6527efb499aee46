/*
 * Builds the tree table through TableReader; a row's position becomes its index in the DataTable,
 * so moving a row changes the kind it stands for.
 */
namespace Homestead.Game.Content;

/// <summary>Reads content/trees.json: five forest trees and two rocks, in kind order.</summary>
public static class TreesLoader
{
    public const string FileName = "trees.json";
    public const int Count = 7;

    public static DataTable<CayRung> Load(string directory) => Read(ContentReader.Open(directory, FileName));

    /// <summary>
    /// timeLive must be 1 to 1,000,000, so 0 is refused at load with the row's key in the message.
    /// </summary>
    public static DataTable<CayRung> Read(ContentReader r) => new(TableReader.Read(r, "trees", Count, f => new CayRung
    {
        key = f.Key("key"),
        nameVNI = f.Text("nameVNI"),
        nameENG = f.Text("nameENG"),
        timeLive = f.Whole("timeLive", 1),
        iconthuhoach = f.Sprite("iconthuhoach"),
        gd1 = f.Sprite("gd1"),
        gd2 = f.Sprite("gd2"),
        gd3 = f.Sprite("gd3"),
        gd4 = f.Sprite("gd4"),
        iconTool = f.Sprite("iconTool"),
        tool = f.Sprite("tool"),
    }));
}
