namespace Homestead.Game.Scenes;

/// <summary>
/// The farm's dialogs in the order they are drawn: by the sort order of the canvas they lie on, and on
/// one canvas in the order they were added, the last one on top.
/// </summary>
public sealed class DialogRegistry
{
    readonly List<(IDialog dialog, int layer)> dialogs = new();

    /// <summary>A dialog on the farm's main canvas (layer 0) or on a canvas of that sort order.</summary>
    public void Add(IDialog dialog, int layer = 0) => dialogs.Add((dialog, layer));

    /// <summary>A dialog made of two calls, for one that has no component of its own.</summary>
    public void Add(Func<bool> isOpen, Action close, int layer = 0) => dialogs.Add((new Handle(isOpen, close), layer));

    /// <summary>The open dialog drawn on top of the others, if any is open.</summary>
    public IDialog? TopOpen()
    {
        IDialog? top = null;
        var topLayer = int.MinValue;
        foreach (var (d, layer) in dialogs)
            if (layer >= topLayer && d.IsOpen)
            {
                top = d;
                topLayer = layer;
            }
        return top;
    }

    /// <summary>Closes every open dialog but <paramref name="keep"/>, so one opening never lands on another.</summary>
    public void CloseOthers(IDialog? keep)
    {
        for (var i = dialogs.Count - 1; i >= 0; i--)
            if (dialogs[i].dialog != keep && dialogs[i].dialog.IsOpen) dialogs[i].dialog.Close();
    }

    sealed class Handle(Func<bool> isOpen, Action close) : IDialog
    {
        public bool IsOpen => isOpen();

        public void Close() => close();
    }
}
