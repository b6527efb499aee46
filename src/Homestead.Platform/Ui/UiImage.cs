using Homestead.Platform.Rendering;

namespace Homestead.Platform.Ui;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>A UI picture; a fill amount below 1 shows only part of it (bars, timers).</summary>
public sealed class UiImage : UiGraphic
{
    float fill = 1;

    public Sprite? Sprite { get; set; }
    public FillMethod Fill { get; set; } = FillMethod.None;
    /// <summary>0 to 1; the part shown when <see cref="Fill"/> is set.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the element to its sprite's natural size in reference pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rect = Owner.GetComponent<UiRect>();
        if (rect != null) rect.Size = Sprite.NativeUiSize;
    }
}
