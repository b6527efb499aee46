using Homestead.Platform;

namespace Homestead.Game.Market;

/// <summary>Hides <see cref="other"/> while its own object shows, and shows it again when that hides.</summary>
public sealed class HiddenWhileShown : Component
{
    public SceneObject? other;

    protected override void OnActivate() => other?.SetActive(false);

    protected override void OnDeactivate() => other?.SetActive(true);
}
