namespace Playhouse.Engine.Rig;

/// <summary>How a key moves on to the next one.</summary>
public enum CurveKind : byte
{
    Linear = 0,
    /// <summary>Holds the key's value until the next key.</summary>
    Stepped = 1,
    /// <summary>A cubic ease given by two control points (x1, y1, x2, y2) over the unit square.</summary>
    Bezier = 2,
}

/// <summary>
/// One animated property of an animation. Posing timelines (bones, colours) set a value for the
/// current moment; crossing timelines (attachments, events) act only when the playhead passes a key,
/// so code may change what a slot shows between keys and the change stays until the next key.
/// </summary>
public abstract class Timeline
{
    private protected readonly float[] _times;

    private protected Timeline(float[] times) => _times = times;

    /// <summary>Key times in seconds, ascending.</summary>
    public IReadOnlyList<float> Times => _times;

    public int FrameCount => _times.Length;

    public float LastTime => _times.Length == 0 ? 0 : _times[^1];

    /// <summary>Sets the value for animation time <paramref name="time"/> (posing timelines only).</summary>
    internal virtual void Pose(Skeleton skeleton, float time) { }

    /// <summary>Acts on every key with <paramref name="after"/> &lt; time &lt;= <paramref name="upTo"/> (crossing timelines only).</summary>
    internal virtual void Cross(Skeleton skeleton, float after, float upTo, List<RigEvent> fired) { }

    internal virtual bool IsCrossing => false;

    /// <summary>First key index with time &gt; <paramref name="after"/>.</summary>
    private protected int FirstAfter(float after)
    {
        var times = _times;
        int lo = 0, hi = times.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= after) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}

/// <summary>A posing timeline whose keys ease into each other along a curve.</summary>
public abstract class CurveTimeline : Timeline
{
    private readonly CurveKind[] _curves;
    private readonly float[] _bezier;

    private protected CurveTimeline(float[] times, CurveKind[] curves, float[] bezier) : base(times)
    {
        _curves = curves;
        _bezier = bezier;
    }

    public CurveKind GetCurve(int frame) => _curves[frame];

    /// <summary>
    /// The key at or before <paramref name="time"/> and how far (0..1, after easing) the value has gone
    /// towards the next key; -1 before the first key, when the timeline leaves the setup pose alone.
    /// </summary>
    private protected int Locate(float time, out float alpha)
    {
        alpha = 0;
        var times = _times;
        if (times.Length == 0 || time < times[0]) return -1;
        int frame = FirstAfter(time) - 1;
        if (frame >= times.Length - 1) return times.Length - 1;

        float span = times[frame + 1] - times[frame];
        float p = span > 0 ? (time - times[frame]) / span : 1f;
        switch (_curves[frame])
        {
            case CurveKind.Stepped:
                alpha = 0;
                break;
            case CurveKind.Bezier:
                int b = frame * 4;
                alpha = EvaluateBezier(_bezier[b], _bezier[b + 1], _bezier[b + 2], _bezier[b + 3], p);
                break;
            default:
                alpha = p;
                break;
        }
        return frame;
    }

    /// <summary>
    /// y of the cubic ease (0,0)-(x1,y1)-(x2,y2)-(1,1) at x. x1 and x2 are clamped to 0..1 when loaded,
    /// so x grows with the curve parameter and a few Newton steps, guarded by bisection, find it.
    /// </summary>
    internal static float EvaluateBezier(float x1, float y1, float x2, float y2, float x)
    {
        if (x <= 0) return 0;
        if (x >= 1) return 1;
        float lo = 0, hi = 1, s = x;
        for (int i = 0; i < 8; i++)
        {
            float bx = Cubic(x1, x2, s) - x;
            if (MathF.Abs(bx) < 1e-5f) break;
            if (bx > 0) hi = s; else lo = s;
            float d = CubicSlope(x1, x2, s);
            float next = d > 1e-6f ? s - bx / d : 0.5f * (lo + hi);
            s = next <= lo || next >= hi ? 0.5f * (lo + hi) : next;
        }
        return Cubic(y1, y2, s);
    }

    private static float Cubic(float c1, float c2, float s)
    {
        float u = 1 - s;
        return 3 * u * u * s * c1 + 3 * u * s * s * c2 + s * s * s;
    }

    private static float CubicSlope(float c1, float c2, float s)
    {
        float u = 1 - s;
        return 3 * u * u * c1 + 6 * u * s * (c2 - c1) + 3 * s * s * (1 - c2);
    }
}
