using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Buildings;

/// <summary>
/// The main house's pages of level news, one page a level from the second on: each time the house
/// dialog shows them they open at the level the farm reaches next, and the levels already reached
/// carry a tick.
/// </summary>
public sealed class CapDoSapToi : Component
{
    /// <summary>The level of the first page.</summary>
    public const int FirstLevel = 2;

    public ScrollSnapRect trang = null!;
    /// <summary>Each page's tick, by page.</summary>
    public SceneObject[] dadat = Array.Empty<SceneObject>();

    protected override void OnActivate() => capnhat();

    public void capnhat()
    {
        var level = Prefs.GetInt(Keys.level);
        for (var i = 0; i < dadat.Length; i++) dadat[i].SetActive(level >= FirstLevel + i);
        var next = level + 1 - FirstLevel;
        // before the view's first start its starting page is the one it opens at
        trang.startingPage = next;
        trang.SetPage(next);
    }
}
