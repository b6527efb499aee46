/*
 * Tests how an audio source mixes its looping clip and its one-shots. A voice's loudness is its
 * own scale times the source volume times the channel volume, and mute forces it to zero while the
 * voice keeps running. Some tests read what the fixture's audio reports as audible, while others
 * install a spy backend to read each voice's volume.
 */
using Homestead.Platform.Audio;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// The last argument is the length in seconds. At 0.1 s a frame, the coin lasts five frames and
    /// the moo twenty.
    /// </summary>
    static readonly AudioClip Music = new("music", "music.wav", 30);
    static readonly AudioClip Moo = new("moo", "moo.wav", 2);
    static readonly AudioClip Coin = new("coin", "coin.wav", 0.5f);

    [Fact]
    public void Mute_silences_what_plays_without_stopping_it()
    {
        var f = new EngineFixture();
        var source = Source(f);
        source.Clip = Music;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Moo);

        source.Mute = true;
        f.Step(5);
        Assert.Empty(f.Audio.Audible());
        Assert.True(source.IsPlaying);
        // Started while muted, yet expected in the audible list after unmuting, so mute must not
        // discard new one-shots.
        source.PlayOneShot(Coin);
        Assert.Empty(f.Audio.Audible());

        source.Mute = false;
        Assert.Equal(["music", "moo", "coin"], f.Audio.Audible());

        source.Owner.SetActive(false);
        Assert.Empty(f.Audio.Audible());
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Two_one_shots_in_one_frame_both_play_and_end_with_their_clips()
    {
        var f = new EngineFixture();
        var source = Source(f);
        // Both sounds start from one frame callback, so the second would expose a source that cuts
        // off its previous one-shot.
        source.GetComponent<Probe>()!.WhenFrame = p =>
        {
            if (p.Time.FrameCount != 2) return;
            source.PlayOneShot(Coin);
            source.PlayOneShot(Coin, 0.5f);
        };

        f.Step(2);
        Assert.Equal([("coin", 1f, false), ("coin", 0.5f, false)], f.Audio.Played);
        Assert.Equal(["coin", "coin"], f.Audio.Audible());
        f.Step(5);
        Assert.Empty(f.Audio.Audible());
    }

    [Fact]
    public void A_one_shot_keeps_its_own_loudness_through_mute_and_volume_changes()
    {
        var f = new EngineFixture();
        var spy = new SpyAudioBackend();
        // Installed before the source is created, so its voices go to the spy.
        f.Services.AudioBackend = spy;
        var source = Source(f);
        source.Clip = Music;
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(Moo, 0.5f);

        source.Mute = true;
        Assert.All(spy.Voices, v => Assert.Equal(0f, v.Volume));
        source.Mute = false;
        Assert.Equal([("music", 0.8f), ("moo", 0.4f)], spy.Voices.Select(v => (v.Clip, v.Volume)), Near);
        source.Volume = 0.5f;
        // The one-shot keeps its 0.5 scale as the source volume changes: 0.8 × 0.5 = 0.4, then 0.5
        // × 0.5 = 0.25.
        Assert.Equal([("music", 0.5f), ("moo", 0.25f)], spy.Voices.Select(v => (v.Clip, v.Volume)), Near);
    }

    [Fact]
    public void The_channel_volume_scales_what_plays_and_what_starts_later_and_mute_still_wins()
    {
        var f = new EngineFixture();
        var spy = new SpyAudioBackend();
        f.Services.AudioBackend = spy;
        var source = Source(f);
        source.Clip = Music;
        source.Volume = 0.8f;
        source.Play();
        source.ChannelVolume = 0.5f;
        source.PlayOneShot(Moo, 1f);
        Assert.Equal([("music", 0.4f), ("moo", 0.4f)], spy.Voices.Select(v => (v.Clip, v.Volume)), Near);

        source.Mute = true;
        // Changed under mute, the channel stays silent until unmuting, when both voices come back
        // at 0.8 × 0.25 = 0.2.
        source.ChannelVolume = 0.25f;
        Assert.All(spy.Voices, v => Assert.Equal(0f, v.Volume));
        source.Mute = false;
        Assert.Equal([("music", 0.2f), ("moo", 0.2f)], spy.Voices.Select(v => (v.Clip, v.Volume)), Near);
        source.ChannelVolume = 0;
        source.PlayOneShot(Moo, 1f);
        Assert.All(spy.Voices, v => Assert.Equal(0f, v.Volume));
    }

    /// <summary>
    /// Compares volumes with a tolerance because products such as 0.8 × 0.5 may round. The hash
    /// uses the name alone, since nearly equal floats can hash differently.
    /// </summary>
    static readonly IEqualityComparer<(string, float)> Near =
        EqualityComparer<(string, float)>.Create((a, b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-5f, v => v.Item1.GetHashCode());

    static AudioSource Source(EngineFixture f)
    {
        AudioSource? source = null;
        f.Load(s =>
        {
            var o = s.Create("Speaker");
            // Puts a Probe on the same object, where a test can fetch it to run code inside a
            // frame.
            f.Probe(o);
            source = o.AddComponent<AudioSource>();
        });
        return source!;
    }
}
