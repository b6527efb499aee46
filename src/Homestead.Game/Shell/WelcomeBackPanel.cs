using System.Globalization;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>
/// On the run's first farm frame, after a game closed for more than a minute: what finished meanwhile,
/// grouped and counted. Not shown while the tutorial runs, since it would cover the pointing hand the
/// new player is meant to follow. Modal like any dialog; OK or Esc closes it.
/// </summary>
public sealed class WelcomeBackPanel : Component, IDialog
{
    public const string ObjectName = "DialogWelcomeBack";
    /// <summary>A game closed for this long or less is only a restart, with nothing to tell.</summary>
    public const int MinAwaySeconds = 60;

    /// <summary>The panel (the root's child 0), shown and hidden.</summary>
    public SceneObject panel = null!;
    /// <summary>The list's lines; past the last one, it says there is more.</summary>
    public UiLabel[] lines = Array.Empty<UiLabel>();
    /// <summary>The frame and the list's box, which fit the lines shown.</summary>
    public UiRect frame = null!, box = null!;
    /// <summary>The frame's height without the list's box, and the height of one line in the box.</summary>
    public float frameAround, lineHeight;

    /// <summary>The texts shown, one a line, for a test to read.</summary>
    public readonly List<string> shown = new();

    public bool IsOpen => panel.ActiveSelf;

    // at the end of the first frame, once what the starts put in place (a pen or a building standing in
    // for its site) has restored itself too; the panel is then drawn with that frame
    protected override void OnLateFrame()
    {
        Enabled = false;
        var report = WelcomeBack.Of(Engine.Services);
        // only the run's first farm: a farm loaded again (in another language) has nothing new to tell
        var first = report.Listening;
        report.Close();
        if (!first || report.Away <= MinAwaySeconds || !report.Any || Prefs.HasKey(Keys.huongdan)) return;
        foreach (var (kind, id, count) in report.Finished)
            if (Line(kind, id, count) is { } text) shown.Add(text);
        if (shown.Count == 0) return;
        for (var i = 0; i < lines.Length; i++)
        {
            var last = i == lines.Length - 1 && shown.Count > lines.Length;
            lines[i].Text = last ? Texts.Pick(Engine, "… và thêm nữa", "… and more") : i < shown.Count ? shown[i] : "";
            lines[i].Owner.SetActive(i < shown.Count);
        }
        var listHeight = Math.Min(shown.Count, lines.Length) * lineHeight + 24;
        box.SizeDelta = new System.Numerics.Vector2(box.SizeDelta.X, listHeight);
        frame.SizeDelta = new System.Numerics.Vector2(frame.SizeDelta.X, frameAround + listHeight);
        panel.SetActive(true);
        MainCamera.instance?.lockCam();
    }

    public void Close()
    {
        if (!IsOpen) return;
        btnSound.instance?.click();
        panel.SetActive(false);
        MainCamera.instance?.unLockCam();
    }

    string? Line(WelcomeBack.Kind kind, int id, int count)
    {
        var n = count.ToString(CultureInfo.InvariantCulture) + " × ";
        var data = ManagerData.instance;
        switch (kind)
        {
            case WelcomeBack.Kind.Crop or WelcomeBack.Kind.Fruit when data?.Crop(id) is { } crop:
                return Texts.Pick(Engine, n + crop.nameNSVNI + " đã chín", n + crop.nameNSENG + " ripe");
            case WelcomeBack.Kind.Animal when data?.Animal(id) is { } animal:
                return Texts.Pick(Engine, n + animal.sanpham + " đã sẵn sàng", n + animal.product + " ready");
            case WelcomeBack.Kind.Building when data?.Building(id) is { } building:
                return Texts.Pick(Engine, n + building.sanpham + " đã làm ra", n + building.product + " made");
            case WelcomeBack.Kind.Tree:
                return Texts.Pick(Engine, n + "Cây rừng đã lớn lại", n + "Trees regrown");
            case WelcomeBack.Kind.Rock:
                return Texts.Pick(Engine, n + "Tảng đá đã có lại", n + "Rocks back");
            default:
                return null;
        }
    }
}
