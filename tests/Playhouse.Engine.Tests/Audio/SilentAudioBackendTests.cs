/*
 * Checks the timing and voice bookkeeping of the silent backend that a new GameHost starts with.
 * Each test plays clips directly through host.Audio, without any scene node, then steps the host
 * at 60 frames a second and asks whether the returned voice still sounds. No real time passes, so
 * the results depend only on the number of steps.
 */
using Playhouse.Engine.Audio;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Audio;

public class SilentAudioBackendTests
{
    private const float Frame = 1 / 60f;

    // One second of silence at 1 kHz: easy sums for the timing below.
    private static AudioClip Clip(float seconds = 1f) => new("test", new short[(int)(seconds * 1000)], 1000);

    private static void Run(GameHost host, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) host.Step(Frame);
    }

    /// <summary>
    /// Run works in whole frames, so the cases sit just either side of the one-second end: 0.98 s
    /// becomes 59 frames (about 0.983 s) and 1.02 s becomes 61 (about 1.017 s).
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, true)]
    [InlineData(0.98f, false, true)]
    [InlineData(1.02f, false, false)]
    [InlineData(1.02f, true, true)]
    [InlineData(5.5f, true, true)]
    public void A_voice_plays_for_its_clip_length_unless_it_loops(float after, bool loop, bool expected)
    {
        using var host = new GameHost();
        var voice = host.Audio.Play(Clip(), 1f, loop);
        Run(host, after);
        Assert.Equal(expected, host.Audio.IsPlaying(voice));
    }

    [Fact]
    public void Time_scale_does_not_stretch_a_sound()
    {
        using var host = new GameHost();
        // Game time stands still at scale zero, yet the voice must still end after 66 steps, so
        // its clock has to be the unscaled one.
        host.Time.TimeScale = 0f;
        var voice = host.Audio.Play(Clip(), 1f, false);
        Run(host, 1.1f);
        Assert.False(host.Audio.IsPlaying(voice));
    }

    [Fact]
    public void Turning_loop_off_finishes_the_pass_in_progress()
    {
        using var host = new GameHost();
        var voice = host.Audio.Play(Clip(), 1f, true);
        Run(host, 2.5f);
        // Cleared in the middle of the third pass, which ends at 3.0 s. The voice therefore sounds
        // at 2.9 s and is gone at 3.1 s.
        host.Audio.SetLoop(voice, false);
        Run(host, 0.4f);
        Assert.True(host.Audio.IsPlaying(voice));
        Run(host, 0.2f);
        Assert.False(host.Audio.IsPlaying(voice));
    }

    [Fact]
    public void Stop_ends_one_voice_and_leaves_the_others()
    {
        using var host = new GameHost();
        var a = host.Audio.Play(Clip(), 1f, true);
        var b = host.Audio.Play(Clip(), 1f, true);
        host.Audio.Stop(a);
        Assert.False(host.Audio.IsPlaying(a));
        Assert.True(host.Audio.IsPlaying(b));
        host.Audio.StopAll();
        Assert.False(host.Audio.IsPlaying(b));
    }

    [Fact]
    public void Bad_requests_give_no_voice_and_are_ignored()
    {
        using var host = new GameHost();
        Assert.False(host.Audio.Play(null, 1f, false).IsValid);
        // A clip without samples is refused even when looping, as a pass of zero length could
        // never advance.
        Assert.False(host.Audio.Play(new AudioClip("empty", [], 44100), 1f, true).IsValid);
        // No voice has been issued by this host, so the number matches nothing; the calls below
        // must pass quietly instead of throwing.
        var stale = new AudioVoice(12345);
        host.Audio.Stop(stale);
        host.Audio.SetVolume(stale, 0.5f);
        host.Audio.SetLoop(stale, true);
        Assert.False(host.Audio.IsPlaying(stale));
    }

    [Fact]
    public void Voices_report_what_sounds_with_its_volume()
    {
        using var host = new GameHost();
        var backend = Assert.IsType<SilentAudioBackend>(host.Audio);
        var voice = backend.Play(Clip(), 2f, false);
        backend.SetVolume(voice, 0.25f);
        var v = Assert.Single(backend.Voices);
        Assert.Equal(0.25f, v.Volume);
        // A finished voice leaves the list by itself, without a call to Stop.
        Run(host, 1.1f);
        Assert.Empty(backend.Voices);
    }
}
