using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tweening;

/// <summary>
/// A hop (or several) to a point: the node travels the straight line from start to end under the tween's
/// ease while it rises and falls <see cref="JumpCount"/> times, each arc <see cref="Power"/> units high
/// (up is +y of the space it moves in). The arcs keep even time whatever the ease, and the node lands
/// exactly on the end point.
/// </summary>
public sealed class JumpTween : PropertyTween<Vector3>
{
    private readonly Node _node;
    private readonly TransformChannel _channel;

    internal JumpTween(TweenRunner runner, Node node, TransformChannel channel, Vector3 end, float power, int jumps, float duration, Ease ease)
        : base(runner, end, duration, ease)
    {
        _node = node;
        _channel = channel;
        Power = power;
        JumpCount = jumps;
        SetTargetCore(node);
    }

    public float Power { get; }
    public int JumpCount { get; }

    internal override Vector3 Read() => TransformAccess.Read(_node, _channel);

    internal override void Write(Vector3 value) => TransformAccess.Write(_node, _channel, value);

    internal override void Render(float t, float eased, int loop)
    {
        var value = ValueAt(eased, loop);
        if (t > 0f && t < 1f)
        {
            float u = t * JumpCount;
            u -= MathF.Floor(u);
            value.Y += Power * 4f * u * (1f - u);
        }
        Write(value);
    }
}
