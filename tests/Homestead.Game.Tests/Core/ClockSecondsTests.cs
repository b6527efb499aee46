using Homestead.Game.Core;

namespace Homestead.Game.Tests.Core;

public class ClockSecondsTests
{
    [Fact]
    public void Stamp_is_day_of_year_and_time_of_day_without_the_year()
    {
        Assert.Equal(86400, ClockSeconds.Of(new DateTime(2026, 1, 1, 0, 0, 0)));
        Assert.Equal(365 * 86400 + 86100, ClockSeconds.Of(new DateTime(2026, 12, 31, 23, 55, 0)));
        Assert.Equal(31708799, ClockSeconds.Of(new DateTime(2024, 12, 31, 23, 59, 59)));
        Assert.Equal(ClockSeconds.Of(new DateTime(2025, 3, 1, 8, 0, 0)), ClockSeconds.Of(new DateTime(2027, 3, 1, 8, 0, 0)));
        Assert.Equal(1, ClockSeconds.Of(new DateTime(2026, 5, 2, 0, 0, 0)) - ClockSeconds.Of(new DateTime(2026, 5, 1, 23, 59, 59)));
    }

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

    [Theory]
    [MemberData(nameof(Cases))]
    public void Elapsed_seconds_from_a_stored_stamp(string because, DateTime saved, DateTime now, int expected)
    {
        Assert.True(expected == ClockSeconds.Elapsed(ClockSeconds.Of(saved), now), because);
    }
}
