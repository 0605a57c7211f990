using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Rig;

/// <summary>Tints a slot: the key colours replace the slot's colour while the animation plays.</summary>
public sealed class ColorTimeline : CurveTimeline
{
    private readonly float[] _rgba;

    internal ColorTimeline(int slotIndex, float[] times, float[] rgba, CurveKind[] curves, float[] bezier)
        : base(times, curves, bezier)
    {
        SlotIndex = slotIndex;
        _rgba = rgba;
    }

    public int SlotIndex { get; }

    internal override void Pose(Skeleton skeleton, float time)
    {
        int f = Locate(time, out float a);
        if (f < 0) return;
        int i = f * 4;
        float r = _rgba[i], g = _rgba[i + 1], b = _rgba[i + 2], al = _rgba[i + 3];
        if (a != 0)
        {
            r += (_rgba[i + 4] - r) * a;
            g += (_rgba[i + 5] - g) * a;
            b += (_rgba[i + 6] - b) * a;
            al += (_rgba[i + 7] - al) * a;
        }
        skeleton.Slots[SlotIndex].Color = new Color(r, g, b, al);
    }
}

/// <summary>Switches what a slot shows when the playhead reaches each key (null name: show nothing).</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string[] _names;

    internal AttachmentTimeline(int slotIndex, float[] times, string[] names) : base(times)
    {
        SlotIndex = slotIndex;
        _names = names;
    }

    public int SlotIndex { get; }

    public string GetName(int frame) => _names[frame];

    internal override bool IsCrossing => true;

    internal override void Cross(Skeleton skeleton, float after, float upTo, List<RigEvent> fired)
    {
        // Only the last key passed matters: a long frame may skip several.
        int last = FirstAfter(upTo) - 1;
        if (last < 0 || _times[last] <= after) return;
        skeleton.Slots[SlotIndex].SetAttachmentName(_names[last]);
    }
}

/// <summary>Fires user events as the playhead passes them.</summary>
public sealed class EventTimeline : Timeline
{
    private readonly RigEvent[] _events;

    internal EventTimeline(float[] times, RigEvent[] events) : base(times) => _events = events;

    public IReadOnlyList<RigEvent> Events => _events;

    internal override bool IsCrossing => true;

    internal override void Cross(Skeleton skeleton, float after, float upTo, List<RigEvent> fired)
    {
        for (int i = FirstAfter(after); i < _events.Length && _times[i] <= upTo; i++)
            fired.Add(_events[i]);
    }
}
