namespace Homestead.Platform.Animation;

/// <summary>Plays one named state (an <see cref="AnimationClip"/>) at a time on its object.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimationClip> states = new();
    AnimationClip? current;
    float time;
    bool finished;

    /// <summary>The state played each time the object becomes active (none if null).</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState => current?.Name;
    public float StateTime => time;
    public bool IsPlaying => current != null && !finished;

    public Animator Add(AnimationClip clip)
    {
        states[clip.Name] = clip;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Plays the state from its beginning (also when it is already playing).</summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var clip))
        {
            Log.LogAnimatorMissing(Owner.Name, name);
            return;
        }
        current = clip;
        time = 0;
        finished = false;
        clip.Apply(Owner, 0);
    }

    /// <summary>Stops posing the object; it keeps the pose it has.</summary>
    public void Stop() => current = null;

    protected internal override void OnActivate()
    {
        if (DefaultState != null) Play(DefaultState);
    }

    protected internal override void OnFrame()
    {
        if (current == null || finished) return;
        time += Time.DeltaTime;
        if (current.Loop)
        {
            if (current.Duration > 0) time %= current.Duration;
            current.Apply(Owner, time);
            return;
        }
        // a finished clip leaves its last pose and lets go of the object, so code can move it again
        current.Apply(Owner, MathF.Min(time, current.Duration));
        if (time >= current.Duration) finished = true;
    }
}
