namespace Homestead.Game.Scenes;

/// <summary>
/// A waiting object as a player pointing at it reads it: what it is, in both languages, and how long it still
/// waits, or that it is ready. A building also tells its stock and the stock's cap.
/// </summary>
public readonly record struct WaitingInfo(string NameVi, string NameEn, int SecondsLeft, bool Ready, int Stock = 0, int Cap = 0)
{
    public bool HasStock => Cap > 0;

    /// <summary>Something that counts down to ready: ready once no second is left.</summary>
    public static WaitingInfo Countdown(string nameVi, string nameEn, int secondsLeft) =>
        new(nameVi, nameEn, Math.Max(0, secondsLeft), secondsLeft <= 0);
}

/// <summary>A plot, pen, building or tree that waits on the clock.</summary>
public interface IWaitingInfo
{
    /// <summary>False while nothing waits here: an empty plot or pen, a sowing or a cut under way.</summary>
    bool Waiting(out WaitingInfo info);
}
