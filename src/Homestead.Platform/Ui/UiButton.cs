namespace Homestead.Platform.Ui;

/// <summary>A clickable element; its click actions can be replaced at run time.</summary>
public sealed class UiButton : Component, IUiPointerClickHandler, IUiPointerDownHandler, IUiPointerUpHandler
{
    readonly List<Action> listeners = new();

    public bool Interactable { get; set; } = true;
    /// <summary>True while the pointer holds the button down (the host darkens it).</summary>
    public bool Pressed { get; private set; }

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveAllListeners() => listeners.Clear();

    public int ListenerCount => listeners.Count;

    /// <summary>Runs the click actions as a player's click would (nothing if disabled or hidden).</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        foreach (var a in listeners.ToArray()) a();
        return true;
    }

    void IUiPointerClickHandler.OnPointerClick(UiPointerEvent e) => Click();

    void IUiPointerDownHandler.OnPointerDown(UiPointerEvent e) => Pressed = Interactable;

    void IUiPointerUpHandler.OnPointerUp(UiPointerEvent e) => Pressed = false;

    protected internal override void OnDeactivate() => Pressed = false;
}
