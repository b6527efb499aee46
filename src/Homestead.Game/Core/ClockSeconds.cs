using Homestead.Platform.Clock;

namespace Homestead.Game.Core;

/// <summary>
/// The game's timestamp: day-of-year × 86400 + hour × 3600 + minute × 60 + second of the local time,
/// from one reading of the clock. The year takes no part, which is why every waiting object measures
/// the time that passed through <see cref="Elapsed"/>.
/// </summary>
public static class ClockSeconds
{
    public const int Day = 86400;

    public static int Of(DateTime t) => t.DayOfYear * Day + t.Hour * 3600 + t.Minute * 60 + t.Second;

    public static int Now(IClock clock) => Of(clock.Now);

    /// <summary>
    /// Seconds from a stored stamp to now. When now is below the stamp and the stamp's day of year is
    /// later than today's, the year wrapped (a game closed in December and opened in January): the stamp
    /// belongs to last year, so the length of that year is added. Any other negative time (the clock was
    /// set back) counts as 0.
    /// </summary>
    public static int Elapsed(int stamp, DateTime now)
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

    public static int Elapsed(int stamp, IClock clock) => Elapsed(stamp, clock.Now);

    static int Saturate(long v) => v > int.MaxValue ? int.MaxValue : (int)v;
}
