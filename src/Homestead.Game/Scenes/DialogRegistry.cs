namespace Homestead.Game.Scenes;

/// <summary>The farm's dialogs in the order they are drawn, the last one on top.</summary>
public sealed class DialogRegistry
{
    readonly List<IDialog> dialogs = new();

    public int Count => dialogs.Count;

    public IDialog this[int i] => dialogs[i];

    public void Add(IDialog dialog) => dialogs.Add(dialog);

    /// <summary>A dialog made of two calls, for one that has no component of its own.</summary>
    public void Add(Func<bool> isOpen, Action close) => dialogs.Add(new Handle(isOpen, close));

    /// <summary>The open dialog drawn on top of the others, if any is open.</summary>
    public IDialog? TopOpen()
    {
        for (var i = dialogs.Count - 1; i >= 0; i--)
            if (dialogs[i].IsOpen) return dialogs[i];
        return null;
    }

    /// <summary>Closes every open dialog but <paramref name="keep"/>, so one opening never lands on another.</summary>
    public void CloseOthers(IDialog? keep)
    {
        for (var i = dialogs.Count - 1; i >= 0; i--)
            if (dialogs[i] != keep && dialogs[i].IsOpen) dialogs[i].Close();
    }

    sealed class Handle(Func<bool> isOpen, Action close) : IDialog
    {
        public bool IsOpen => isOpen();

        public void Close() => close();
    }
}
