namespace Playhouse.Tools.Soak;

/// <summary>What a soak did and every fault it found; clean when <see cref="Faults"/> is empty.</summary>
public sealed class Soak_Report
{
    public readonly List<string> Faults = new();
    public int Runs;
    public int Gestures;
    public int Objects_Checked;
    public int Frames;
    /// <summary>Objects that stood elsewhere at the end of a visit than at its start, summed over the visits.</summary>
    public int Objects_Moved;
    public readonly Dictionary<string, int> Endings = new(StringComparer.Ordinal);

    public bool Is_Clean => Faults.Count == 0;

    public override string ToString() =>
        $"{Runs} runs, {Gestures} gestures, {Frames} frames, {Objects_Checked} object checks, {Objects_Moved} moved; endings "
        + string.Join(", ", Endings.OrderBy(e => e.Key).Select(e => $"{e.Key} {e.Value}"))
        + $"; {Faults.Count} faults";
}
