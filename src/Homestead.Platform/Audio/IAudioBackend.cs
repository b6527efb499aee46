namespace Homestead.Platform.Audio;

/// <summary>Plays clips on the machine's sound device (or nowhere, when there is none).</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip; null when it could not be played (no device, too many voices).</summary>
    IAudioVoice? Play(AudioClip clip, float volume, bool loop);
}

/// <summary>One playing clip.</summary>
public interface IAudioVoice
{
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Stop();
}
