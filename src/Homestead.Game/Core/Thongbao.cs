using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Core;

/// <summary>Floating one-second messages at a point of the world, in the display language.</summary>
public sealed class Thongbao : Component
{
    public const float Lifetime = 1f;

    public static Thongbao? instance;

    public Template thongbao = null!;
    /// <summary>Where the copies go: a canvas above the dialogs, so a notice over a dialog is seen.</summary>
    public SceneObject layer = null!;

    protected override void OnLoad() => instance = this;

    protected override void OnStart() => instance = this;

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    public SceneObject hienthongbao(string vni, string eng, Vector3 pos)
    {
        var copy = Scene.Instantiate(thongbao, pos, layer);
        copy.GetComponent<WorldPinned>()!.world = pos;
        var label = copy.Child(0).GetComponent<UiLabel>();
        if (label != null) label.Text = Texts.Pick(Engine, vni, eng);
        Scene.Remove(copy, Lifetime);
        return copy;
    }
}
