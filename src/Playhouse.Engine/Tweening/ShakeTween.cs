using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tweening;

/// <summary>
/// Shakes a node's local position, rotation or scale about the value it had when the shake started, and
/// puts it back there exactly at the end of every cycle.
/// <para>
/// Each cycle visits <see cref="Vibrato"/> × duration jolts (at least one). A jolt is
/// <see cref="Strength"/> away from the start, in a direction turned by 180° ± up to
/// <see cref="Randomness"/> degrees from the previous one: randomness 0 shakes back and forth along one
/// line, 90 wanders freely. With <see cref="FadeOut"/> the jolts shrink to nothing across the cycle.
/// Directions come from the host's seeded random source, so a run shakes the same way every time; an
/// endless shake draws new jolts each cycle.
/// </para>
/// Axes whose strength is 0 are left alone, so a shake of x and y lets another tween move z.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Node _node;
    private readonly TransformChannel _channel;
    private Vector3 _origin;
    private Vector3[] _points = Array.Empty<Vector3>();
    private int _jolts;
    private int _builtForLoop = -1;

    internal ShakeTween(TweenRunner runner, Node node, TransformChannel channel, float duration, Vector3 strength,
        float vibrato, float randomness, bool fadeOut)
        : base(runner, duration, Ease.Linear)
    {
        _node = node;
        _channel = channel;
        Strength = strength;
        Vibrato = vibrato;
        Randomness = randomness;
        FadeOut = fadeOut;
        SetTargetCore(node);
    }

    /// <summary>Largest offset per axis (degrees about z for a rotation shake).</summary>
    public Vector3 Strength { get; }

    /// <summary>Jolts per second.</summary>
    public float Vibrato { get; }

    /// <summary>Up to how many degrees each jolt's direction strays from straight back.</summary>
    public float Randomness { get; }

    public bool FadeOut { get; }

    /// <summary>The value the shake moves about and returns to.</summary>
    public Vector3 Origin => _origin;

    internal override bool SupportsIncrementalLoops => false;

    internal override void CaptureValues() => _origin = TransformAccess.Read(_node, _channel);

    internal override void Render(float t, float eased, int loop)
    {
        if (loop != _builtForLoop) BuildJolts(loop);

        Vector3 offset = OffsetAt(eased);
        Vector3 value = TransformAccess.Read(_node, _channel);
        if (Strength.X != 0f) value.X = _origin.X + offset.X;
        if (Strength.Y != 0f) value.Y = _origin.Y + offset.Y;
        if (Strength.Z != 0f) value.Z = _origin.Z + offset.Z;
        TransformAccess.Write(_node, _channel, value);
    }

    internal override void RewindRender() => TransformAccess.Write(_node, _channel, _origin);

    private Vector3 OffsetAt(float u)
    {
        if (!(u > 0f) || u >= 1f) return Vector3.Zero;
        // Points: the start, the jolts, the start again.
        float s = u * (_jolts + 1);
        int i = (int)s;
        return Vector3.Lerp(_points[i], _points[i + 1], s - i);
    }

    private void BuildJolts(int loop)
    {
        _builtForLoop = loop;
        _jolts = Math.Max(1, (int)MathF.Round(Vibrato * Duration));
        if (_points.Length < _jolts + 2) _points = new Vector3[_jolts + 2];

        var random = Runner.Random;
        bool rotation = _channel is TransformChannel.Rotation or TransformChannel.LocalRotation;
        // A rotation shake swings along its one axis, so it starts on it; others start anywhere.
        float angle = rotation ? 0f : random.Range(0f, 360f);
        _points[0] = Vector3.Zero;
        for (int k = 1; k <= _jolts; k++)
        {
            if (k > 1) angle += 180f + random.Range(-Randomness, Randomness);
            float amplitude = FadeOut ? (_jolts - k + 1) / (float)_jolts : 1f;
            float radians = angle * (MathF.PI / 180f);
            float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            _points[k] = new Vector3(cos * Strength.X, sin * Strength.Y, cos * Strength.Z) * amplitude;
        }
        _points[_jolts + 1] = Vector3.Zero;
    }
}
