namespace Homestead.Platform.Audio;

/// <summary>
/// The silent backend: plays nothing but keeps a log of what would have been heard, with each voice
/// "playing" for the length of its clip on the engine's unscaled time. Used without a sound device and in
/// tests.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly Func<double> now;
    readonly List<Voice> voices = new();

    public RecordingAudioBackend(Func<double> now) => this.now = now;

    public readonly List<(string clip, float volume, bool loop)> Played = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.Name, volume, loop));
        var v = new Voice(this, clip, volume, loop, now());
        voices.Add(v);
        if (voices.Count > 256) voices.RemoveAll(x => !x.IsPlaying);
        return v;
    }

    /// <summary>Voices playing now with a volume above zero.</summary>
    public IEnumerable<string> Audible()
    {
        foreach (var v in voices)
            if (v.IsPlaying && v.Volume > 0) yield return v.Clip.Name;
    }

    sealed class Voice : IAudioVoice
    {
        readonly RecordingAudioBackend owner;
        readonly bool loop;
        readonly double started;
        bool stopped;

        public Voice(RecordingAudioBackend owner, AudioClip clip, float volume, bool loop, double started)
        {
            this.owner = owner;
            Clip = clip;
            Volume = volume;
            this.loop = loop;
            this.started = started;
        }

        public AudioClip Clip { get; }
        public float Volume { get; set; }
        public bool IsPlaying => !stopped && (loop || owner.now() - started < Clip.Duration);
        public void Stop() => stopped = true;
    }
}
