/*
 * Tests the in-memory key store: what each key reads back, and which keys its journal marks for
 * the next save. Setters and DeleteKey feed the journal, CopyChangedKeys lists it and ClearChanges
 * empties it.
 */
using Homestead.Platform.Store;

namespace Homestead.Platform.Tests.Store;

public class PrefsTests
{
    [Fact]
    public void A_key_holds_one_type_and_reads_the_default_of_the_other()
    {
        var prefs = new Prefs();
        Assert.False(prefs.HasKey("vang"));
        Assert.Equal(0, prefs.GetInt("vang"));
        Assert.Equal("", prefs.GetString("vang"));

        prefs.SetInt("vang", 42);
        Assert.True(prefs.HasKey("vang"));
        Assert.Equal(42, prefs.GetInt("vang"));
        Assert.Equal("", prefs.GetString("vang"));

        // Setting the other type replaces the number instead of standing beside it, so the count
        // stays 1.
        prefs.SetString("vang", "nhiều");
        Assert.Equal(0, prefs.GetInt("vang"));
        Assert.Equal("nhiều", prefs.GetString("vang"));
        Assert.Equal(1, prefs.Count);

        prefs.DeleteKey("vang");
        Assert.False(prefs.HasKey("vang"));
        Assert.Equal(0, prefs.Count);
    }

    [Fact]
    public void The_journal_holds_real_changes_only_including_deletes()
    {
        var prefs = new Prefs();
        // Load fills in a value without marking it as changed.
        prefs.Load("loaded", PrefValue.Of(1));
        Assert.False(prefs.HasChanges);

        prefs.SetInt("loaded", 1);
        prefs.DeleteKey("never-set");
        Assert.False(prefs.HasChanges);

        prefs.SetInt("loaded", 2);
        prefs.SetString("name", "Lan");
        prefs.SetString("name", "Mai");
        // A deleted key stays in the journal, since the save must still drop its row. "name", set
        // twice, is listed once.
        prefs.DeleteKey("loaded");
        var changed = new List<string>();
        prefs.CopyChangedKeys(changed);
        Assert.True(prefs.HasChanges);
        Assert.Equal(["loaded", "name"], changed.Order(StringComparer.Ordinal));

        prefs.ClearChanges(SaveFolder.Now);
        Assert.False(prefs.HasChanges);
        Assert.Equal("Mai", prefs.GetString("name"));
    }
}
