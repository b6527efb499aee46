/*
 * Checks ClockSeconds, which packs a moment into an int of day-of-year and time of day, and later
 * turns that stamp back into elapsed seconds. Since the stamp holds no year, Elapsed has to place
 * it in one using the times the save was written and opened. The first theories feed it plain
 * dates, and two facts then run the same sum through a real SaveStore on disk, whose clock is a
 * lambda over a local variable that the test moves. The last theories cover stamps outside the
 * valid range and saves with no recorded write time.
 */
using Homestead.Game.Core;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging.Abstractions;

namespace Homestead.Game.Tests.Core;

public class ClockSecondsTests
{
    [Fact]
    public void Stamp_is_day_of_year_and_time_of_day_without_the_year()
    {
        // Days count from 1, so midnight on 1 January is 86400 and not 0.
        Assert.Equal(86400, ClockSeconds.Of(new DateTime(2026, 1, 1, 0, 0, 0)));
        Assert.Equal(365 * 86400 + 86100, ClockSeconds.Of(new DateTime(2026, 12, 31, 23, 55, 0)));
        // A leap year ends on day 366: 366 * 86400 + 86399 = 31708799, the largest stamp a real
        // date can give.
        Assert.Equal(31708799, ClockSeconds.Of(new DateTime(2024, 12, 31, 23, 59, 59)));
        // Both years have 365 days, so 1 March is day 60 in each. In a leap year it would be day
        // 61 and the stamps would differ by 86400.
        Assert.Equal(ClockSeconds.Of(new DateTime(2025, 3, 1, 8, 0, 0)), ClockSeconds.Of(new DateTime(2027, 3, 1, 8, 0, 0)));
        Assert.Equal(1, ClockSeconds.Of(new DateTime(2026, 5, 2, 0, 0, 0)) - ClockSeconds.Of(new DateTime(2026, 5, 1, 23, 59, 59)));
    }

    /// <summary>
    /// Noon in mid-June keeps shifts of minutes, hours or a day clear of New Year and 29 February,
    /// so a case built on it tests only the clock change it names.
    /// </summary>
    static readonly DateTime June = new(2026, 6, 15, 12, 0, 0);

    /// <summary>(why, when the stamp was taken, when the save was last written, now, seconds elapsed).</summary>
    public static TheoryData<string, DateTime, DateTime, DateTime, int> SavedCases => new()
    {
        { "clock set back a day", June, June, June.AddDays(-1), 0 },
        { "clock set back 10 minutes", June, June, June.AddMinutes(-10), 0 },
        { "clock set back to last year's day after", June, June, June.AddYears(-1).AddDays(1), 0 },
        { "40 seconds later", June, June.AddSeconds(1), June.AddSeconds(40), 40 },
        { "23:55 on 31 December to 00:05 on 1 January", new DateTime(2026, 12, 31, 23, 55, 0), new DateTime(2026, 12, 31, 23, 55, 0), new DateTime(2027, 1, 1, 0, 5, 0), 600 },
        { "a stamp of 31 December written out on 1 January", new DateTime(2026, 12, 31, 23, 59, 59), new DateTime(2027, 1, 1, 0, 0, 0), new DateTime(2027, 1, 1, 0, 0, 9), 10 },
        { "across 29 February", new DateTime(2028, 2, 28, 12, 0, 0), new DateTime(2028, 2, 28, 12, 0, 0), new DateTime(2028, 3, 1, 12, 0, 0), 2 * 86400 },
        { "31 December of a leap year to New Year", new DateTime(2028, 12, 31, 23, 0, 0), new DateTime(2029, 1, 1, 0, 0, 0), new DateTime(2029, 1, 1, 1, 0, 0), 7200 },
        { "closed 400 days", new DateTime(2025, 3, 1, 8, 0, 0), new DateTime(2025, 3, 1, 8, 0, 0), new DateTime(2026, 4, 5, 8, 0, 0), 400 * 86400 },
        { "closed over two New Years and a leap day", new DateTime(2027, 12, 30, 0, 0, 0), new DateTime(2027, 12, 30, 0, 0, 0), new DateTime(2029, 1, 2, 0, 0, 0), 369 * 86400 },
    };

    /// <summary>
    /// The write time fixes the stamp's year. A stamp from 31 December in a save written on 1
    /// January must belong to the year before, so 1 second to midnight plus 9 after it gives 10.
    /// When the clock now reads earlier than the stamp the result is 0, even at 16 June 2025 for a
    /// stamp of 15 June 2026, where the days of year alone would suggest one day.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavedCases))]
    public void Elapsed_seconds_by_the_time_the_save_was_written(string because, DateTime stamped, DateTime savedAt, DateTime now, int expected)
    {
        // Assert.True is used because it accepts a message, so a failure prints the case's
        // description.
        Assert.True(expected == ClockSeconds.Elapsed(ClockSeconds.Of(stamped), now, savedAt), because);
    }

    /// <summary>(why, when the stamp was taken, the save's last write, when this run opened it, now, seconds elapsed).</summary>
    public static TheoryData<string, DateTime, DateTime, DateTime, DateTime, int> InRunCases => new()
    {
        { "taken in this run and not yet written out", June, new DateTime(2026, 6, 1, 9, 0, 0), June.AddMinutes(-30), June.AddMinutes(5), 300 },
        { "taken and written out in this run", June, June, June.AddMinutes(-30), June.AddMinutes(5), 300 },
        { "taken on 31 December, not yet written out on 1 January", new DateTime(2026, 12, 31, 23, 59, 59), new DateTime(2026, 12, 31, 22, 0, 0), new DateTime(2026, 12, 31, 20, 0, 0), new DateTime(2027, 1, 1, 0, 0, 9), 10 },
        { "the last run's 31 December read on 1 January", new DateTime(2026, 12, 31, 23, 55, 0), new DateTime(2026, 12, 31, 23, 55, 0), new DateTime(2027, 1, 1, 0, 4, 0), new DateTime(2027, 1, 1, 0, 5, 0), 600 },
        { "clock set back a day in this run", June, June, June.AddHours(-4), June.AddDays(-1), 0 },
        { "taken after the clock was set back in this run", June.AddDays(-1).AddMinutes(-1), June, June.AddHours(-4), June.AddDays(-1), 60 },
        { "closed 400 days, read at start", new DateTime(2025, 3, 1, 8, 0, 0), new DateTime(2025, 3, 1, 8, 0, 0), new DateTime(2026, 4, 5, 8, 0, 0), new DateTime(2026, 4, 5, 8, 0, 1), 400 * 86400 + 1 },
        { "closed over a leap day, read at start", new DateTime(2028, 2, 28, 12, 0, 0), new DateTime(2028, 2, 28, 12, 0, 0), new DateTime(2028, 3, 1, 11, 0, 0), new DateTime(2028, 3, 1, 12, 0, 0), 2 * 86400 },
    };

    /// <summary>
    /// Here the stamp may be newer than the last write, so the opening time is needed as well. In
    /// the first case the save dates from 1 June and the stamp from 15 June; the run opened at
    /// 11:30 that day, so the noon stamp belongs to this run and 12:05 gives 300 seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(InRunCases))]
    public void Elapsed_seconds_of_a_stamp_taken_in_this_run_or_read_from_the_last(string because, DateTime stamped, DateTime savedAt, DateTime openedAt, DateTime now, int expected)
    {
        Assert.True(expected == ClockSeconds.Elapsed(ClockSeconds.Of(stamped), now, savedAt, openedAt), because);
    }

    [Fact]
    public void A_stamp_written_in_a_run_reads_back_in_that_run_as_the_minutes_since()
    {
        // A fresh GUID gives the test its own folder, so runs side by side never share a save.
        var dir = Path.Combine(Path.GetTempPath(), "homestead-clock-" + Guid.NewGuid().ToString("N"));
        // The store gets a lambda over this variable, so assigning to it later moves the store's
        // clock too.
        var now = new DateTime(2026, 6, 1, 9, 0, 0);
        try
        {
            // A first run that ends on 1 June leaves an earlier write time behind, which makes the
            // 15 June stamp newer than the save the second run opens.
            using (var last = SaveStore.Open(dir, NullLogger.Instance, () => now))
            {
                last.Prefs.SetInt("coin", 600);
            }

            now = June;
            using var store = SaveStore.Open(dir, NullLogger.Instance, () => now);
            var stamp = ClockSeconds.Of(now);
            store.Prefs.SetInt("timeodat (1)", stamp);
            now = June.AddMinutes(5);
            Assert.Equal(300, ClockSeconds.Elapsed(store.Prefs.GetInt("timeodat (1)"), now, store.Prefs.SavedBeforeRun, store.Prefs.OpenedAt, store.Prefs.SavedAt));

            // Flushing moves the write time into this run. The stamp must still count from noon,
            // so ten minutes give 600.
            store.Flush();
            now = June.AddMinutes(10);
            Assert.Equal(600, ClockSeconds.Elapsed(stamp, now, store.Prefs.SavedBeforeRun, store.Prefs.OpenedAt, store.Prefs.SavedAt));
        }
        finally
        {
            // The store is declared inside the try block, so it is disposed before this delete
            // runs.
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_stamp_of_the_last_run_still_counts_every_year_after_this_run_has_written()
    {
        var dir = Path.Combine(Path.GetTempPath(), "homestead-clock-" + Guid.NewGuid().ToString("N"));
        var now = new DateTime(2025, 3, 1, 8, 0, 0);
        try
        {
            using (var last = SaveStore.Open(dir, NullLogger.Instance, () => now))
            {
                last.Prefs.SetInt("timeodat (1)", ClockSeconds.Of(now));
            }

            // 400 days later the loading writes a key before the plot looks at its stamp
            now = now.AddDays(400);
            using var store = SaveStore.Open(dir, NullLogger.Instance, () => now);
            store.Prefs.SetInt("coin", 600);
            // This write moves SavedAt to 5 April 2026. Judged by that time alone, the 1 March
            // stamp would fall in 2026 and count 35 days instead of 400, which is why
            // SavedBeforeRun is passed too.
            store.Flush();
            now = now.AddSeconds(1);
            Assert.Equal(400 * 86400 + 1, ClockSeconds.Elapsed(store.Prefs.GetInt("timeodat (1)"), now,
                store.Prefs.SavedBeforeRun, store.Prefs.OpenedAt, store.Prefs.SavedAt));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Valid stamps run from 86400 (day 1, midnight) to 367 * 86400 - 1 (the last second of day
    /// 366). The values here lie outside that range on both sides, and 367 * 86400 is the first one
    /// past the top.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(367 * 86400)]
    [InlineData(int.MaxValue)]
    public void A_stamp_no_day_has_counts_no_time(int stamp)
    {
        Assert.Equal(0, ClockSeconds.Elapsed(stamp, June, June));
    }

    // saves written before they recorded their time: the stamp's day of year decides the year
    public static TheoryData<string, DateTime, DateTime, int> Cases => new()
    {
        { "same day", new DateTime(2026, 6, 1, 10, 0, 0), new DateTime(2026, 6, 1, 10, 0, 40), 40 },
        { "days later", new DateTime(2026, 6, 1, 10, 0, 0), new DateTime(2026, 6, 3, 10, 0, 0), 2 * 86400 },
        { "across New Year", new DateTime(2026, 12, 31, 23, 55, 0), new DateTime(2027, 1, 1, 0, 5, 0), 600 },
        { "across New Year after a leap year", new DateTime(2024, 12, 31, 23, 0, 0), new DateTime(2025, 1, 1, 1, 0, 0), 7200 },
        { "from 30 December into January", new DateTime(2026, 12, 30, 12, 0, 0), new DateTime(2027, 1, 2, 12, 0, 0), 3 * 86400 },
        { "clock set back an hour", new DateTime(2026, 6, 1, 10, 0, 0), new DateTime(2026, 6, 1, 9, 0, 0), 0 },
        { "clock set back to earlier the same day", new DateTime(2026, 6, 2, 10, 0, 0), new DateTime(2026, 6, 2, 0, 30, 0), 0 },
        { "no time", new DateTime(2026, 6, 1, 10, 0, 0), new DateTime(2026, 6, 1, 10, 0, 0), 0 },
    };

    /// <summary>
    /// With null for the write time, a stamp whose day of year is later than today's is put in the
    /// previous year: day 365 at 23:55 read on day 1 at 00:05 gives 600. A later time on the same
    /// day counts as a clock set back and gives 0, not almost a year.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Elapsed_seconds_from_a_stamp_of_a_save_without_its_time(string because, DateTime saved, DateTime now, int expected)
    {
        Assert.True(expected == ClockSeconds.Elapsed(ClockSeconds.Of(saved), now, null), because);
    }
}
