
namespace Playhouse.Desktop.Tests.Rendering;

// Its own process (one game window per process), but kept with the window tests all the same.
[Collection("Window")]
public class SceneChangePagesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-stairs-" + Guid.NewGuid().ToString("N"));

    public SceneChangePagesTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // Up the stairs: the ground floor's page leaves the GPU before the upper floor's first frame, not
    // seconds later; the upper floor's page goes up only a few frames on, once the ground floor's
    // texture is gone (under the loading veil); and the characters' wardrobe never goes up as a page
    // of its own.
    [WindowFact]
    public void Going_upstairs_the_ground_floor_page_leaves_before_the_upper_floor_first_draws()
    {
        string replay = Path.Combine(_dir, "stairs.replay");
        // Three swipes to the right end of the ground floor, then the stair door.
        var walk = new List<string>();
        foreach (int start in new[] { 60, 110, 160 })
        {
            walk.Add($"{start} down 1800 300");
            for (int i = 1; i <= 20; i++) walk.Add($"{start + i} move {1800 - 80 * i} 300");
            walk.Add($"{start + 21} up 200 300");
        }
        walk.Add("230 down 1770 225");
        walk.Add("233 up 1770 225");
        File.WriteAllLines(replay, walk);

        Game_Process.Run(new[] { "--scene", "Room_Normal_Floor_1", "--frames", "300",
                "--replay", replay, "--data-dir", Path.Combine(_dir, "data"), "--log", Path.Combine(_dir, "log.txt") },
            new Dictionary<string, string> { ["PLAYHOUSE_CACHE_DIR"] = Path.Combine(_dir, "cache") });
        var log = File.ReadAllLines(Path.Combine(_dir, "log.txt"));
        string First(string scene) =>
            log.FirstOrDefault(l => l.Contains($"Atlas: the first frame of {scene} draws from", StringComparison.Ordinal))
            ?? throw new Xunit.Sdk.XunitException($"no first frame of {scene} in the log:\n{string.Join("\n", log)}");

        var ground = Pages(First("Room_Normal_Floor_1"));
        Assert.Contains("f1", ground);
        var upper = Pages(First("Room_Normal_Floor_2"));
        Assert.DoesNotContain("f1", upper);
        Assert.DoesNotContain("f2", upper);
        Assert.All(ground.Concat(upper), p => Assert.NotEqual("character", p));
        var afterStairs = log.SkipWhile(l => !l.Contains("Atlas: the first frame of Room_Normal_Floor_2", StringComparison.Ordinal)).ToList();
        Assert.Contains(afterStairs, l => l.Contains("Atlas: page f2 up", StringComparison.Ordinal));
        Assert.DoesNotContain(afterStairs, l => l.Contains("Atlas: page f1 up", StringComparison.Ordinal) || l.Contains("Atlas: page character up", StringComparison.Ordinal));
    }

    /// <summary>The pages a log line of the atlas names: "... draws from shared, f1, the live page (1024x512): 40 MB of texture".</summary>
    private static List<string> Pages(string line)
    {
        int from = line.IndexOf(" draws from ", StringComparison.Ordinal) + " draws from ".Length;
        int to = line.LastIndexOf(": ", StringComparison.Ordinal);
        return line[from..to].Split(", ").ToList();
    }
}
