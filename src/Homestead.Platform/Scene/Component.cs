using Homestead.Platform.Routines;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform;

/// <summary>
/// A behaviour on a scene object. Hooks run in the engine's order: on load (once, when the object is
/// first active), on activation / deactivation, on start (once, before the first frame), each frame,
/// late each frame, and on removal.
/// </summary>
public abstract class Component
{
    static int nextUid;
    bool enabled = true;

    /// <summary>Unique for the life of the process; never reused.</summary>
    internal readonly int Uid = Interlocked.Increment(ref nextUid);

    public SceneObject Owner { get; internal set; } = null!;

    internal bool Loaded;
    internal bool Started;
    internal bool StartQueued;
    internal bool Activated;
    internal bool Removed;

    public Scene Scene => Owner.Scene ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a scene");
    public Engine Engine => Scene.Engine;
    public GameTime Time => Scene.Engine.Time;
    public Input.InputState Input => Scene.Engine.Input;
    public Store.Prefs Prefs => Scene.Engine.Services.Prefs;
    public ILogger Log => Scene.Engine.Log;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Owner?.Scene?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Removed && Owner != null && Owner.ActiveInHierarchy;

    protected internal virtual void OnLoad() { }
    protected internal virtual void OnActivate() { }
    protected internal virtual void OnDeactivate() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnRemove() { }

    /// <summary>Runs the routine at once up to its first yield; it then resumes on the frame loop.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait?> routine) => Scene.Engine.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => Scene.Engine.Routines.StopAllOf(this);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
}
