using System.Globalization;

namespace Homestead.Game.Content;

/// <summary>Reads content/levels.json: the news of levels 1 to 29, one row a level, in order.</summary>
public static class LevelsLoader
{
    public const string FileName = "levels.json";
    public const int Count = 29;

    public static CapDo[] Load(string directory) => Read(ContentReader.Open(directory, FileName));

    public static CapDo[] Read(ContentReader r) => TableReader.Read(r, "levels", Count, Record);

    static CapDo Record(RecordFields f)
    {
        var lv = f.Whole("lv");
        // the news dialog picks row level - 1: a row out of place would show another level's news
        if (lv != f.Index + 1)
            throw f.Fail("lv", $"expected {N(f.Index + 1)} (the row's position + 1), found {N(lv)}");
        var c = new CapDo
        {
            lv = lv,
            new1VNI = f.Text("new1VNI"),
            new1ENG = f.Text("new1ENG"),
            new2VNI = f.Text("new2VNI", mayBeEmpty: true),
            new2ENG = f.Text("new2ENG", mayBeEmpty: true),
            new3VNI = f.Text("new3VNI", mayBeEmpty: true),
            new3ENG = f.Text("new3ENG", mayBeEmpty: true),
            new4VNI = f.Text("new4VNI", mayBeEmpty: true),
            new4ENG = f.Text("new4ENG", mayBeEmpty: true),
        };
        Pair(f, "new2", c.new2VNI, c.new2ENG);
        Pair(f, "new3", c.new3VNI, c.new3ENG);
        Pair(f, "new4", c.new4VNI, c.new4ENG);
        return c;
    }

    // a line told in one language only would leave the other language's player a blank line
    static void Pair(RecordFields f, string line, string vi, string en)
    {
        if (vi.Length == 0 && en.Length > 0) throw f.Fail(line + "VNI", $"is empty while {line}ENG is not");
        if (en.Length == 0 && vi.Length > 0) throw f.Fail(line + "ENG", $"is empty while {line}VNI is not");
    }

    static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}
