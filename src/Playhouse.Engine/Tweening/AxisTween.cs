using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tweening;

/// <summary>
/// Drives one number of a node's transform: one axis of its position or scale, or its rotation about z
/// (in degrees). The other axes are read fresh at every step, so an x move and a y move can run on the
/// same node at once.
/// </summary>
public sealed class AxisTween : PropertyTween<float>
{
    private readonly Node _node;
    private readonly TransformChannel _channel;
    private readonly int _axis;

    internal AxisTween(TweenRunner runner, Node node, TransformChannel channel, int axis, float end, float duration, Ease ease)
        : base(runner, end, duration, ease)
    {
        _node = node;
        _channel = channel;
        _axis = axis;
        SetTargetCore(node);
    }

    private bool IsRotation => _channel is TransformChannel.Rotation or TransformChannel.LocalRotation;

    internal override float Read() => _channel switch
    {
        TransformChannel.Rotation => _node.Rotation,
        TransformChannel.LocalRotation => _node.LocalRotation,
        _ => TransformAccess.Component(TransformAccess.Read(_node, _channel), _axis),
    };

    internal override void Write(float value)
    {
        switch (_channel)
        {
            case TransformChannel.Rotation:
                _node.Rotation = value;
                break;
            case TransformChannel.LocalRotation:
                _node.LocalRotation = value;
                break;
            default:
                var v = TransformAccess.Read(_node, _channel);
                TransformAccess.Write(_node, _channel, TransformAccess.WithComponent(v, _axis, value));
                break;
        }
    }

    // An endless spin adds its turn every cycle; whole turns are dropped so the angle stays small and
    // precise however long the washing machine runs.
    internal override float LoopOffset(float change, int loop) =>
        IsRotation ? (float)(((double)change * loop) % 360.0) : change * loop;
}
