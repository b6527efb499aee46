using Microsoft.Xna.Framework.Audio;

namespace Homestead.Desktop.Audio;

/// <summary>A decoded clip and its idle instances, kept in the clip's host data.</summary>
internal sealed class LoadedClip(SoundEffect sound)
{
    public SoundEffect Sound { get; } = sound;
    public Stack<SoundEffectInstance> Pooled { get; } = new();
}
