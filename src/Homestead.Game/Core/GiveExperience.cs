using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Routines;

namespace Homestead.Game.Core;

/// <summary>
/// For trying the level-up before anything on the farm pays experience: once the farm shows, an
/// experience reward of the amount the host was started with flies from the middle of the view.
/// </summary>
public sealed class GiveExperience : Component
{
    public int amount;

    protected override void OnStart()
    {
        if (amount > 0) StartRoutine(Give());
    }

    IEnumerator<Wait?> Give()
    {
        yield return Wait.Seconds(1f);
        var cam = Scene.MainCamera;
        var at = cam == null ? Vector3.Zero : cam.Owner.Position with { Z = 0 };
        RewardFlight.Spawn(Scene, RewardFlight.Template(Engine.Services.Assets), at, 4, amount);
    }
}
