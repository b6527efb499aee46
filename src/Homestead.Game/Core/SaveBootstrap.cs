using Homestead.Platform;

namespace Homestead.Game.Core;

/// <summary>
/// A save that has never been played has no sound choice yet: sound starts on. (The full new game, with
/// the ledger's keys, is written by the resource manager once it exists; this only keeps a fresh save
/// from starting muted.)
/// </summary>
public sealed class SaveBootstrap : Component
{
    protected override void OnLoad()
    {
        if (!Prefs.HasKey(Keys.sound)) Prefs.SetInt(Keys.sound, 1);
    }
}
