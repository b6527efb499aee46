using Homestead.Platform;

namespace Homestead.Game.Shell;

/// <summary>
/// What finished while the game was closed, as each waiting object reports it when it restores itself on
/// the run's first farm: the welcome-back panel lists it. One rule for every wait: a wait of W seconds,
/// e seconds old at the restore, ended while the game was closed iff e ≥ W and e − away &lt; W (it had not
/// ended when the game closed). A building counts the units its restore adds for the time away.
/// </summary>
public sealed class WelcomeBack
{
    /// <summary>What finished, in the order the panel lists it.</summary>
    public enum Kind { Crop, Fruit, Animal, Building, Tree, Rock }

    readonly SortedDictionary<(Kind kind, int id), int> finished = new();

    WelcomeBack(int away) => Away = away;

    /// <summary>Seconds from the save's last write before this run to the run's first farm.</summary>
    public int Away { get; }

    /// <summary>True until the panel has taken the list: a later start (a building raised a level, the farm
    /// loaded again in another language) restores nothing that finished while the game was closed.</summary>
    public bool Listening { get; private set; } = true;

    /// <summary>What finished, by kind and id, with how many (or how many units).</summary>
    public IEnumerable<(Kind kind, int id, int count)> Finished
    {
        get
        {
            foreach (var (key, count) in finished) yield return (key.kind, key.id, count);
        }
    }

    public bool Any => finished.Count > 0;

    /// <summary>The run's collector, made at its first use.</summary>
    public static WelcomeBack Of(EngineServices services)
    {
        if (services.Get<WelcomeBack>() is { } made) return made;
        var away = services.Prefs.SavedBeforeRun is { } saved ? (services.Clock.Now - saved).TotalSeconds : 0;
        var collector = new WelcomeBack((int)Math.Clamp(away, 0, int.MaxValue));
        services.Set(collector);
        return collector;
    }

    /// <summary>A wait of <paramref name="wait"/> seconds, restored <paramref name="elapsed"/> seconds after its last save.</summary>
    public static void Waited(EngineServices services, Kind kind, int id, int wait, int elapsed)
    {
        var c = Of(services);
        if (c.Listening && elapsed >= wait && (long)elapsed - c.Away < wait) c.Add(kind, id, 1);
    }

    /// <summary>A building whose restore makes <paramref name="stockAfter"/>(e) of the stock after e seconds.</summary>
    public static void Made(EngineServices services, int building, int elapsed, Func<int, int> stockAfter)
    {
        var c = Of(services);
        if (!c.Listening) return;
        var units = stockAfter(elapsed) - stockAfter(Math.Max(0, elapsed - c.Away));
        if (units > 0) c.Add(Kind.Building, building, units);
    }

    /// <summary>The panel has the list; nothing more is taken in this run.</summary>
    public void Close() => Listening = false;

    void Add(Kind kind, int id, int count)
    {
        // the panel names trees and rocks as such, not by their kind: one line each, whatever the kinds
        if (kind is Kind.Tree or Kind.Rock) id = 0;
        finished[(kind, id)] = finished.GetValueOrDefault((kind, id)) + count;
    }
}
