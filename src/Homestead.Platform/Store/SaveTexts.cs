/*
 * Builds the bilingual notices about saving: trouble while playing, recovery from it, and what
 * happened to an unusable save at start. Each method picks a Vietnamese and an English phrase in
 * one switch, then wraps both in the same sentence frame. Both arguments are strings, so the
 * compiler won't catch a swap: Vietnamese goes first.
 */
namespace Homestead.Platform.Store;

/// <summary>What the player is told about the save, in Vietnamese and English.</summary>
internal static class SaveTexts
{
    public static readonly SaveNotice SavingAgain = new(
        "Trò chơi đã lưu được trở lại; không mất gì cả.",
        "Saving works again; nothing was lost.");

    /// <summary>
    /// A fault without its own arm falls to the last one and reads as a disk error.
    /// </summary>
    public static SaveNotice CannotSave(SaveFault fault)
    {
        (string vi, string en) = fault switch
        {
            SaveFault.DiskFull => ("ổ đĩa đã đầy", "the disk is full"),
            SaveFault.ReadOnly => ("không ghi được vào thư mục lưu", "the save folder cannot be written"),
            SaveFault.Locked => ("một chương trình khác đang giữ bản lưu", "another program is holding the save"),
            _ => ("ổ đĩa bị lỗi", "the disk reports an error"),
        };
        return new SaveNotice(
            $"Hiện không lưu được trò chơi: {vi}. Tiến trình vẫn được giữ và sẽ được lưu khi có thể.",
            $"The game cannot save right now: {en}. Your progress is kept and will be saved as soon as it can.");
    }

    /// <summary>The notice at start when the save had to be set aside or was not there.</summary>
    public static SaveNotice Recovered(SaveCondition condition, string? keptAs, bool restored, string? backupKeptAs)
    {
        (string vi, string en) = condition switch
        {
            SaveCondition.Missing => ("Không tìm thấy bản lưu", "Your save was missing"),
            SaveCondition.Empty => ("Bản lưu bị trống", "Your save was empty"),
            SaveCondition.Foreign => ("Tệp lưu không phải của trò chơi này", "Your save file was not a Homestead save"),
            _ => ("Bản lưu bị hỏng", "Your save was damaged"),
        };
        // The fragments stay unpunctuated here because each return below supplies its own ending.
        if (keptAs is not null)
        {
            vi += $" nên đã được cất riêng thành {keptAs}";
            en += $", so it was kept aside as {keptAs}";
        }

        if (restored)
        {
            // English needs "so" only if the kept-aside clause hasn't used it already;
            // backupKeptAs is ignored on this path.
            return new SaveNotice(vi + "; trò chơi đã mở lại bản sao lưu gần nhất.",
                en + (keptAs is null ? ", so your last backup was restored." : " and your last backup was restored."));
        }

        // "Too" fits only when the save itself was called damaged, not missing, empty or foreign.
        bool both = condition == SaveCondition.Damaged;
        string viBackup = backupKeptAs is null
            ? "; không có bản sao lưu dùng được"
            : $"; bản sao lưu {(both ? "cũng " : "")}bị hỏng (đã cất riêng thành {backupKeptAs})";
        string enBackup = backupKeptAs is null
            ? "; there was no good backup"
            : $"; the backup was damaged{(both ? " too" : "")} (kept aside as {backupKeptAs})";
        // Damaged, kept as A, backup kept as B gives "Your save was damaged, so it was kept aside
        // as A; the backup was damaged too (kept aside as B), so a new save was started."
        return new SaveNotice(vi + viBackup + " nên trò chơi bắt đầu một bản lưu mới.",
            en + enBackup + ", so a new save was started.");
    }
}

/// <summary>What was found in save.db at start, when it could not simply be opened and played.</summary>
internal enum SaveCondition
{
    /// <summary>
    /// Being first, this is the enum's default value.
    /// </summary>
    Damaged,
    Missing,
    Empty,
    Foreign,
}
