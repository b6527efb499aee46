using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Core;

/// <summary>A fixed label in the display language, set once on start.</summary>
public sealed class translateText : Component
{
    public string vni = "";
    public string eng = "";

    protected override void OnStart()
    {
        var text = Texts.Pick(Engine, vni, eng);
        if (GetComponent<UiLabel>() is { } label) label.Text = text;
        else if (GetComponent<TextRenderer>() is { } world) world.Text = text;
    }
}
