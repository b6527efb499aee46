using Homestead.Platform;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Scenes;

/// <summary>
/// Lets the pictures on its object sway gently about their foot, as plants do in a breeze. The sway is
/// added only when they are drawn, so it costs nothing each frame, moves no collider, and adds to any turn
/// the object makes itself. Each object sways in its own phase and pace, taken from where it stands, so
/// neighbours never move in step.
/// </summary>
public sealed class Sway : Component
{
    /// <summary>Trees turn at most this far either way; a crop, light and low, more.</summary>
    public const float TreeDegrees = 1.2f, CropDegrees = 2.5f;

    public float degrees = TreeDegrees;
    /// <summary>Seconds of one sway there and back, before each object's own variation.</summary>
    public float period = 3.6f;

    static readonly List<SpriteRenderer> scratch = new();

    protected override void OnStart()
    {
        var p = Owner.Position;
        var phase = Fraction(p.X * 0.618f + p.Y * 0.377f);
        var pace = 0.85f + 0.3f * Fraction(p.X * 0.291f - p.Y * 0.733f);
        scratch.Clear();
        Owner.GetComponents(scratch);
        foreach (var r in scratch) r.Sway = new IdleSway(degrees, period * pace, phase);
    }

    static float Fraction(float v) => v - MathF.Floor(v);
}
