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

    /// <summary>Seconds from a stamp read from the save to now, by the save's own record of its last write.</summary>
    public static int Elapsed(int stamp, EngineServices services) => Elapsed(stamp, services.Clock.Now, services.Prefs.SavedAt);

    /// <summary>
    /// Seconds from a stored stamp to now. The save records the local time of its last write
    /// (<paramref name="savedAt"/>): the stamp was taken that year, or the year before when its clock
    /// seconds lie past those of the write (a stamp of 31 December written out on 1 January). The
    /// stamp then is a full date-time, so every New Year since counts, and a clock set back counts as 0.
    /// A save that does not record the time falls back to <see cref="ElapsedWithoutYear"/>.
    /// </summary>
    public static int Elapsed(int stamp, DateTime now, DateTime? savedAt)
    {
        if (savedAt is not { } saved) return ElapsedWithoutYear(stamp, now);
        var year = stamp > Of(saved) ? saved.Year - 1 : saved.Year;
        if (!TryDateOf(stamp, year, out var at)) return 0;
        var whole = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        var seconds = (whole - at).Ticks / TimeSpan.TicksPerSecond;
        return seconds <= 0 ? 0 : Saturate(seconds);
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
