namespace Homestead.Game.Content;

/// <summary>Reads content/crops.json: the ten sown crops and the three fruits, in crop-id order.</summary>
public static class CropsLoader
{
    public const string FileName = "crops.json";
    public const int Count = 13;

    public static DataTable<NongSan> Load(string directory) => Read(ContentReader.Open(directory, FileName));

    public static DataTable<NongSan> Read(ContentReader r) => new(TableReader.Read(r, "crops", Count, f => new NongSan
    {
        key = f.Key("key"),
        nameNSVNI = f.Text("nameNSVNI"),
        nameNSENG = f.Text("nameNSENG"),
        sanpham = f.Text("sanpham"),
        product = f.Text("product"),
        giamua = f.Whole("giamua"),
        giaban = f.Whole("giaban"),
        exp = f.Whole("exp"),
        capdo = f.Level("capdo"),
        // a crop that grows in no time would ripen in the frame it is sown
        timeLive = f.Whole("timeLive", 1),
        sanluong = f.Whole("sanluong", 1),
        iconshop = f.Sprite("iconshop"),
        iconlock = f.Sprite("iconlock"),
        iconshop2 = f.Sprite("iconshop2"),
        gd1 = f.Sprite("gd1"),
        gd2 = f.Sprite("gd2"),
        gd3 = f.Sprite("gd3"),
        gd4 = f.Sprite("gd4"),
        gd5 = f.Sprite("gd5"),
        iconthuhoach = f.Template("iconthuhoach"),
    }));
}
