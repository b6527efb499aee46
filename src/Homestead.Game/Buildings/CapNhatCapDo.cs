/*
 * Fills four labels from the table row of the saved level, in the current language, each time the
 * component is activated. Rows are in level order from level 1, so level 5 reads data[4]. Past the
 * last level with news the labels are scaled to nothing instead.
 */
using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Buildings;

/// <summary>The level-up news: four lines for the level just reached, filled each time the panel shows.</summary>
public sealed class CapNhatCapDo : Component
{
    public const int LastLevelWithNews = 29;

    public UiLabel new1 = null!, new2 = null!, new3 = null!, new4 = null!;
    public CapDo[] data = Array.Empty<CapDo>();

    protected override void OnActivate() => capnhat();

    public void capnhat()
    {
        var level = Prefs.GetInt(Keys.level);
        if (level > LastLevelWithNews)
        {
            foreach (var l in new[] { new1, new2, new3, new4 }) l.Owner.LocalScale = Vector3.Zero;
            return;
        }
        // A level without a row leaves the labels' text as it was.
        if (level < 1 || level > data.Length) return;
        var r = data[level - 1];
        var vi = Texts.Vietnamese(Engine);
        new1.Text = vi ? r.new1VNI : r.new1ENG;
        new2.Text = vi ? r.new2VNI : r.new2ENG;
        new3.Text = vi ? r.new3VNI : r.new3ENG;
        new4.Text = vi ? r.new4VNI : r.new4ENG;
    }
}
