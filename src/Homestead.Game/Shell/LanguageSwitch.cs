using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>
/// The language buttons of the settings panel. A choice goes to the platform, which stands in for the
/// device and keeps it; the farm is then loaded again, since every label takes its text when the scene
/// loads, so the whole screen switches at once. All progress is in the save, so nothing is lost by it
/// once what the player set going before the panel opened is done: a reward still flying would be
/// lost with its credit, and a cut or a sowing pays or writes its keys seconds after its tap. The panel
/// blocks new taps meanwhile, and a panel closed early keeps its backdrop until the reload; a dialog that
/// opens anyway (a level-up, the exit question) is answered first.
/// </summary>
public sealed class LanguageSwitch : Component
{
    /// <summary>Longer than the slowest action a tap starts (a tree's cut, 2.5 s) takes to pay.</summary>
    public const float SettleSeconds = 3f;

    public btnSetting setting = null!;
    public UiImage vietnamese = null!, english = null!;
    public Sprite? chosenSprite, otherSprite;
    /// <summary>The exit: a reload would take the leaving the player said yes to away.</summary>
    public btnThoatGame? exit;
    /// <summary>The farm's dialogs: one that opened meanwhile (the exit question, a level-up's screen) is the
    /// player's to close before the reload takes it away.</summary>
    public DialogRegistry? dialogs;

    bool reloading;

    /// <summary>True from a choice until the farm loads again in it.</summary>
    public bool Pending => reloading;
    readonly List<RecieveCoin> flying = new();

    /// <summary>Set across the reload, so that the farm opens with the settings panel where the player left it.</summary>
    public sealed class Reopen
    {
        public bool settings;
    }

    protected override void OnStart() => Show();

    public void chooseVietnamese() => Choose("vi");

    public void chooseEnglish() => Choose("en");

    void Choose(string code)
    {
        btnSound.instance?.click();
        var language = Engine.Services.Language;
        if (language.Code == code) return;
        language.Choose(code);
        Show();
        reloading = true;
    }

    protected override void OnFrame()
    {
        if (!reloading || Time.SceneTime - setting.openedAt < SettleSeconds) return;
        if (exit is { IsLeaving: true } || OtherDialogOpen()) return;
        flying.Clear();
        Scene.FindAll(flying);
        if (flying.Count > 0) return;
        reloading = false;
        if (Engine.Services.Get<Reopen>() is not { } reopen) Engine.Services.Set(reopen = new Reopen());
        reopen.settings = setting.check;
        Engine.LoadScene(SceneNumbers.Farm);
    }

    bool OtherDialogOpen()
    {
        if (dialogs == null) return false;
        var entries = dialogs.Entries;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Dialog != setting && entries[i].Dialog.IsOpen) return true;
        return false;
    }

    void Show()
    {
        var vi = Texts.Vietnamese(Engine);
        vietnamese.Sprite = vi ? chosenSprite : otherSprite;
        english.Sprite = vi ? otherSprite : chosenSprite;
    }
}
