namespace Playhouse.Engine.Rig;

/// <summary>
/// One animation playing on the track: where its playhead is, whether it loops, and the callbacks of
/// this play only (the game chains "idle-to-sit" into "sit" through the entry's completion).
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(RigAnimation animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
    }

    public RigAnimation Animation { get; }
    public string Name => Animation.Name;
    public float Duration => Animation.Duration;
    public bool Loop { get; set; }

    /// <summary>Seconds played since the entry started (scaled, not wrapped).</summary>
    public float TrackTime { get; set; }

    /// <summary>Speed of this entry, multiplied with the state's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The playhead inside the animation: wrapped while looping, held at the end once done.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0) return 0;
            return Loop ? TrackTime % d : MathF.Min(TrackTime, d);
        }
    }

    /// <summary>A non-looping entry that has played to its end (its completion has fired).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>False once another animation replaced this one or the track was cleared.</summary>
    public bool IsCurrent { get; internal set; } = true;

    /// <summary>
    /// Raised when the animation reaches its end: once for a non-looping entry, at the end of every
    /// loop for a looping one. Fires after the events of the same frame.
    /// </summary>
    public event Action<TrackEntry> Complete;

    /// <summary>Raised for each user event the playhead passes.</summary>
    public event Action<TrackEntry, RigEvent> Event;

    /// <summary>Track time of the last apply; below zero before the first, so keys at 0 are passed then.</summary>
    internal float LastTime { get; set; } = -1f;

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(RigEvent e) => Event?.Invoke(this, e);

    public override string ToString() => $"{Name} {(Loop ? "loop" : "once")} @{TrackTime:0.###}";
}
