namespace Homestead.Platform.Animation;

/// <summary>A named motion: <see cref="Apply"/> poses the object for a time in seconds since the clip began.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, bool loop, Action<SceneObject, float> apply)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
        Apply = apply;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public Action<SceneObject, float> Apply { get; }
}
