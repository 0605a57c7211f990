/*
 * Turns a normalized age into a number by scanning the sorted keys and blending the two around it;
 * the arrays are filled once, at construction.
 */
namespace Playhouse.Engine.Particles;

/// <summary>A number over a particle's life (its size): keys at 0..1, linear between them, held past the ends.</summary>
public sealed class FloatCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        // Without keys the curve is a constant 1, which leaves a multiplied scale unchanged.
        if (keys == null || keys.Length == 0) keys = new[] { (0f, 1f) };
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _times = sorted.Select(k => Math.Clamp(k.Time, 0f, 1f)).ToArray();
        _values = sorted.Select(k => k.Value).ToArray();
    }

    public float Evaluate(float t)
    {
        var times = _times;
        if (t <= times[0]) return _values[0];
        int last = times.Length - 1;
        if (t >= times[last]) return _values[last];
        int i = 1;
        while (times[i] < t) i++;
        float span = times[i] - times[i - 1];
        if (span <= 0) return _values[i];
        // Keys (0, 0.7) and (1, 1.6) at t = 0.5 give 0.7 + 0.9 × 0.5 = 1.15.
        return _values[i - 1] + (_values[i] - _values[i - 1]) * ((t - times[i - 1]) / span);
    }
}
