/*
 * Checks how SoundLibrary reads its JSON list and fetches clips, above all that bad input gives
 * defaults, an empty list or null instead of an exception. Tests either hand JSON text straight to
 * ParseList or build a library over wave files in a temporary folder. xUnit creates a new instance
 * for each test case, so the constructor and Dispose give every case its own folder.
 */
using Playhouse.Engine.Audio;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Audio;

public class SoundLibraryTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-sounds-" + Guid.NewGuid().ToString("N"));

    public SoundLibraryTests() => Directory.CreateDirectory(Path.Combine(_dir, "sounds"));

    public void Dispose() => Directory.Delete(_dir, true);

    private void WriteClip(string file, int frames = 100) =>
        WavFile.Write(Path.Combine(_dir, "sounds", file), new short[frames], 44100);

    [Fact]
    public void The_first_entry_of_a_name_wins_and_names_sharing_a_file_share_the_clip()
    {
        WriteClip("a.wav");
        // Twice as long as a.wav, so the frame count shows which file a name led to.
        WriteClip("b.wav", 200);
        var lib = new SoundLibrary(SoundLibrary.ParseList("""
            { "sounds": [
                { "name": "Pop", "file": "a.wav", "volume": 0.5 },
                { "name": "Pop", "file": "b.wav", "volume": 0.9 },
                { "name": "Also Pop", "file": "a.wav" }
            ] }
            """), Path.Combine(_dir, "sounds"));
        // The repeated name stays in Entries; only lookups by name settle on the first one.
        Assert.Equal(3, lib.Entries.Count);
        Assert.Equal(0.5f, lib.GetVolume("Pop"));
        Assert.Equal(100, lib.GetClip("Pop").FrameCount);
        Assert.Same(lib.GetClip("Pop"), lib.GetClip("Also Pop"));
        Assert.Equal(1f, lib.GetVolume("Also Pop"));
    }

    [Fact]
    public void Broken_entries_read_as_defaults_or_are_skipped()
    {
        // Volume 7 is clamped to 1, and a text volume falls back to 1. Kind "5" must give the
        // default kind, although Enum.TryParse would accept digits. The trailing comma after 42
        // must not spoil the list.
        var list = SoundLibrary.ParseList("""
            { "sounds": [
                { "name": "Loud", "file": "x.wav", "volume": 7, "kind": "loop" },
                { "name": "Odd", "file": "x.wav", "volume": "high", "kind": "5" },
                { "name": "", "file": "x.wav" },
                { "file": "x.wav" },
                { "name": "No File" },
                42,
            ] }
            """);
        Assert.Equal([new SoundEntry("Loud", "x.wav", 1f, SoundKind.Loop), new SoundEntry("Odd", "x.wav")], list);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{ "sounds": 3 }""")]
    public void An_unreadable_list_is_empty(string json)
    {
        Assert.Empty(SoundLibrary.ParseList(json));
    }

    [Fact]
    public void A_missing_list_file_is_an_empty_library()
    {
        var lib = SoundLibrary.Load(Path.Combine(_dir, "nowhere"));
        Assert.Empty(lib.Entries);
        Assert.Null(lib.GetClip("Trash"));
    }

    [Theory]
    [InlineData("missing.wav")]
    [InlineData("garbage.wav")]
    [InlineData("../outside.wav")]
    public void A_missing_broken_or_outside_clip_reads_as_none(string file)
    {
        File.WriteAllText(Path.Combine(_dir, "sounds", "garbage.wav"), "not a wave");
        // This file is a valid wave that does exist, so a null for "../outside.wav" comes from its
        // place outside the sounds folder, not from a failed read.
        WavFile.Write(Path.Combine(_dir, "outside.wav"), new short[10], 44100);
        var lib = new SoundLibrary([new SoundEntry("Bad", file)], Path.Combine(_dir, "sounds"));
        using var log = Log.Capture();
        Assert.Null(lib.GetClip("Bad"));
        Assert.Null(lib.GetClip("Bad"));
        // Two failed lookups leave one log line, so a clip that is asked for again and again does
        // not flood the log.
        Assert.Single(log.Lines);
    }
}
