namespace Playhouse.Engine.Rig;

/// <summary>
/// A user event fired by an animation at a moment of its timeline (a mouth change, the instant food is
/// swallowed, the click of a closing door). Values not given on the key take the rig's declared
/// defaults for that event name.
/// </summary>
public sealed class RigEvent
{
    internal RigEvent(string name, float time, int intValue, float floatValue, string stringValue)
    {
        Name = name;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public string Name { get; }

    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }

    public int Int { get; }
    public float Float { get; }
    public string String { get; }

    public override string ToString() => $"{Name}@{Time}";
}
