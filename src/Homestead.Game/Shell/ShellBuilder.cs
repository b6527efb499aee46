/*
 * Builds the farm's sound and settings shell: three audio players under one object, the two round
 * buttons, the settings panel, and the banners about saving. One btnSound serves both the round
 * button and the panel's controls, so it is made first and passed to BuildPanel. One btnSetting
 * likewise gathers the panel, its backdrop, the wait text and the language switch as they are
 * built. Build returns it so that the caller can register the dialog and wire in what is made
 * later.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Audio;
using Homestead.Platform.Rendering;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>The sound and settings buttons, the settings panel, the three audio players and Esc.</summary>
public static class ShellBuilder
{
    public static readonly string[] AmbientClips = { "ambient_birds", "ambient_breeze", "ambient_rooster", "ambient_crickets" };
    public const string MusicClip = "music_farm";

    /// <summary>
    /// Needs the HUD canvas for the buttons and the dialog layer for the panel and banners. The
    /// returned btnSetting already has its dialog, backdrop, waitText and language set.
    /// </summary>
    public static btnSetting Build(Scene scene, UiFactory ui, SceneObject canvas, SceneObject dialogs)
    {
        var engine = scene.Engine;
        var assets = ui.Assets;

        var audio = scene.Create("Audio");
        AudioSource Player(string name)
        {
            var o = new SceneObject(name);
            audio.AddChild(o);
            return o.AddComponent(new AudioSource());
        }
        // Has its clip and PlayOnActivate set here, so the music starts with its object; the other
        // two players get no clip here and are left to btnSound.
        var music = Player("musicBG");
        music.Clip = assets.Clip(MusicClip);
        music.Loop = true;
        music.Volume = 0.55f;
        music.PlayOnActivate = true;
        var random = Player("musicrandom");
        random.Volume = 0.7f;
        var click = Player("musicclick");

        // the sound button's own picture is the on/off icon; a round plate sits behind it
        ui.Image("btnSoundBg", canvas, "btn_round_green", UiFactory.TopRight, new Vector2(-24, -24), new Vector2(84, 84)).RaycastTarget = false;
        // The 56 icon is centred on the 84 plate: the plate's offset of -24 less half the
        // difference, 14, gives -38.
        var soundObj = ui.Element("btnSound", canvas, UiFactory.TopRight, new Vector2(-38, -38), new Vector2(56, 56));
        soundObj.AddComponent(new UiImage { Sprite = ui.Sprite("icon_sound_on"), PreserveAspect = true });
        // ConvertAll keeps order and length, so sound[i] is the clip named by
        // btnSound.EffectNames[i]; soundrandom follows AmbientClips in the same way.
        var sound = soundObj.AddComponent(new btnSound
        {
            musicBG = music,
            musicrandom = random,
            musicclick = click,
            on = ui.Sprite("icon_sound_on"),
            off = ui.Sprite("icon_sound_off"),
            soundrandom = Array.ConvertAll(AmbientClips, assets.Clip),
            sound = Array.ConvertAll(btnSound.EffectNames, assets.Clip),
        });
        soundObj.AddComponent(new UiButton()).AddListener(sound.battat);

        // Made before its button because the button's handler calls it, then attached to that
        // button's object. The offset of -120 leaves 12 clear of the sound plate, which spans 84
        // from -24.
        var setting = new btnSetting();
        var settingBtn = ui.Button("btnSetting", canvas, "btn_round_orange", UiFactory.TopRight, new Vector2(-120, -24), new Vector2(84, 84),
            () => setting.click(), icon: "icon_settings");
        settingBtn.Owner.AddComponent(setting);

        // the open settings panel keeps the farm and the HUD from the pointer; it closes by its own button
        var root = ui.ModalDialog("DialogSetting", dialogs);
        // Child 0 of the modal root is the backdrop that holds the panel. The wait box is added to
        // it after the panel, so it is drawn over the panel.
        setting.dialog = BuildPanel(scene, ui, root.Child(0), setting, sound);
        setting.backdrop = root.Child(0);
        var wait = ui.Image("LanguageWait", root.Child(0), "panel", UiFactory.Center, Vector2.Zero, new Vector2(520, 110));
        wait.RaycastTarget = false;
        setting.waitText = ui.Label("LanguageWaitText", wait.Owner, "", UiFactory.Center, Vector2.Zero, new Vector2(480, 80), 30, bold: true);
        wait.Owner.SetActive(false);

        // The recovery banner exists only when this service is present. Its text is picked once,
        // at build time, in the language then chosen.
        if (engine.Services.Get<SaveRecoveryNotice>() is { } notice)
        {
            var banner = ui.Image("SaveNotice", dialogs, "panel", UiFactory.Top, new Vector2(0, -130), new Vector2(760, 110), new Vector2(0.5f, 1));
            banner.RaycastTarget = false;
            var text = Texts.Pick(engine, notice.Vietnamese, notice.Text);
            var l = ui.Label("SaveNoticeText", banner.Owner, text, UiFactory.Center, Vector2.Zero, new Vector2(700, 80), 24);
            l.Wrap = true;
            banner.Owner.AddComponent(new TimedBanner());
        }

        // Sits at -250 because the recovery banner covers -130 to -240, so both can show at once
        // with 10 between them.
        if (engine.Services.Get<SaveStatus>() is { } status)
        {
            var banner = ui.Image("SaveStatus", dialogs, "panel", UiFactory.Top, new Vector2(0, -250), new Vector2(760, 110), new Vector2(0.5f, 1));
            banner.RaycastTarget = false;
            var l = ui.Label("SaveStatusText", banner.Owner, "", UiFactory.Center, Vector2.Zero, new Vector2(700, 80), 24);
            l.Wrap = true;
            banner.Owner.SetActive(false);
            // The component lives on its own object, not on the banner, which starts switched off:
            // it has to listen to the status while the banner is hidden.
            scene.Create("SaveStatusBanner").AddComponent(new SaveStatusBanner { status = status, banner = banner.Owner, text = l });
        }
        return setting;
    }

    /// <summary>
    /// Here canvas is the settings backdrop. Besides returning the panel, this sets
    /// setting.language, which the caller of Build relies on.
    /// </summary>
    static SceneObject BuildPanel(Scene scene, UiFactory ui, SceneObject canvas, btnSetting setting, btnSound sound)
    {
        var engine = scene.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        var panel = ui.Element("PanelSetting", canvas, UiFactory.Center, Vector2.Zero, new Vector2(560, 420));
        panel.AddComponent(new UiImage { Sprite = ui.Sprite("panel") });
        // Starts at zero scale, so nothing of the panel shows until the open animation grows it.
        panel.LocalScale = Vector3.Zero;
        // The divisor must match the clip's length of 0.28 s, so that the easing runs from 0 to 1:
        // at 0.14 s it is asked for 0.5. OutBack overshoots a little before it settles at full
        // size.
        panel.AddComponent(new Animator()).Add(new AnimationClip(btnSetting.OpenState, 0.28f, false,
            static (o, t) => o.LocalScale = new Vector3(Ease.OutBack(t / 0.28f), Ease.OutBack(t / 0.28f), 1)));

        var title = ui.Image("title", panel, "panel_title", UiFactory.Top, new Vector2(0, 28), new Vector2(340, 84), new Vector2(0.5f, 1));
        title.RaycastTarget = false;
        var titleText = ui.Label("title_text", title.Owner, T("Cài đặt", "Settings"), UiFactory.Center, new Vector2(0, 4), new Vector2(300, 60), 36, TextAlign.Center, Rgba.White, bold: true);
        titleText.Outline = Palette.Text.WithAlpha(0.6f);

        ui.Button("btnClose", panel, "btn_round_orange", UiFactory.TopRight, new Vector2(12, 12), new Vector2(72, 72), setting.click, icon: "icon_close");

        var rows = ui.Image("rows", panel, "panel_inner", UiFactory.Center, new Vector2(0, -20), new Vector2(496, 260));
        rows.RaycastTarget = false;

        // two rows of two settings, each its name over its control
        var lines = ui.Column("lines", rows.Owner, UiFactory.Center, Vector2.Zero, new Vector2(496, 260), 8);
        // Two cells of 232 and the gap of 16 fill the row's 480 exactly; two rows of 116 and the
        // gap of 8 take 240 of the 260 high box.
        var top = ui.Row("settings_top", lines, UiFactory.Center, Vector2.Zero, new Vector2(480, 116), 16);
        var bottom = ui.Row("settings_bottom", lines, UiFactory.Center, Vector2.Zero, new Vector2(480, 116), 16);
        // Returns the control area, not the cell, so callers place their controls below the name.
        // The label's 44 and the control's 68 leave 4 clear in the height of 116.
        SceneObject Cell(string name, SceneObject row, string vi, string en)
        {
            var cell = ui.Element(name + "_row", row, UiFactory.Center, Vector2.Zero, new Vector2(232, 116));
            ui.Label(name + "_label", cell, T(vi, en), UiFactory.Top, Vector2.Zero, new Vector2(232, 44), 28);
            return ui.Element(name + "_control", cell, UiFactory.Bottom, Vector2.Zero, new Vector2(232, 68));
        }

        var toggle = ui.Element("sound_toggle", Cell("sound", top, "Âm thanh", "Sound"), UiFactory.Center, Vector2.Zero, new Vector2(128, 64));
        // The first picture follows the sound state at build time, so sound must be ready before
        // the panel is built.
        var toggleImage = toggle.AddComponent(new UiImage { Sprite = ui.Sprite(sound.IsOn ? "toggle_on" : "toggle_off") });
        // The same handler as the round sound button, so either one switches the same state.
        toggle.AddComponent(new UiButton()).AddListener(sound.battat);
        toggle.AddComponent(new SoundToggle { image = toggleImage, onSprite = ui.Sprite("toggle_on"), offSprite = ui.Sprite("toggle_off") });

        // each language is named in itself, so a player who cannot read the other one finds their own
        var languageCell = Cell("language", top, "Ngôn ngữ", "Language");
        // Made before its two buttons because their handlers are its methods. Their images must be
        // filled in before it starts, since its OnStart sets both sprites.
        var language = languageCell.AddComponent(new LanguageSwitch
        {
            setting = setting,
            chosenSprite = ui.Sprite("btn_green"),
            otherSprite = ui.Sprite("btn_orange"),
        });
        setting.language = language;
        // Both buttons are built orange; LanguageSwitch then turns the chosen one green.
        language.vietnamese = ui.Button("language_vi", languageCell, "btn_orange", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(114, 64),
            language.chooseVietnamese, caption: "Tiếng Việt", fontSize: 20).Owner.GetComponent<UiImage>()!;
        language.english = ui.Button("language_en", languageCell, "btn_orange", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(114, 64),
            language.chooseEnglish, caption: "English", fontSize: 20).Owner.GetComponent<UiImage>()!;

        // The stepper keeps no reference to btnSound: it reads and writes a percentage through the
        // two delegates, so one control serves both volumes.
        void Volume(string name, string vi, string en, Func<int> read, Action<int> write)
        {
            var control = Cell(name, bottom, vi, en);
            var stepper = control.AddComponent(new VolumeStepper { read = read, write = write });
            // Each button takes 6 + 68 = 74 from its side, which leaves 84 of the 232 in the
            // middle, exactly the value label's width.
            ui.Button(name + "_down", control, "btn_round_orange", new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(68, 68), stepper.down, caption: "-", fontSize: 44);
            stepper.value = ui.Label(name + "_value", control, "", UiFactory.Center, Vector2.Zero, new Vector2(84, 64), 28, TextAlign.Center, bold: true);
            ui.Button(name + "_up", control, "btn_round_green", new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(68, 68), stepper.up, caption: "+", fontSize: 40);
        }
        Volume("music", "Nhạc", "Music", () => sound.MusicPercent, sound.SetMusicPercent);
        Volume("effects", "Hiệu ứng", "Effects", () => sound.EffectsPercent, sound.SetEffectsPercent);

        ui.Label("version", panel, "Homestead " + GameInfo.Version, UiFactory.Bottom, new Vector2(0, 14), new Vector2(440, 36), 22, TextAlign.Center, Palette.Border);
        return panel;
    }
}
