namespace Homestead.Platform.Ads;

/// <summary>The load state shared by both kinds of ad: idle, loading, loaded, showing, or destroyed.</summary>
public abstract class AdUnit
{
    internal enum State { Idle, Loading, Loaded, Showing, Destroyed }

    internal readonly AdService Service;
    internal State Current;
    internal double ReadyAt;

    internal AdUnit(AdService service) => Service = service;

    public string UnitId { get; internal set; } = "";

    public bool IsLoaded => Current == State.Loaded;

    public bool IsShowing => Current == State.Showing;

    public bool IsDestroyed => Current == State.Destroyed;

    /// <summary>Seconds a showing ad must run before it counts as watched; zero for ads that pay nothing.</summary>
    internal abstract float WatchSeconds { get; }

    internal abstract void Raise(AdEventKind kind, string? message);

    internal void BeginLoad()
    {
        if (Current is State.Loading or State.Loaded or State.Showing or State.Destroyed) return;
        Current = State.Loading;
        Service.StartLoading(this);
    }

    internal bool BeginShow()
    {
        if (Current != State.Loaded || !Service.TryShow(this)) return false;
        Current = State.Showing;
        return true;
    }
}
