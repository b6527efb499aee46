using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Core;

/// <summary>Keeps a UI element over a point of the world, drifting up by <see cref="rise"/> per second.</summary>
public sealed class WorldPinned : Component
{
    public Vector3 world;
    public float rise = 0.6f;
    float age;

    protected override void OnLateFrame()
    {
        age += Time.DeltaTime;
        Place();
    }

    protected override void OnStart() => Place();

    void Place()
    {
        var cam = Scene.MainCamera;
        var rect = GetComponent<UiRect>();
        var canvas = Owner.GetComponentInParent<Canvas>();
        if (cam == null || rect == null || canvas == null || canvas.ScaleFactor <= 0) return;
        var screen = cam.WorldToScreen(world + new Vector3(0, rise * age, 0));
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = screen / canvas.ScaleFactor;
    }
}
