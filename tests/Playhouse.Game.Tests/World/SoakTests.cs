using Playhouse.Game.Tests.Storage;
using Playhouse.Tools.Soak;

namespace Playhouse.Game.Tests.World;

/// <summary>
/// A short fixed-seed round of the soak: random play in every room scene with restarts on one store on
/// disk, ended by quits, trips home and kills, some with a thing in the hand or in the air. After every
/// restart each object is listed once and stands where it stood. (Longer rounds: see the README.)
/// </summary>
public class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_short_round_of_random_play_with_restarts_brings_the_world_back_whole(int seed)
    {
        using var folder = new TempFolder();
        var progress = new StringWriter();
        var report = Soak_Run.Run(new Soak_Options
        {
            Seed = seed,
            Restarts = 6,
            Gestures_Per_Run = 20,
            Data_Dir = folder.Path,
            Content_Root = GameRun.ContentRoot,
            Progress = progress,
        });

        Assert.True(report.Is_Clean, string.Join("\n", report.Faults) + "\n" + progress);
        Assert.Equal(6, report.Runs);
        Assert.True(report.Objects_Moved > 0, "the play moved nothing, so it proved nothing: " + report);
    }
}
