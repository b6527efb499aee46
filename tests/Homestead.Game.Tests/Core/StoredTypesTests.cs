/*
 * Checks that StoredRanges.DropWrongTypes deletes a number key holding text, warns about it once
 * and leaves real numbers alone. Both loggers write to the same Logs, so a needless warning from
 * Prefs itself would also break the single-warning assertion.
 */
using Homestead.Game.Core;
using Homestead.Game.Tests.Rewards;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Tests.Core;

public class StoredTypesTests
{
    [Fact]
    public void Checking_the_number_keys_at_start_logs_only_the_keys_that_really_hold_text()
    {
        var logs = new Logs();
        var prefs = new Prefs(logs.CreateLogger("save"));
        prefs.SetInt("coin", 600);
        prefs.SetInt("wood", 500);
        prefs.SetInt("lua", 3);
        prefs.SetString("stone", "lots");

        StoredRanges.DropWrongTypes(prefs, logs.CreateLogger("game"), ["lua"], ["trung"]);

        var warning = Assert.Single(logs.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Contains("stone", warning.Message);
        Assert.False(prefs.HasKey("stone"));
        Assert.Equal(600, prefs.GetInt("coin"));
        Assert.Equal(3, prefs.GetInt("lua"));
    }
}
