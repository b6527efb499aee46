using Homestead.Game.Content;
using Homestead.Platform;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Core;

/// <summary>
/// The content tables as the farm's components read them. Ids come from the save and from content, so
/// neither is trusted: the lookups return null for an id outside its table and log it once, and the
/// caller falls back to a sound state.
/// </summary>
public sealed class ManagerData : Component
{
    public static ManagerData? instance;

    public DataTable<NongSan> ns = new(Array.Empty<NongSan>());
    public DataTable<CayRung> cr = new(Array.Empty<CayRung>());
    public DataTable<CongTrinh> ct = new(Array.Empty<CongTrinh>());
    public DataTable<VatNuoi> vn = new(Array.Empty<VatNuoi>());
    /// <summary>Barn key of each crop id.</summary>
    public string[] nongsan = Array.Empty<string>();
    /// <summary>Barn key of the product of each animal kind.</summary>
    public string[] vatnuoi = Array.Empty<string>();

    readonly HashSet<(char table, int id)> warned = new();

    protected override void OnLoad()
    {
        instance = this;
        var content = Engine.Services.Get<GameContent>()
            ?? throw new InvalidOperationException("ManagerData needs the GameContent service, which the game sets at start");
        ns = content.Crops;
        cr = content.Trees;
        ct = content.Buildings;
        vn = content.Animals;
        nongsan = Array.ConvertAll(ns.data, c => c.key);
        vatnuoi = Array.ConvertAll(vn.data, a => a.key);
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    public NongSan? Crop(int id) => Find(ns, id, 'c', "crop");

    public VatNuoi? Animal(int id) => Find(vn, id, 'a', "animal");

    public CongTrinh? Building(int id) => Find(ct, id, 'b', "building");

    public CayRung? Tree(int id) => Find(cr, id, 't', "tree");

    T? Find<T>(DataTable<T> table, int id, char tag, string what) where T : class
    {
        if (table.Has(id)) return table.data[id];
        // a bad id in the save is asked for every frame by whatever holds it: say so once
        if (warned.Add((tag, id)))
            Log.LogWarning("no {What} with id {Id} (the table holds 0 to {Last}): ignored", what, id, table.Count - 1);
        return null;
    }
}
