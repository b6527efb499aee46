namespace Homestead.Platform.Audio;

/// <summary>A sound by name; the host keeps its decoded samples in <see cref="HostData"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path, float durationSeconds)
    {
        Name = name;
        Path = path;
        Duration = durationSeconds;
    }

    public string Name { get; }
    public string Path { get; }
    public float Duration { get; }
    public object? HostData { get; set; }

    public override string ToString() => Name;
}
