/*
 * Turns the "animals" list into a table of VatNuoi records: Load opens the file and passes the
 * reader to Read, whose lambda fills one record from the fields TableReader supplies.
 */
namespace Homestead.Game.Content;

/// <summary>Reads content/animals.json: chickens, pigs, cows and sheep, in kind order.</summary>
public static class AnimalsLoader
{
    public const string FileName = "animals.json";
    public const int Count = 4;

    public static DataTable<VatNuoi> Load(string directory) => Read(ContentReader.Open(directory, FileName));

    /// <summary>
    /// Takes a reader that is already open, so JSON text wrapped by ContentReader.FromText goes
    /// through the same field mapping as the file on disk.
    /// </summary>
    public static DataTable<VatNuoi> Read(ContentReader r) => new(TableReader.Read(r, "animals", Count, f => new VatNuoi
    {
        key = f.Key("key"),
        nameVNI = f.Text("nameVNI"),
        nameENG = f.Text("nameENG"),
        sanpham = f.Text("sanpham"),
        product = f.Text("product"),
        tienmuachuong = f.Whole("tienmuachuong"),
        tienmuavatnuoi = f.Whole("tienmuavatnuoi"),
        thoigian = f.Whole("thoigian", 1),
        kinhnghiem = f.Whole("kinhnghiem"),
        capdomo = f.Level("capdomo"),
        giaban = f.Whole("giaban"),
        Chuong = f.Template("Chuong"),
        iconSp = f.Sprite("iconSp"),
        iconSpLock = f.Sprite("iconSpLock"),
    }));
}
