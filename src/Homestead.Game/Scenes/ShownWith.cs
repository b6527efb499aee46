using Homestead.Platform;

namespace Homestead.Game.Scenes;

/// <summary>Shows another object while its own shows and hides it with it, for a piece of one picture that
/// must lie in another part of the tree (under a dialog's contents, say).</summary>
public sealed class ShownWith : Component
{
    public SceneObject other = null!;

    protected override void OnActivate() => other.SetActive(true);

    protected override void OnDeactivate() => other.SetActive(false);
}
