using Homestead.Game.Scenes;

namespace Homestead.Game.Trees;

/// <summary>The use button of the tool pop-up: a world button whose action is the tree that opened the pop-up.</summary>
public sealed class ToolButton : PopupIcon
{
    readonly List<Action> actions = new();

    public void AddListener(Action a) => actions.Add(a);

    public void RemoveAllListeners() => actions.Clear();

    public int ListenerCount => actions.Count;

    protected override void OnTap()
    {
        for (var i = 0; i < actions.Count; i++) actions[i]();
    }
}
