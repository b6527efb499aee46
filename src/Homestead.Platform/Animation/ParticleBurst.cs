/*
 * Simulates a short-lived spray of sprites in parallel arrays, one index per particle. Burst fills
 * the arrays when the object starts, or again on a later call, which discards particles still in
 * flight. OnFrame then ages and moves them, and Emit adds the living ones to the draw list.
 * Positions are offsets from the owner, so a moving owner carries its particles along.
 */
using System.Numerics;
using Homestead.Platform.Rendering;

namespace Homestead.Platform.Animation;

/// <summary>A one-off burst of small sprites (dust, sparkles, leaves) from its object's position.</summary>
public sealed class ParticleBurst : Component
{
    Vector2[] pos = Array.Empty<Vector2>();
    Vector2[] vel = Array.Empty<Vector2>();
    float[] age = Array.Empty<float>();
    float[] spin = Array.Empty<float>();
    int alive;

    public Sprite? Sprite { get; set; }
    public int Count { get; set; } = 12;
    public float MinSpeed { get; set; } = 0.5f;
    public float MaxSpeed { get; set; } = 2f;
    public float Lifetime { get; set; } = 0.8f;
    public float Gravity { get; set; } = -3f;
    public float StartScale { get; set; } = 1f;
    public float EndScale { get; set; } = 0.2f;
    public Rgba Color { get; set; } = Rgba.White;
    public int DrawOrder { get; set; }
    public int Seed { get; set; } = 1;

    public bool IsAlive => alive > 0;

    protected internal override void OnStart() => Burst();

    public void Burst()
    {
        // A fresh generator from Seed makes each burst with unchanged settings identical.
        var rng = new Random(Seed);
        pos = new Vector2[Count];
        vel = new Vector2[Count];
        age = new float[Count];
        spin = new float[Count];
        for (var i = 0; i < Count; i++)
        {
            var a = (float)(rng.NextDouble() * Math.PI * 2);
            var s = MinSpeed + (float)rng.NextDouble() * (MaxSpeed - MinSpeed);
            // The vertical factor runs from 0 to 1.2, so with positive speeds no particle starts
            // downwards.
            vel[i] = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.6f + 0.6f) * s;
            spin[i] = (float)(rng.NextDouble() * 360 - 180);
        }
        alive = Count;
    }

    protected internal override void OnFrame()
    {
        if (alive == 0) return;
        var dt = Time.DeltaTime;
        alive = 0;
        // Loops over the array length, because Count may have changed since the burst.
        for (var i = 0; i < pos.Length; i++)
        {
            if (age[i] >= Lifetime) continue;
            age[i] += dt;
            vel[i].Y += Gravity * dt;
            pos[i] += vel[i] * dt;
            if (age[i] < Lifetime) alive++;
        }
    }

    internal void Emit(DrawList list, ref int seq)
    {
        if (Sprite == null || alive == 0) return;
        var origin = Owner.Position;
        for (var i = 0; i < pos.Length; i++)
        {
            // Skipping expired slots also keeps t below 1 and avoids dividing by a zero Lifetime.
            // At age 0.4 of 0.8, t is 0.5: half the alpha, and scale 0.6 by default.
            if (age[i] >= Lifetime) continue;
            var t = age[i] / Lifetime;
            var c = Color.WithAlpha(Color.Alpha * (1 - t));
            SceneRenderer.AddParticle(list, Sprite, new Vector2(origin.X, origin.Y) + pos[i], Ease.Lerp(StartScale, EndScale, t),
                spin[i] * age[i], c, DrawOrder, seq++);
        }
    }
}
