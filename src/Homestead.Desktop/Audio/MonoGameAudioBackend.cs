using Homestead.Platform.Audio;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Homestead.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame: each clip is decoded once, each play gets a sound instance, and
/// instances that finished go back to their clip for the next play. At most <see cref="MaxVoices"/>
/// sound at once; past that the oldest one-shot gives way.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    public const int MaxVoices = 32;

    readonly ILogger log;
    readonly List<MonoGameVoice> playing = new();
    readonly HashSet<string> failedClips = new(StringComparer.Ordinal);

    MonoGameAudioBackend(ILogger log) => this.log = log;

    /// <summary>The MonoGame backend when the machine has a sound device, else the silent one.</summary>
    public static IAudioBackend Create(ILogger log, Func<double> unscaledTime)
    {
        try
        {
            // opening OpenAL happens on the first sound; try it now rather than on the first click
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioBackend(log);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            log.LogWarning("no audio device: playing silent ({Reason})", e.GetBaseException().Message);
            return new RecordingAudioBackend(unscaledTime);
        }
    }

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        var effect = Effect(clip);
        if (effect == null) return null;
        Reap();
        if (playing.Count >= MaxVoices && !DropOldestOneShot()) return null;
        var instance = effect.Pooled.Count > 0 ? effect.Pooled.Pop() : effect.Sound.CreateInstance();
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        var voice = new MonoGameVoice(effect, instance, loop);
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            voice.Release();
            return null;
        }
        playing.Add(voice);
        return voice;
    }

    LoadedClip? Effect(AudioClip clip)
    {
        if (clip.HostData is LoadedClip loaded) return loaded;
        if (failedClips.Contains(clip.Name)) return null;
        try
        {
            loaded = new LoadedClip(SoundEffect.FromFile(clip.Path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            failedClips.Add(clip.Name);
            log.LogError("sound {Clip} cannot be played: {Reason}", clip.Name, e.Message);
            return null;
        }
        clip.HostData = loaded;
        return loaded;
    }

    /// <summary>Hands the instances of finished or stopped voices back to their clips.</summary>
    void Reap()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].IsPlaying) continue;
            playing[i].Release();
            playing.RemoveAt(i);
        }
    }

    bool DropOldestOneShot()
    {
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i].Loop) continue;
            playing[i].Stop();
            playing[i].Release();
            playing.RemoveAt(i);
            return true;
        }
        return false;
    }
}
