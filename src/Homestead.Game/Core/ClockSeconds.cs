using Homestead.Platform;

namespace Homestead.Game.Core;

/// <summary>
/// The game's timestamp: day-of-year × 86400 + hour × 3600 + minute × 60 + second of the local time,
/// from one reading of the clock. The year takes no part, which is why every waiting object measures
/// the time that passed through <see cref="Elapsed(int, EngineServices)"/>.
/// </summary>
public static class ClockSeconds
{
    public const int Day = 86400;

    public static int Of(DateTime t) => t.DayOfYear * Day + t.Hour * 3600 + t.Minute * 60 + t.Second;

    public static int Now(Platform.Clock.IClock clock) => Of(clock.Now);

    /// <summary>Seconds from a stamp in the save to now, by the save's own record of when it was written.</summary>
    public static int Elapsed(int stamp, EngineServices services) =>
        Elapsed(stamp, services.Clock.Now, services.Prefs.SavedBeforeRun, services.Prefs.OpenedAt, services.Prefs.SavedAt);

    /// <summary>
    /// Seconds from a stamp to now. A stamp is the time of one write, either of this run (since
    /// <paramref name="openedAt"/>) or one the save held before it: when its clock seconds fall on a
    /// moment of this run, up to now or the run's last write (<paramref name="lastWrite"/>), that is when
    /// it was taken (a stamp not yet written out, or one of 31 December read on 1 January). Otherwise it
    /// lies at or before the save's last write before this run (<paramref name="savedAt"/>): that year,
    /// or the year before when its clock seconds lie past those of the write. The stamp then is a full
    /// date-time, so every New Year since counts, and a clock set back counts as 0. A save that does not
    /// record the time falls back to <see cref="ElapsedWithoutYear"/>.
    /// </summary>
    public static int Elapsed(int stamp, DateTime now, DateTime? savedAt, DateTime? openedAt = null, DateTime? lastWrite = null)
    {
        var whole = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        DateTime at;
        if (openedAt is { } opened && InRun(stamp, opened, Later(whole, lastWrite ?? savedAt ?? opened), out var inRun)) at = inRun;
        else if (savedAt is not { } saved) return ElapsedWithoutYear(stamp, now);
        else if (!TryLatest(stamp, saved, out at)) return 0;
        var seconds = (whole - at).Ticks / TimeSpan.TicksPerSecond;
        return seconds <= 0 ? 0 : Saturate(seconds);
    }

    static DateTime Later(DateTime a, DateTime b) => a > b ? a : b;

    /// <summary>The moment of this run, between its opening and <paramref name="latest"/>, that has these clock seconds.</summary>
    static bool InRun(int stamp, DateTime opened, DateTime latest, out DateTime at) =>
        TryLatest(stamp, Later(latest, opened), out at) && at >= opened.AddTicks(-(opened.Ticks % TimeSpan.TicksPerSecond));

    /// <summary>The latest moment at or before <paramref name="limit"/> that has these clock seconds.</summary>
    static bool TryLatest(int stamp, DateTime limit, out DateTime at)
    {
        var year = stamp > Of(limit) ? limit.Year - 1 : limit.Year;
        return TryDateOf(stamp, year, out at);
    }

    /// <summary>
    /// For saves that do not record when they were written: when now is below the stamp and the stamp's
    /// day of year is later than today's, the year wrapped (a game closed in December and opened in
    /// January): the stamp belongs to last year, so the length of that year is added. Any other negative
    /// time (the clock was set back) counts as 0.
    /// </summary>
    public static int ElapsedWithoutYear(int stamp, DateTime now)
    {
        var current = Of(now);
        var elapsed = (long)current - stamp;
        if (elapsed >= 0) return Saturate(elapsed);
        var stampDay = stamp / Day;
        if (stampDay > now.DayOfYear)
        {
            var lastYear = now.Year - 1;
            var wrapped = elapsed + (long)(DateTime.IsLeapYear(lastYear) ? 366 : 365) * Day;
            if (wrapped >= 0) return Saturate(wrapped);
        }
        return 0;
    }

    /// <summary>The local date-time of a stamp in a given year; false for a stamp no day of that year has.</summary>
    static bool TryDateOf(int stamp, int year, out DateTime at)
    {
        at = default;
        if (year < 1 || year > 9999 || stamp < Day) return false;
        var day = stamp / Day;
        if (day > (DateTime.IsLeapYear(year) ? 366 : 365)) return false;
        at = new DateTime(year, 1, 1).AddDays(day - 1).AddSeconds(stamp % Day);
        return true;
    }

    static int Saturate(long v) => v > int.MaxValue ? int.MaxValue : (int)v;
}
