using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>The switch in the settings panel follows the stored sound choice.</summary>
public sealed class SoundToggle : Component
{
    public UiImage image = null!;
    public Sprite? onSprite, offSprite;

    protected override void OnLateFrame()
    {
        var want = Prefs.GetInt(Keys.sound) == 1 ? onSprite : offSprite;
        if (want != null && image.Sprite != want) image.Sprite = want;
    }
}
