namespace Homestead.Platform.Store;

/// <summary>
/// Whether changes reach the disk, for telling the player: <see cref="Changed"/> fires once when saving
/// starts to fail and once when it works again, on the frame loop that called the store.
/// </summary>
public sealed class SaveStatus
{
    public bool CanSave { get; private set; } = true;

    public SaveFault Fault { get; private set; }

    /// <summary>What the player was last told, or null while nothing went wrong.</summary>
    public SaveNotice? Notice { get; private set; }

    public event Action<SaveNotice>? Changed;

    internal void Failing(SaveFault fault)
    {
        if (!CanSave)
        {
            return;
        }

        CanSave = false;
        Fault = fault;
        Tell(SaveTexts.CannotSave(fault));
    }

    internal void Working()
    {
        if (CanSave)
        {
            return;
        }

        CanSave = true;
        Fault = SaveFault.None;
        Tell(SaveTexts.SavingAgain);
    }

    private void Tell(SaveNotice notice)
    {
        Notice = notice;
        Changed?.Invoke(notice);
    }
}
