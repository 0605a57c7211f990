/*
 * Connects vector tweens to a node's transform. A tween reads its channel once when values are
 * captured, and the base class then interpolates and writes back on each render. The static
 * helpers do the actual property access and are shared with ShakeTween, so a change to the channel
 * mapping affects both.
 */
using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tweening;

/// <summary>The transform property a node tween drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
}

/// <summary>Moves or scales a node as a whole vector (world position, local position, local scale).</summary>
public sealed class TransformTween : PropertyTween<Vector3>
{
    private readonly Node _node;
    private readonly TransformChannel _channel;

    internal TransformTween(TweenRunner runner, Node node, TransformChannel channel, Vector3 end, float duration, Ease ease)
        : base(runner, end, duration, ease)
    {
        _node = node;
        _channel = channel;
        // Lets the base class see when the node is destroyed, so stepping ends silently before
        // another write.
        SetTargetCore(node);
    }

    internal override Vector3 Read() => TransformAccess.Read(_node, _channel);

    /// <summary>
    /// Replaces the whole vector, so of two tweens on one channel the later write wins on all axes.
    /// </summary>
    internal override void Write(Vector3 value) => TransformAccess.Write(_node, _channel, value);
}

/// <summary>Shared reads and writes of the vector channels of a node.</summary>
internal static class TransformAccess
{
    /// <summary>
    /// Rotations travel in Z with X and Y zero, so a rotation of 30 reads as (0, 0, 30).
    /// </summary>
    public static Vector3 Read(Node node, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => node.Position,
        TransformChannel.LocalPosition => node.LocalPosition,
        TransformChannel.LocalScale => node.LocalScale,
        TransformChannel.Rotation => new Vector3(0f, 0f, node.Rotation),
        _ => new Vector3(0f, 0f, node.LocalRotation),
    };

    /// <summary>
    /// Must mirror Read: rotation channels take only Z and drop X and Y.
    /// </summary>
    public static void Write(Node node, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position: node.Position = value; break;
            case TransformChannel.LocalPosition: node.LocalPosition = value; break;
            case TransformChannel.LocalScale: node.LocalScale = value; break;
            case TransformChannel.Rotation: node.Rotation = value.Z; break;
            default: node.LocalRotation = value.Z; break;
        }
    }

    public static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// Returns a changed copy: (1, 2, 3) with axis 1 and value 9 gives (1, 9, 3); any axis other
    /// than 0 or 1 means Z.
    /// </summary>
    public static Vector3 WithComponent(Vector3 v, int axis, float value) => axis switch
    {
        0 => new Vector3(value, v.Y, v.Z),
        1 => new Vector3(v.X, value, v.Z),
        _ => new Vector3(v.X, v.Y, value),
    };
}
