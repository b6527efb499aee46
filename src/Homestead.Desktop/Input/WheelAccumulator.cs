namespace Homestead.Desktop.Input;

/// <summary>
/// Turns MonoGame's running wheel total into whole 120-unit notches. A trackpad reports many small
/// steps; they add up here, so one swipe zooms as much as one notch and not once per frame.
/// </summary>
internal sealed class WheelAccumulator
{
    public const int UnitsPerNotch = 120;

    int? lastTotal;
    int remainder;

    /// <summary>The whole notches since the last call; positive is away from the user.</summary>
    public int Take(int runningTotal)
    {
        var delta = lastTotal.HasValue ? unchecked(runningTotal - lastTotal.Value) : 0;
        lastTotal = runningTotal;
        remainder += delta;
        var notches = remainder / UnitsPerNotch;
        remainder -= notches * UnitsPerNotch;
        return notches;
    }

    /// <summary>Drops a part-turned notch, e.g. when the window loses focus.</summary>
    public void ClearRemainder() => remainder = 0;
}
