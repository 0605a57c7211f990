/*
 * Turns a particle's normalized age into a colour: the constructor sorts the keys into two
 * parallel arrays, and Evaluate finds the pair around t and blends them.
 */
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Particles;

/// <summary>Colour over a particle's life: keys at 0..1, linear between them, held past the ends.</summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys == null || keys.Length == 0) keys = new[] { (0f, Color.White) };
        // The sort is stable, so keys sharing a time keep their given order and make a hard step
        // there.
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _times = sorted.Select(k => Math.Clamp(k.Time, 0f, 1f)).ToArray();
        _colors = sorted.Select(k => k.Color).ToArray();
    }

    /// <summary>White, fading from <paramref name="startAlpha"/> to transparent.</summary>
    public static ColorGradient Fade(float startAlpha = 1f) =>
        new((0f, Color.White.WithAlpha(startAlpha)), (1f, Color.White.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        var times = _times;
        if (t <= times[0]) return _colors[0];
        int last = times.Length - 1;
        if (t >= times[last]) return _colors[last];
        // The end checks leave t between the first and last times, so the scan stops inside the
        // array.
        int i = 1;
        while (times[i] < t) i++;
        float span = times[i] - times[i - 1];
        return span <= 0 ? _colors[i] : Color.Lerp(_colors[i - 1], _colors[i], (t - times[i - 1]) / span);
    }
}
