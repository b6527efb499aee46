/*
 * Checks how the language is chosen, stored in the save and picked again at the next start.
 * DeviceLanguage raises Changed when a choice takes effect, SaveStore.StoreLanguage listens, and
 * the value reaches the meta table at the next EndFrame. Resolve then ranks the command line, the
 * saved value and the system's language.
 */
using Homestead.Platform.Clock;
using Homestead.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Homestead.Platform.Tests.Store;

public sealed class LanguageChoiceTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Reads through a connection of its own, so it sees what was written to the file and not what
    /// the store remembers. A missing row and a NULL value both come back as null.
    /// </summary>
    private string? StoredMeta(string name)
    {
        using SqliteConnection file = _folder.Connect();
        using SqliteCommand command = file.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar() as string;
    }

    [Fact]
    public void A_chosen_language_is_written_by_the_next_flush_beside_the_keys_and_read_back_by_the_next_run()
    {
        // The store is closed at the end of this block, so the next one must read the language
        // from disk.
        using (SaveStore store = _folder.Open())
        {
            Assert.Null(store.StoredLanguage);
            var language = new DeviceLanguage("vi");
            language.Changed += store.StoreLanguage;
            // Given in capitals to show that the code is put in lower case before it is stored.
            language.Choose("EN");
            Assert.Equal("en", language.Code);
            // a choice alone, with no key changed, is enough for a write
            store.EndFrame(1);
            Assert.Equal("en", StoredMeta("language"));
            Assert.Empty(_folder.ReadRows());
        }

        using (SaveStore store = _folder.Open())
        {
            Assert.Equal("en", store.StoredLanguage);
        }
    }

    [Theory]
    // asked on the command line, stored in the save, the system's: what the run speaks
    [InlineData("vi", "en", "en", "vi")]
    [InlineData(null, "en", "vi", "en")]
    [InlineData(null, "vi", "en", "vi")]
    [InlineData(null, null, "vi", "vi")]
    [InlineData(null, "fr", "vi", "vi")]  // a save edited to a language the game does not speak
    [InlineData(null, "", "en", "en")]
    public void The_command_line_wins_for_its_run_then_the_saved_choice_then_the_system(string? asked, string? stored, string system, string speaks)
    {
        Assert.Equal(speaks, DeviceLanguage.Resolve(asked, stored, () => new DeviceLanguage(system)).Code);
    }

    [Fact]
    public void Choosing_the_language_already_set_or_one_the_game_does_not_speak_changes_nothing()
    {
        var language = new DeviceLanguage("en");
        var told = new List<string>();
        language.Changed += told.Add;
        language.Choose("en");
        language.Choose("fr");
        Assert.Equal("en", language.Code);
        language.Choose("vi");
        Assert.True(language.IsVietnamese);
        // Three choices give one event: "en" was already set and "fr" is not spoken, so only "vi"
        // is told.
        Assert.Equal(["vi"], told);
    }
}
