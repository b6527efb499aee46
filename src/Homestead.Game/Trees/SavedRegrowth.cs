using Homestead.Game.Core;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Trees;

/// <summary>The regrowth a forest tree, a rock or a fruit tree saved under its key, counted on by the time the game was closed.</summary>
static class SavedRegrowth
{
    /// <summary>The seconds still to grow (0 when grown), or null when nothing usable is saved; a damaged record is logged.</summary>
    public static int? Left(Prefs prefs, EngineServices services, ILogger log, string key, string what, WelcomeBack.Kind kind = WelcomeBack.Kind.Tree, int id = 0)
    {
        if (!prefs.HasKey(Keys.TreeTime(key))) return null;
        if (!prefs.HasInt(Keys.TreeTime(key)) || !prefs.HasInt(Keys.TreeStamp(key)))
        {
            log.LogWarning("{What} {Key}: its saved regrowth is incomplete or of the wrong type; it stays as the scene has it", what, key);
            return null;
        }
        var stored = prefs.GetInt(Keys.TreeTime(key));
        var elapsed = ClockSeconds.Elapsed(prefs.GetInt(Keys.TreeStamp(key)), services);
        WelcomeBack.Waited(services, kind, id, stored, elapsed);
        // nothing left is grown at once: a tree with no second to go has no tick to wait for
        return stored <= elapsed ? 0 : stored - elapsed;
    }
}
