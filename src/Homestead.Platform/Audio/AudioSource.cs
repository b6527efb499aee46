namespace Homestead.Platform.Audio;

/// <summary>
/// A player: a clip, looping, volume and a mute switch, and one-shot sounds that overlap. Muting silences
/// what plays without stopping it.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<(IAudioVoice voice, float scale)> oneShots = new();
    IAudioVoice? main;
    bool mute;
    float volume = 1;
    float channel = 1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    /// <summary>Start the clip when the object becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>The player's setting on top of <see cref="Volume"/>: what it plays, one-shots included, is
    /// heard at their own volume times this, so a sound "at full volume" follows the player's slider.</summary>
    public float ChannelVolume
    {
        get => channel;
        set
        {
            channel = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Apply();
        }
    }

    public bool IsPlaying => main is { IsPlaying: true };

    IAudioBackend Backend => Engine.Services.Audio;

    public void Play()
    {
        main?.Stop();
        main = Clip == null ? null : Backend.Play(Clip, Heard, Loop);
    }

    public void Stop()
    {
        main?.Stop();
        main = null;
    }

    /// <summary>Plays a clip once on top of whatever this player is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        oneShots.RemoveAll(static s => !s.voice.IsPlaying);
        var v = Backend.Play(clip, Heard * volumeScale, false);
        if (v != null) oneShots.Add((v, volumeScale));
    }

    float Heard => mute ? 0 : volume * channel;

    void Apply()
    {
        var v = Heard;
        if (main != null) main.Volume = v;
        foreach (var (voice, scale) in oneShots) voice.Volume = v * scale;
    }

    protected internal override void OnActivate()
    {
        if (PlayOnActivate) Play();
    }

    protected internal override void OnDeactivate() => StopEverything();

    protected internal override void OnRemove() => StopEverything();

    void StopEverything()
    {
        Stop();
        foreach (var (voice, _) in oneShots) voice.Stop();
        oneShots.Clear();
    }
}
