/*
 * Checks how an AudioSource component drives voices in the host's audio backend: starting,
 * looping, one-shots, volume, and falling silent when stopped, deactivated or destroyed. Each test
 * builds its own GameHost, hangs a source on a node of the persistent scene and moves time only by
 * stepping the host. Results are read from the source's IsPlaying and from the silent backend's
 * list of sounding voices.
 */
using Playhouse.Engine.Audio;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// At 1000 samples a second the sample count equals milliseconds, so the default clip lasts
    /// exactly one second.
    /// </summary>
    private static AudioClip Clip(string name = "clip", float seconds = 1f) => new(name, new short[(int)(seconds * 1000)], 1000);

    private static void Run(GameHost host, float seconds)
    {
        // Rounded because the division may fall just short of a whole number, and truncating would
        // lose a frame. 0.6 s gives 36 steps.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) host.Step(Frame);
    }

    private static AudioSource NewSource(GameHost host, string name = "source") =>
        host.Scenes.PersistentScene.CreateNode(name).AddComponent<AudioSource>();

    /// <summary>
    /// Looks up the current backend on each call, so after host.Audio is replaced it returns the
    /// new one. The cast throws if the host uses another kind.
    /// </summary>
    private static SilentAudioBackend Backend(GameHost host) => (SilentAudioBackend)host.Audio;

    [Fact]
    public void Play_sounds_for_the_clip_length_and_restarts_when_called_again()
    {
        using var host = new GameHost();
        var source = NewSource(host);
        source.Clip = Clip();
        source.Play();
        Run(host, 0.6f);
        source.Play();
        Run(host, 0.6f);
        // 1.2 s have passed, more than the clip's length, so it sounds only because the second
        // Play began again from zero. That pass ends at 1.0 s, before the 1.1 s reached below.
        Assert.True(source.IsPlaying);
        Assert.Single(Backend(host).Voices);
        Run(host, 0.5f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_without_touching_other_sources()
    {
        using var host = new GameHost();
        var tap = NewSource(host, "tap");
        var shower = NewSource(host, "shower");
        tap.Clip = Clip("sink");
        shower.Clip = Clip("shower");
        tap.Loop = shower.Loop = true;
        tap.Play();
        shower.Play();
        Run(host, 3f);
        tap.Stop();
        Assert.False(tap.IsPlaying);
        Assert.True(shower.IsPlaying);
        Assert.Equal("shower", Assert.Single(Backend(host).Voices).Clip.Name);
    }

    [Fact]
    public void One_shots_play_beside_the_main_voice_and_stop_with_the_source()
    {
        using var host = new GameHost();
        var source = NewSource(host);
        source.Clip = Clip("music");
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Clip("pop", 0.2f), 0.5f);
        source.PlayOneShot(Clip("pop", 0.2f));
        var voices = Backend(host).Voices;
        Assert.Equal(3, voices.Count);
        // The main voice comes first, then the one-shots in call order. A one-shot's volume is its
        // own scale times the source's: 0.5 × 0.5 = 0.25, and 0.5 × 1 with the scale left out.
        Assert.Equal([0.5f, 0.25f, 0.5f], voices.Select(v => v.Volume));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(Backend(host).Voices);
    }

    [Fact]
    public void Deactivating_the_node_silences_it_and_an_inactive_source_stays_quiet()
    {
        using var host = new GameHost();
        var source = NewSource(host, "music");
        source.Clip = Clip();
        source.Loop = true;
        source.Play();
        source.Node.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on an inactive node is ignored without an error; the source needs another Play once
        // the node is active again.
        source.Play();
        Assert.False(source.IsPlaying);
        source.Node.SetActive(true);
        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_is_off_by_default_and_when_on_plays_at_start_and_on_each_enable()
    {
        using var host = new GameHost();
        var quiet = NewSource(host);
        quiet.Clip = Clip();
        Assert.False(quiet.PlayOnAwake);

        var auto = NewSource(host);
        auto.Clip = Clip();
        auto.PlayOnAwake = true;
        // Play on awake takes effect when the component starts, so one step is needed before
        // checking.
        host.Step(Frame);
        Assert.False(quiet.IsPlaying);
        Assert.True(auto.IsPlaying);
        Run(host, 1.1f);
        Assert.False(auto.IsPlaying);
        auto.Enabled = false;
        // Enabling again plays at once, with no step in between.
        auto.Enabled = true;
        Assert.True(auto.IsPlaying);
    }

    [Fact]
    public void Changing_loop_and_volume_reaches_the_sounding_voice()
    {
        using var host = new GameHost();
        var source = NewSource(host);
        source.Clip = Clip();
        source.Loop = true;
        source.Play();
        source.Volume = 0.3f;
        Assert.Equal(0.3f, Backend(host).Voices[0].Volume);
        Run(host, 1.5f);
        // Loop is cleared halfway through the second pass, which still runs to its end at 2.0 s:
        // sounding at 1.9 s, finished at 2.1 s.
        source.Loop = false;
        Run(host, 0.4f);
        Assert.True(source.IsPlaying);
        Run(host, 0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_new_backend_takes_over_and_the_old_one_is_silenced()
    {
        using var host = new GameHost();
        var source = NewSource(host);
        source.Clip = Clip();
        source.Loop = true;
        source.Play();
        // Kept before the swap, since Backend(host) would return the new backend afterwards.
        var old = Backend(host);
        host.Audio = new SilentAudioBackend(host.Time);
        source.Play();
        Assert.Empty(old.Voices);
        Assert.Single(Backend(host).Voices);
    }

    [Fact]
    public void Destroying_the_node_stops_its_sound()
    {
        using var host = new GameHost();
        var source = NewSource(host);
        source.Clip = Clip();
        source.Loop = true;
        source.Play();
        source.Node.Destroy();
        // Silence is checked after a frame has run, not at the moment of Destroy.
        host.Step(Frame);
        Assert.Empty(Backend(host).Voices);
    }
}
