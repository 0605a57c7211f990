using Playhouse.Desktop.Tests.CommandLine;

namespace Playhouse.Desktop.Tests.Replays;

/// <summary>
/// A player's data folder in a temp directory, and runs of the whole program on it, headless and
/// in-process, each in the furnished ground floor and ending with a scene dump and a store dump.
/// </summary>
public sealed class HouseFolder : IDisposable
{
    public const string Scene = "Room_Normal_Floor_1";
    public const int Frames = 300;

    private int _runs;

    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "playhouse-replay-" + Guid.NewGuid().ToString("N"));

    public HouseFolder() => Directory.CreateDirectory(Dir);

    public sealed record Run(SceneDump Scene, StoreSnapshot Store, string Log);

    /// <summary>Runs the program for <paramref name="frames"/> frames, playing <paramref name="replay"/> (replay text) when given.</summary>
    public Run Play(string replay = null, int frames = Frames)
    {
        var run = new Headless_Run(Dir, $"run{++_runs}").In_Scene(Scene).For_Frames(frames)
            .Dumping_Scene().Dumping_Store().Playing(replay)
            .Run();
        Assert.DoesNotContain("[error]", run.Log);
        // A line the program could not read would be skipped silently but for its warning.
        Assert.DoesNotContain("[warn] Replay ", run.Log);
        return new Run(SceneDump.Read(run.Scene_Dump), StoreSnapshot.Read(run.Store_Dump), run.Log);
    }

    public void Dispose()
    {
        // PLAYHOUSE_KEEP_REPLAYS=1 keeps the folders, with each run's replay, dumps and log, to look into a failure.
        if (Environment.GetEnvironmentVariable("PLAYHOUSE_KEEP_REPLAYS") == "1") return;
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
