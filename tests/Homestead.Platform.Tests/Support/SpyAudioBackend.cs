using Homestead.Platform.Audio;

namespace Homestead.Platform.Tests.Support;

/// <summary>Hands out voices that keep playing until stopped, so a test can read each one's volume.</summary>
internal sealed class SpyAudioBackend : IAudioBackend
{
    public List<Voice> Voices { get; } = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var v = new Voice(clip.Name) { Volume = volume };
        Voices.Add(v);
        return v;
    }

    internal sealed class Voice(string clip) : IAudioVoice
    {
        public string Clip { get; } = clip;
        public float Volume { get; set; }
        public bool IsPlaying { get; private set; } = true;
        public void Stop() => IsPlaying = false;
    }
}
