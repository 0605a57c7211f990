/*
 * Drives the game's sounds through SoundController and SoundManager and judges them by the voices
 * of the silent audio backend. Three tests run a whole GameRun and step some frames before they
 * use the single instances; the last builds a bare host with its own SoundManager. Clips are
 * compared as objects, found by name in the manager's dictionary, so a voice counts only if it
 * plays that very clip.
 */
using Playhouse.Engine.Audio;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Engine.Core;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Frame;

public class SoundPlayersTests
{
    /// <summary>
    /// GameRun names no audio backend when it builds its host, so this cast relies on the host's
    /// default being the silent one.
    /// </summary>
    private static SilentAudioBackend Audio(GameRun run) => (SilentAudioBackend)run.Host.Audio;

    private static List<AudioClip> Sounding(GameRun run) => Audio(run).Voices.Select(v => v.Clip).ToList();

    private static AudioClip Named(string name) => SoundManager.Instance.soundDictionary[name].soundClip;

    [Fact]
    public void Click_follows_the_sound_switch()
    {
        using var run = new GameRun().Start();
        run.Frames(2);
        SoundController.Play_Sound_Clicks();
        var click = SoundController.Instance.Get_AudioClip(Type_Sound.Click);
        Assert.NotNull(click);
        Assert.Contains(click, Sounding(run));

        run.Frames(30);
        SoundController.Toggle_Sound_Click();
        Assert.False(DataSaved.Get_Status_Sound());
        // Counted after the switch is off, with no frame run before the comparison, so an equal
        // count means that the second click opened no voice.
        int before = Audio(run).Voices.Count;
        SoundController.Play_Sound_Clicks();
        Assert.Equal(before, Audio(run).Voices.Count);
    }

    [Fact]
    public void Music_switch_silences_and_restarts_the_scene_tune()
    {
        using var run = new GameRun().Start();
        run.Frames(2);
        SoundManager.Instance.PlayBGMusic("Brivale BGM");
        Assert.Contains(Named("Brivale BGM"), Sounding(run));

        SoundController.Toggle_Music_Click();
        Assert.False(SoundController.Instance.m_AudioSource_Music.Node.ActiveSelf);
        Assert.DoesNotContain(Named("Brivale BGM"), Sounding(run));

        SoundController.Toggle_Music_Click();
        // Exactly one voice may carry the tune: a restart that left the earlier voice sounding
        // would give two.
        var music = Assert.Single(Audio(run).Voices, v => v.Clip == Named("Brivale BGM"));
        Assert.True(music.Loop);
        Assert.True(SoundController.Instance.m_AudioSource_Music.Node.ActiveSelf);
    }

    [Fact]
    public void Scene_loader_picks_the_music_of_each_scene()
    {
        using var run = new GameRun().Start();
        run.Until(() => run.Scene == "Home");
        Utils.Load_Scene(Type_Scene.Home);
        // Read with no frame in between, so the tune must be settled by the time Load_Scene
        // returns.
        Assert.Equal("Brivale BGM", SoundManager.Instance.Current_Music_Name);
        SoundManager.Instance.PlayBGMusic("Dressing Room BGM");
        Assert.Equal("Dressing Room BGM", SoundManager.Instance.Current_Music_Name);
        // An unknown name leaves the current tune's name standing instead of clearing it.
        SoundManager.Instance.PlayBGMusic("No Such Tune");
        Assert.Equal("Dressing Room BGM", SoundManager.Instance.Current_Music_Name);
    }

    [Fact]
    public void First_of_two_entries_with_one_name_plays_and_an_appliance_loop_stops_with_its_source()
    {
        using var host = new Playhouse.Engine.Core.GameHost();
        host.Scenes.Register(0, "A", _ => { });
        host.Scenes.Start(0);
        var first = new AudioClip("first", new short[4410], 44100);
        var second = new AudioClip("second", new short[4410], 44100);
        // The node joins the scene only after soundDatas is set, so the manager has its list when
        // it enters.
        var node = new Node("SoundManager");
        node.AddComponent<SoundManager>().soundDatas = new[]
        {
            new SoundData { soundName = "Sink Loop", soundClip = first },
            new SoundData { soundName = "Sink Loop", soundClip = second },
        };
        host.Scenes.ActiveScene.Add(node);

        var tap = host.Scenes.ActiveScene.CreateNode("tap").AddComponent<AudioSource>();
        var other = host.Scenes.ActiveScene.CreateNode("other").AddComponent<AudioSource>();
        SoundManager.Instance.PlaySound("Sink Loop", tap, true);
        SoundManager.Instance.PlaySound("Sink Loop", other, true);
        var audio = (SilentAudioBackend)host.Audio;
        Assert.All(audio.Voices, v => Assert.Same(first, v.Clip));
        // Assert.All also passes on an empty list; this count proves that both sources are
        // sounding.
        Assert.Equal(2, audio.Voices.Count);

        tap.Stop();
        Assert.Single(audio.Voices);
        Assert.True(other.IsPlaying);
    }
}
