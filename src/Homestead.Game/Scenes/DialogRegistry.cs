using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Scenes;

/// <summary>
/// The farm's dialogs in the order they are drawn: by the sort order of the canvas their root lies on, and
/// on one canvas in the order they were added, the last one on top.
/// </summary>
public sealed class DialogRegistry
{
    readonly List<(IDialog Dialog, SceneObject Root)> dialogs = new();

    /// <summary>Every dialog with its root, in the order they were added.</summary>
    public IReadOnlyList<(IDialog Dialog, SceneObject Root)> Entries => dialogs;

    public void Add(IDialog dialog, SceneObject root) => dialogs.Add((dialog, root));

    /// <summary>A dialog made of two calls, for one that has no component of its own.</summary>
    public void Add(Func<bool> isOpen, Action close, SceneObject root) => dialogs.Add((new Handle(isOpen, close), root));

    /// <summary>The open dialog drawn on top of the others, if any is open.</summary>
    public IDialog? TopOpen()
    {
        IDialog? top = null;
        var topLayer = int.MinValue;
        foreach (var (d, root) in dialogs)
        {
            var layer = Layer(root);
            if (layer >= topLayer && d.IsOpen)
            {
                top = d;
                topLayer = layer;
            }
        }
        return top;
    }

    static int Layer(SceneObject root)
    {
        for (var o = root; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } canvas) return canvas.SortOrder;
        return 0;
    }

    /// <summary>Closes every open dialog but <paramref name="keep"/>, so one opening never lands on another.</summary>
    public void CloseOthers(IDialog? keep)
    {
        for (var i = dialogs.Count - 1; i >= 0; i--)
            if (dialogs[i].Dialog != keep && dialogs[i].Dialog.IsOpen) dialogs[i].Dialog.Close();
    }

    sealed class Handle(Func<bool> isOpen, Action close) : IDialog
    {
        public bool IsOpen => isOpen();

        public void Close() => close();
    }
}
