namespace Playhouse.Tools.Soak;

/// <summary>How long and on what a soak plays.</summary>
public sealed class Soak_Options
{
    public int Seed { get; init; } = 1;
    /// <summary>Runs of the game, each a restart on the same data folder.</summary>
    public int Restarts { get; init; } = 6;
    public int Gestures_Per_Run { get; init; } = 20;
    public string Data_Dir { get; init; }
    public string Content_Root { get; init; }
    /// <summary>Room scenes to play in, by name; none: every registered room scene, in turn.</summary>
    public IReadOnlyList<string> Scenes { get; init; }
    /// <summary>Where the report's lines go as they come (none: kept only in the report).</summary>
    public TextWriter Progress { get; init; }
}
