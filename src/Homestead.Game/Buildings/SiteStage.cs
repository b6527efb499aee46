using Homestead.Game.Core;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Buildings;

/// <summary>
/// What a site's keys say stands on it. The save is not trusted: a stage the game never writes, a building
/// id the table does not have or a level outside 1 to 3 leaves the site at the stage its other keys
/// still support (an empty site when none), says so in the log, and writes that stage back so the keys
/// agree from then on.
/// </summary>
public readonly record struct SiteStage(int Kind, int Building, int Level)
{
    public const int Empty = 0, Foundation = 1, Built = 2;

    static readonly SiteStage None = new(Empty, -1, 0);

    public static SiteStage Restore(Prefs p, string site, int buildings, ILogger log)
    {
        var stageKey = Keys.SiteStage(site);
        if (!p.HasKey(stageKey)) return None;
        var stage = p.HasString(stageKey) ? p.GetString(stageKey) : null;
        if (stage == "") return None;

        var idKey = Keys.SiteBuilding(site);
        var id = p.HasInt(idKey) ? p.GetInt(idKey) : -1;
        var hasId = id >= 0 && id < buildings;
        var levelKey = Keys.SiteLevel(site);
        var level = p.HasInt(levelKey) ? p.GetInt(levelKey) : 0;
        var hasLevel = level is >= 1 and <= 3;
        var stored = StageLevel(stage);

        if (stored >= 0 && hasId && (stored == 0 || hasLevel))
            return stored == 0 ? new SiteStage(Foundation, id, 0) : new SiteStage(Built, id, stored);

        if (!hasId)
        {
            log.LogWarning("site {Site}: its stage '{Stage}' names no building of the table (id {Id}); the site stands empty",
                site, stage ?? "(not a text)", id);
            return None;
        }
        // the stage says the level when "capdo" does not, and "capdo" says it when the stage is unreadable
        var sound = stored > 0 ? stored : stored < 0 && hasLevel ? level : 0;
        log.LogWarning("site {Site}: stage '{Stage}' with level {Level} does not fit together; restored as {Sound}",
            site, stage ?? "(not a text)", level, Name(sound));
        p.SetString(stageKey, Name(sound));
        if (sound > 0) p.SetInt(levelKey, sound);
        return sound == 0 ? new SiteStage(Foundation, id, 0) : new SiteStage(Built, id, sound);
    }

    /// <summary>The stage name for a level: 0 the foundation, 1 to 3 the building.</summary>
    public static string Name(int level) => level switch
    {
        1 => "cap1",
        2 => "cap2",
        3 => "cap3",
        _ => CongTrinhGoc.Foundation,
    };

    /// <summary>0 for the foundation, 1 to 3 for a building, -1 for anything the game never writes.</summary>
    static int StageLevel(string? stage) => stage switch
    {
        CongTrinhGoc.Foundation => 0,
        "cap1" => 1,
        "cap2" => 2,
        "cap3" => 3,
        _ => -1,
    };
}
