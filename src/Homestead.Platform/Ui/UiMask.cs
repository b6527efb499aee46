namespace Homestead.Platform.Ui;

/// <summary>Clips its children, in drawing and hit tests, to its own rect.</summary>
public sealed class UiMask : Component
{
}
