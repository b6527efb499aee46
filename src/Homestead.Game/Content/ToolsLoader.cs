/*
 * Fills three shop records through TableReader, which refuses another row count, an unknown field
 * or a repeated tenKey.
 */
namespace Homestead.Game.Content;

/// <summary>Reads content/tools.json: the saw, the bomb and the basket of the tool shop.</summary>
public static class ToolsLoader
{
    public const string FileName = "tools.json";
    public const int Count = 3;

    public static DungCu[] Load(string directory) => Read(ContentReader.Open(directory, FileName));

    /// <summary>
    /// tenKey is read first, so an error in a later field names the tool by it.
    /// </summary>
    public static DungCu[] Read(ContentReader r) => TableReader.Read(r, "tools", Count, f => new DungCu
    {
        tenKey = f.Key("tenKey"),
        name = f.Text("name"),
        ten = f.Text("ten"),
        mota = f.Text("mota"),
        describe = f.Text("describe"),
        dongia = f.Whole("dongia"),
        icon = f.Sprite("icon"),
        capdomo = f.Level("capdomo"),
    });
}
