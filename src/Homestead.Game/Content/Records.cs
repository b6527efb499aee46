namespace Homestead.Game.Content;

// The content tables' records, with the field names the game's design uses. Pictures are sprite names
// in assets/sprites; templates are names of templates the game builds in code. Every record is read-only
// once loaded.

/// <summary>A table of records addressed by index (crop id, animal kind, building id, tree kind).</summary>
public sealed class DataTable<T>
{
    public DataTable(T[] data) => this.data = data;

    public readonly T[] data;

    public int Count => data.Length;

    public bool Has(int id) => id >= 0 && id < data.Length;
}

/// <summary>A crop (ids 0 to 9, sown) or a fruit (ids 10 to 12, from fruit trees).</summary>
public sealed class NongSan
{
    /// <summary>The barn key of the crop's product ("lua", "khoai", ...).</summary>
    public string key = "";
    public string nameNSENG = "", nameNSVNI = "", sanpham = "", product = "";
    public int giamua, giaban, exp, capdo, timeLive;
    public string iconshop = "", iconlock = "";
    public string gd1 = "", gd2 = "", gd3 = "", gd4 = "", gd5 = "";
    public string iconshop2 = "";
    /// <summary>The harvest effect's template name.</summary>
    public string iconthuhoach = "";
    public int sanluong;

    public string Stage(int i) => i switch { 1 => gd1, 2 => gd2, 3 => gd3, 4 => gd4, _ => gd5 };

    /// <summary>Stage 1 to 5 of a crop or fruit with <paramref name="t"/> of <paramref name="full"/> seconds left.</summary>
    public static int StageAt(int t, int full)
    {
        if (t <= 0) return 5;
        if (t > full / 1.5f) return 1;
        if (t > full / 2) return 2;
        if (t > full / 3) return 3;
        return 4;
    }
}

/// <summary>An animal kind: 0 chickens, 1 pigs, 2 cows, 3 sheep.</summary>
public sealed class VatNuoi
{
    /// <summary>The barn key of the animal's product.</summary>
    public string key = "";
    public string nameVNI = "", nameENG = "", sanpham = "", product = "";
    public int tienmuachuong, tienmuavatnuoi, thoigian, kinhnghiem, capdomo, giaban;
    /// <summary>The stocked pen's template name.</summary>
    public string Chuong = "";
    public string iconSp = "", iconSpLock = "";
}

/// <summary>A production building: 0 water, 1 stone, 2 wood, 3 gold, 4 oil works.</summary>
public sealed class CongTrinh
{
    public string key = "";
    public string nameNSENG = "", nameNSVNI = "", sanpham = "", product = "";
    public int sanluongmax1, sanluongmax2, sanluongmax3;
    public int giamua1, giamua2, giamua3;
    public int capdomo1, capdomo2, capdomo3;
    public int time1, tim2, time3;
    public string iconopen1 = "", iconopen2 = "", iconopen3 = "";
    public string iconlock2 = "", iconlock3 = "";
    public string iconsanpham = "";
    /// <summary>Template names of the foundation and the building at levels 1 to 3.</summary>
    public string cap0 = "", cap1 = "", cap2 = "", cap3 = "";
    public int go, nuoc, da;
    public string nguyenlieu = "", resources = "";
}

/// <summary>A forest tree (kinds 0 to 4, felled with a saw) or an obstacle (5 and 6, cleared with a bomb).</summary>
public sealed class CayRung
{
    public string key = "";
    public string nameVNI = "", nameENG = "";
    public int timeLive;
    public string iconthuhoach = "";
    public string gd1 = "", gd2 = "", gd3 = "", gd4 = "";
    public string iconTool = "", tool = "";
}

/// <summary>A tool of the tool shop; <see cref="tenKey"/> is the key that counts the units owned.</summary>
public sealed class DungCu
{
    public string name = "", ten = "", mota = "", describe = "";
    public int dongia;
    public string tenKey = "";
    public string icon = "";
    public int capdomo;
}

/// <summary>The news of one farm level (row k is level k + 1).</summary>
public sealed class CapDo
{
    public int lv;
    public string new1VNI = "", new1ENG = "", new2VNI = "", new2ENG = "";
    public string new3VNI = "", new3ENG = "", new4VNI = "", new4ENG = "";
}
