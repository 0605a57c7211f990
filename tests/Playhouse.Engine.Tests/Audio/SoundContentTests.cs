using Playhouse.Engine.Audio;

namespace Playhouse.Engine.Tests.Audio;

/// <summary>The shipped sound list and clips: every name the game asks for, and clips fit to play.</summary>
public class SoundContentTests
{
    private static readonly string s_content = FindContent();
    private static readonly SoundLibrary s_library = SoundLibrary.Load(s_content);

    // The names the game's code asks for: spelled exactly as the code spells them.
    public static TheoryData<string> GameNames => new()
    {
        "Brivale BGM", "Dressing Room BGM", "Character Drink", "Character Eat", "Electric Stove Open",
        "Shower Loop", "Sink Loop", "Washing On", "Washing Loop", "Watering", "Trash", "Slide Closet",
        "Slide Window Close", "Rubber Duck", "Tieng cam do",
    };

    public static TheoryData<string> ListedNames
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var e in s_library.Entries) data.Add(e.Name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(GameNames))]
    public void Every_name_the_game_plays_is_listed(string name)
    {
        Assert.True(s_library.Contains(name), $"\"{name}\" is not in {SoundLibrary.ListPath}");
    }

    [Fact]
    public void No_name_is_listed_twice()
    {
        var repeated = s_library.Entries.GroupBy(e => e.Name).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
    }

    [Fact]
    public void Every_clip_file_is_used_by_some_name()
    {
        var used = s_library.Entries.Select(e => e.File).ToHashSet();
        var unused = Directory.GetFiles(Path.Combine(s_content, SoundLibrary.SoundsFolder), "*.wav")
            .Select(Path.GetFileName)
            .Where(f => !used.Contains(f));
        Assert.Empty(unused);
    }

    [Theory]
    [MemberData(nameof(ListedNames))]
    public void Every_listed_clip_loads_as_soft_mono_pcm(string name)
    {
        var entry = s_library.Find(name);
        Assert.True(File.Exists(Path.Combine(s_content, SoundLibrary.SoundsFolder, entry.File)), $"{entry.File} is missing");
        var clip = s_library.GetClip(name);
        Assert.NotNull(clip);
        Assert.Equal(1, clip.Channels);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Length, 0.03f, entry.Kind == SoundKind.Music ? 40f : 6f);
        Assert.InRange(entry.Volume, 0.05f, 1f);

        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 32767 / 4, 32767 * 0.9); // heard, yet clear of clipping (about -3 dBFS)

        if (entry.Kind != SoundKind.Effect)
        {
            // A loop joins its end to its start: the step across the seam is no bigger than the steps inside.
            var s = clip.Samples;
            int seam = Math.Abs(s[0] - s[^1]);
            int largestStep = 0;
            for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
            Assert.True(seam <= largestStep, $"{name}: a jump of {seam} at the loop seam (largest inside {largestStep})");
        }
        else
        {
            // One-off sounds start and end quietly so they never click.
            Assert.True(Math.Abs((int)clip.Samples[0]) < 300 && Math.Abs((int)clip.Samples[^1]) < 300, $"{name} starts or ends abruptly");
        }
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Playhouse.sln"))) return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("content folder not found above " + AppContext.BaseDirectory);
    }
}
