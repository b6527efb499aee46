using System.Numerics;

namespace Homestead.Platform.Rendering;

/// <summary>
/// A component that draws sprites of its own, without an object for each (drifting shadows, flying
/// insects, glints): the renderer asks it for them while it collects the frame. Its sprites take no taps
/// and move no bounds; it is asked every frame, wherever the view is, and leaves out what the view misses.
/// </summary>
public abstract class SpriteSource : Component
{
    protected internal abstract void Collect(ref SpriteSink sink);
}

/// <summary>Where a <see cref="SpriteSource"/> puts the sprites it shows this frame.</summary>
public ref struct SpriteSink
{
    readonly DrawList list;
    readonly Vector2 viewMin, viewMax;
    readonly bool all;
    ref int seq;

    internal SpriteSink(DrawList list, Vector2 viewMin, Vector2 viewMax, bool all, ref int seq)
    {
        this.list = list;
        this.viewMin = viewMin;
        this.viewMax = viewMax;
        this.all = all;
        this.seq = ref seq;
    }

    /// <summary>Whether something within <paramref name="radius"/> of a point can show.</summary>
    public readonly bool Sees(Vector2 at, float radius) =>
        all || (at.X + radius >= viewMin.X && at.X - radius <= viewMax.X && at.Y + radius >= viewMin.Y && at.Y - radius <= viewMax.Y);

    public void Add(Sprite sprite, Vector2 position, Vector2 scale, float rotation, Rgba color, int drawOrder) =>
        SceneRenderer.AddParticle(list, sprite, position, scale, rotation, color, drawOrder, seq++);
}
