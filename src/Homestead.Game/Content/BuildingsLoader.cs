/*
 * Turns the "buildings" list into a table of CongTrinh records. Load opens the file and passes the
 * reader to Read, which gives TableReader the Record method to run on the entries. Record copies
 * the fields first and then compares the three unlock levels with one another.
 */
namespace Homestead.Game.Content;

/// <summary>Reads content/buildings.json: the water, stone, wood, gold and oil works, in id order.</summary>
public static class BuildingsLoader
{
    public const string FileName = "buildings.json";
    public const int Count = 5;

    public static DataTable<CongTrinh> Load(string directory) => Read(ContentReader.Open(directory, FileName));

    public static DataTable<CongTrinh> Read(ContentReader r) => new(TableReader.Read(r, "buildings", Count, Record));

    static CongTrinh Record(RecordFields f)
    {
        // JSON names match the member names letter for letter, so the second time is read from
        // "tim2", and renaming it here would require the same change in the content file.
        var b = new CongTrinh
        {
            key = f.Key("key"),
            nameNSVNI = f.Text("nameNSVNI"),
            nameNSENG = f.Text("nameNSENG"),
            sanpham = f.Text("sanpham"),
            product = f.Text("product"),
            sanluongmax1 = f.Whole("sanluongmax1", 1),
            sanluongmax2 = f.Whole("sanluongmax2", 1),
            sanluongmax3 = f.Whole("sanluongmax3", 1),
            giamua1 = f.Whole("giamua1"),
            giamua2 = f.Whole("giamua2"),
            giamua3 = f.Whole("giamua3"),
            capdomo1 = f.Level("capdomo1"),
            capdomo2 = f.Level("capdomo2"),
            capdomo3 = f.Level("capdomo3"),
            time1 = f.Whole("time1", 1),
            tim2 = f.Whole("tim2", 1),
            time3 = f.Whole("time3", 1),
            iconopen1 = f.Sprite("iconopen1"),
            iconopen2 = f.Sprite("iconopen2"),
            iconopen3 = f.Sprite("iconopen3"),
            iconlock2 = f.Sprite("iconlock2"),
            iconlock3 = f.Sprite("iconlock3"),
            iconsanpham = f.Sprite("iconsanpham"),
            cap0 = f.Template("cap0"),
            cap1 = f.Template("cap1"),
            cap2 = f.Template("cap2"),
            cap3 = f.Template("cap3"),
            go = f.Whole("go"),
            nuoc = f.Whole("nuoc"),
            da = f.Whole("da"),
            nguyenlieu = f.Text("nguyenlieu"),
            resources = f.Text("resources"),
        };
        // an upgrade that unlocks before the level it upgrades could never be offered in order
        if (b.capdomo2 < b.capdomo1) throw f.Fail("capdomo2", "must not be below capdomo1");
        // Equal levels pass: 3, 3, 5 is accepted, while 3, 5, 4 fails here. With the check above,
        // this keeps capdomo1 <= capdomo2 <= capdomo3.
        if (b.capdomo3 < b.capdomo2) throw f.Fail("capdomo3", "must not be below capdomo2");
        return b;
    }
}
