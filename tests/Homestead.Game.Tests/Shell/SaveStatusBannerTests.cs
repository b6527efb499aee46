/*
 * Locks the save file from a second SQLite connection and follows the notice the player gets, in
 * both languages, from the first failed write to the first that succeeds.
 */
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Ui;
using Microsoft.Data.Sqlite;

namespace Homestead.Game.Tests.Shell;

public class SaveStatusBannerTests
{
    [Theory]
    [InlineData("en", "The game cannot save right now: another program is holding the save.", "Saving works again; nothing was lost.")]
    [InlineData("vi", "Hiện không lưu được trò chơi: một chương trình khác đang giữ bản lưu.", "Trò chơi đã lưu được trở lại; không mất gì cả.")]
    public void The_player_is_told_once_when_saving_fails_and_once_when_it_works_again(string language, string cannot, string again)
    {
        using var farm = FarmHarness.Start(language: language);
        farm.Frames(5);
        Assert.Null(farm.Scene.Find("SaveStatus"));

        using (var other = new SqliteConnection($"Data Source={Path.Combine(farm.DataDir, "save.db")};Pooling=False"))
        {
            other.Open();
            // A transaction that is not deferred takes SQLite's write lock at once, so the game's
            // write of the coins fails until the rollback.
            using var holding = other.BeginTransaction(deferred: false);
            farm.Prefs.SetInt("coin", 1234);
            farm.Frames(3);
            Assert.StartsWith(cannot, farm.Get<UiLabel>("SaveStatusText").Text);

            // the banner goes after a while; the failure goes on without a second notice
            farm.Seconds(10);
            Assert.Null(farm.Scene.Find("SaveStatus"));
            holding.Rollback();
        }

        farm.Seconds(6);
        Assert.Equal(again, farm.Get<UiLabel>("SaveStatusText").Text);
        // No pending changes means the 1234 coins set during the lock have been written after all.
        Assert.False(farm.Prefs.HasChanges);
    }
}
