using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Physics;

namespace Homestead.Game.Tests.Content;

/// <summary>Plots, pens, sites, trees and the farm's buildings come from separate layout files: a tap must
/// never land on two of them at once, or the top-most one quietly steals the other's taps.</summary>
public class FarmObjectsApartTests
{
    [Fact]
    public void No_two_tappable_farm_objects_overlap()
    {
        using var farm = FarmHarness.Start(seedSave: p => { FarmHarness.PastTutorial(p); p.SetInt("level", 30); });
        farm.Frames(2);
        var tappable = farm.Scene.FindAll<Collider>()
            .Where(c => c.Owner.GetComponent<IPointerTapHandler>() != null)
            .ToList();
        Assert.NotEmpty(tappable);

        var clashes = new List<string>();
        for (var i = 0; i < tappable.Count; i++)
            for (var j = i + 1; j < tappable.Count; j++)
            {
                var (a, b) = (tappable[i].Owner, tappable[j].Owner);
                if (Related(a, b) || !tappable[i].Overlaps(tappable[j])) continue;
                clashes.Add($"{Path(a)} / {Path(b)}");
            }
        Assert.Empty(clashes);
    }

    static bool Related(SceneObject a, SceneObject b)
    {
        for (var o = a; o != null; o = o.Parent) if (o == b) return true;
        for (var o = b; o != null; o = o.Parent) if (o == a) return true;
        return false;
    }

    static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
