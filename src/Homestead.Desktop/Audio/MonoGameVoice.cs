using Homestead.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Homestead.Desktop.Audio;

/// <summary>
/// One play of a clip. When its instance goes back to the pool the voice lets go of it, so a game
/// holding an old voice can never stop or turn down a later sound that reuses the instance.
/// </summary>
internal sealed class MonoGameVoice(LoadedClip clip, SoundEffectInstance instance, bool loop) : IAudioVoice
{
    SoundEffectInstance? instance = instance;
    float volume = instance.Volume;

    public bool Loop { get; } = loop;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (instance != null) instance.Volume = volume;
        }
    }

    public bool IsPlaying => instance is { State: SoundState.Playing };

    public void Stop() => instance?.Stop();

    /// <summary>Returns the instance to its clip for reuse; the voice is silent from now on.</summary>
    public void Release()
    {
        if (instance == null) return;
        instance.Stop();
        clip.Pooled.Push(instance);
        instance = null;
    }
}
