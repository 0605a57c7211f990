/*
 * Checks that the sound list built from a library opens a wave file only when its clip is first
 * read, in a uniquely named temporary folder made before the test and deleted after it.
 */
using Playhouse.Engine.Audio;
using Playhouse.Game.Frame;

namespace Playhouse.Game.Tests.Frame;

public class SoundDataTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-sound-data-" + Guid.NewGuid().ToString("N"));

    public SoundDataTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void The_players_list_reads_a_clip_when_it_is_first_asked_for_and_keeps_it()
    {
        // No gone.wav is ever written: its entry must keep its place in the list and give a null
        // clip.
        var library = new SoundLibrary([new SoundEntry("Pop", "pop.wav", 0.5f), new SoundEntry("Gone", "gone.wav")], _dir);
        var datas = SoundManager.Load_Sound_Datas(library);

        // Written only after the list was built: a clip read up front would have been missing.
        WavFile.Write(Path.Combine(_dir, "pop.wav"), new short[120], 44100);

        Assert.Equal(["Pop", "Gone"], datas.Select(d => d.soundName));
        Assert.Equal(0.5f, datas[0].volume);
        Assert.Equal(120, datas[0].soundClip.FrameCount);
        Assert.Same(datas[0].soundClip, library.GetClip("Pop"));
        Assert.Null(datas[1].soundClip);
    }
}
