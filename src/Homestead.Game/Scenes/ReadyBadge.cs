using Homestead.Platform;

namespace Homestead.Game.Scenes;

/// <summary>
/// Shows a small ready badge (<see cref="badge"/>, a child that keeps a <see cref="ReadableSize"/>) over its
/// waiting object while the object is ready and, when <see cref="usable"/> is set, while the player can act
/// on it: a grown tree carries it only while a saw or a bomb is held, so a forest that merely stands grown
/// does not sprout badges everywhere.
/// </summary>
public sealed class ReadyBadge : Component
{
    public SceneObject badge = null!;
    public Func<bool>? usable;

    IWaitingInfo? source;

    protected override void OnStart() => source = GetComponent<IWaitingInfo>();

    protected override void OnLateFrame()
    {
        var ready = source != null && source.Waiting(out var info) && info.Ready && (usable == null || usable());
        if (badge.ActiveSelf != ready) badge.SetActive(ready);
    }
}
