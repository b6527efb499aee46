using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Audio;
using Homestead.Platform.Rendering;
using Homestead.Platform.Routines;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>
/// All of the game's sound: the music, an ambient sound every 7 to 13 seconds, and one named effect
/// operation per game event. The sound button mutes and unmutes all three players and remembers it.
/// </summary>
public sealed class btnSound : Component
{
    public static btnSound? instance;

    /// <summary>The effect clips, in the index order of the operations below.</summary>
    public static readonly string[] EffectNames =
    {
        "chuongbo", "phada", "click", "cuacay", "chuongcuu", "chuongga", "chuonglon", "nhamayda",
        "nhamaydau", "nhamaygo", "nhamaynuoc", "nhamayvang", "qualv", "thuhoach", "xaynha",
    };

    public AudioSource musicBG = null!;
    public AudioSource musicrandom = null!;
    public AudioSource musicclick = null!;
    public Sprite? on;
    public Sprite? off;
    public AudioClip[] soundrandom = Array.Empty<AudioClip>();
    public AudioClip[] sound = Array.Empty<AudioClip>();

    UiImage? image;

    protected override void OnLoad() => instance = this;

    protected override void OnStart()
    {
        instance = this;
        image = GetComponent<UiImage>();
        ApplyVolumes();
        if (Prefs.GetInt(Keys.sound) != 1)
        {
            SetPicture(off);
            ToggleMute();
        }
        StartRoutine(randomamthanh());
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    public bool IsOn => Prefs.GetInt(Keys.sound) == 1;

    /// <summary>What one press of a volume button changes, in percent.</summary>
    public const int VolumeStep = 10;

    /// <summary>The music's volume in percent; it carries the ambient sounds too.</summary>
    public int MusicPercent => Percent(Keys.amluongnhac);

    /// <summary>The effects' volume in percent.</summary>
    public int EffectsPercent => Percent(Keys.amluonghieuung);

    public void SetMusicPercent(int percent) => SetPercent(Keys.amluongnhac, percent);

    public void SetEffectsPercent(int percent) => SetPercent(Keys.amluonghieuung, percent);

    // a value edited out of range is held to it; anything but an int is full volume, as is no value
    int Percent(string key) => Prefs.HasInt(key) ? Math.Clamp(Prefs.GetInt(key), 0, 100) : 100;

    void SetPercent(string key, int percent)
    {
        Prefs.SetInt(key, Math.Clamp(percent, 0, 100));
        ApplyVolumes();
    }

    // the volume settings sit on top of each player's own mix, so the effects still play "at full volume" on theirs
    void ApplyVolumes()
    {
        var music = MusicPercent / 100f;
        musicBG.ChannelVolume = music;
        musicrandom.ChannelVolume = music;
        musicclick.ChannelVolume = EffectsPercent / 100f;
    }

    /// <summary>The seven gaps between two ambient sounds, 7 to 13 whole seconds, made once.</summary>
    static readonly Wait[] AmbientGaps = [.. Enumerable.Range(7, 7).Select(static s => Wait.Seconds(s))];

    public IEnumerator<Wait?> randomamthanh()
    {
        // one routine that goes round, rather than a new one started after each sound: the same waits
        // and draws, without an allocation every few seconds
        while (true)
        {
            yield return AmbientGaps[Engine.Services.Random.Next(7, 14) - 7];
            if (soundrandom.Length > 0)
                musicrandom.PlayOneShot(soundrandom[Engine.Services.Random.Next(soundrandom.Length)], 1f);
        }
    }

    public void battat()
    {
        click();
        if (Prefs.GetInt(Keys.sound) == 1)
        {
            Prefs.SetInt(Keys.sound, 0);
            SetPicture(off);
        }
        else
        {
            Prefs.SetInt(Keys.sound, 1);
            SetPicture(on);
        }
        ToggleMute();
    }

    void ToggleMute()
    {
        musicBG.Mute = !musicBG.Mute;
        musicrandom.Mute = !musicrandom.Mute;
        musicclick.Mute = !musicclick.Mute;
    }

    void SetPicture(Sprite? s)
    {
        if (image != null && s != null) image.Sprite = s;
    }

    void Play(int index)
    {
        if (index < sound.Length) musicclick.PlayOneShot(sound[index], 1f);
    }

    public void chuongbo() => Play(0);
    public void phada() => Play(1);
    public void click() => Play(2);
    public void cuacay() => Play(3);
    public void chuongcuu() => Play(4);
    public void chuongga() => Play(5);
    public void chuonglon() => Play(6);
    public void nhamayda() => Play(7);
    public void nhamaydau() => Play(8);
    public void nhamaygo() => Play(9);
    public void nhamaynuoc() => Play(10);
    public void nhamayvang() => Play(11);
    public void qualv() => Play(12);
    public void thuhoach() => Play(13);
    public void xaynha() => Play(14);
}
