using Homestead.Platform;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Scenes;

/// <summary>Sets its sprite's draw order from its own position, once, on start.</summary>
public sealed class SortOder : Component
{
    protected override void OnStart()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.DrawOrder = DepthRule.Order(Owner);
    }
}

/// <summary>
/// Draws an animal figure just in front of (or behind) another object's sprite: its order is
/// <see cref="mau"/>'s sprite order plus <see cref="i"/>, read at this start, so <see cref="mau"/> must
/// come earlier in the tree when its own order is set on start.
/// </summary>
public sealed class SortOderForSke : Component
{
    public SceneObject? mau;
    public int i;

    protected override void OnStart()
    {
        var own = GetComponent<SpriteRenderer>();
        var baseRenderer = mau?.GetComponent<SpriteRenderer>();
        if (own != null && baseRenderer != null) own.DrawOrder = baseRenderer.DrawOrder + i;
    }
}

/// <summary>Sets its sprite's draw order from another object's position plus an offset.</summary>
public sealed class SortOderthem1 : Component
{
    public SceneObject? mau;
    public int i;

    protected override void OnStart()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null && mau != null) r.DrawOrder = DepthRule.Order(mau) + i;
    }
}

/// <summary>Sets its particle burst's draw order from its own position.</summary>
public sealed class sortOderParticle : Component
{
    protected override void OnStart()
    {
        var p = GetComponent<Platform.Animation.ParticleBurst>();
        if (p != null) p.DrawOrder = DepthRule.Order(Owner);
    }
}
