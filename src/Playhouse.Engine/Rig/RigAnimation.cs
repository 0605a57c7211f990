namespace Playhouse.Engine.Rig;

/// <summary>A named animation: its length and the timelines that move bones, switch and tint slots and fire events.</summary>
public sealed class RigAnimation
{
    private readonly Timeline[] _timelines;
    private readonly Timeline[] _posing;
    private readonly Timeline[] _crossing;

    internal RigAnimation(string name, float duration, Timeline[] timelines)
    {
        Name = name;
        Duration = duration;
        _timelines = timelines;
        _posing = timelines.Where(t => !t.IsCrossing).ToArray();
        _crossing = timelines.Where(t => t.IsCrossing).ToArray();
    }

    public string Name { get; }

    /// <summary>Seconds; at least the time of the last key.</summary>
    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>Every event key of the animation, in time order (for content checks and tools).</summary>
    public IEnumerable<RigEvent> Events =>
        _timelines.OfType<EventTimeline>().SelectMany(t => t.Events);

    /// <summary>Sets the pose of animation time <paramref name="time"/> over the skeleton's current pose.</summary>
    internal void Pose(Skeleton skeleton, float time)
    {
        foreach (var t in _posing) t.Pose(skeleton, time);
    }

    /// <summary>Runs the keys passed in (after, upTo]: switches attachments, collects events.</summary>
    internal void Cross(Skeleton skeleton, float after, float upTo, List<RigEvent> fired)
    {
        foreach (var t in _crossing) t.Cross(skeleton, after, upTo, fired);
    }

    /// <summary>A stand-in for a missing animation: nothing moves and it ends at once.</summary>
    internal static RigAnimation Empty(string name) => new(name, 0f, Array.Empty<Timeline>());

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
