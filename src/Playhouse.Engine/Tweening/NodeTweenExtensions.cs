using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tweening;

/// <summary>
/// Tweens of a node's transform, made on the current host's runner. Each returns the tween for chaining
/// options; each is tied to the node, so destroying the node stops it and <see cref="KillTweens"/> ends it.
/// Rotations are degrees about z, tweened the way they are written (350 to 10 turns back 340 degrees).
/// </summary>
public static class NodeTweenExtensions
{
    // ----- moves ------------------------------------------------------------------------------------

    /// <summary>Moves the node's world position to <paramref name="end"/>.</summary>
    public static TransformTween MoveTo(this Node node, Vector3 end, float duration) =>
        Vector(node, TransformChannel.Position, end, duration);

    public static AxisTween MoveX(this Node node, float x, float duration) => Axis(node, TransformChannel.Position, 0, x, duration, nameof(x));
    public static AxisTween MoveY(this Node node, float y, float duration) => Axis(node, TransformChannel.Position, 1, y, duration, nameof(y));
    public static AxisTween MoveZ(this Node node, float z, float duration) => Axis(node, TransformChannel.Position, 2, z, duration, nameof(z));

    /// <summary>Moves the node's position relative to its parent to <paramref name="end"/>.</summary>
    public static TransformTween LocalMoveTo(this Node node, Vector3 end, float duration) =>
        Vector(node, TransformChannel.LocalPosition, end, duration);

    public static AxisTween LocalMoveX(this Node node, float x, float duration) => Axis(node, TransformChannel.LocalPosition, 0, x, duration, nameof(x));
    public static AxisTween LocalMoveY(this Node node, float y, float duration) => Axis(node, TransformChannel.LocalPosition, 1, y, duration, nameof(y));
    public static AxisTween LocalMoveZ(this Node node, float z, float duration) => Axis(node, TransformChannel.LocalPosition, 2, z, duration, nameof(z));

    // ----- scales -----------------------------------------------------------------------------------

    /// <summary>Scales the node (local scale) to <paramref name="scale"/> on all three axes.</summary>
    public static TransformTween ScaleTo(this Node node, float scale, float duration)
    {
        TweenChecks.Finite(scale, nameof(scale));
        return Vector(node, TransformChannel.LocalScale, new Vector3(scale), duration, nameof(scale));
    }

    public static TransformTween ScaleTo(this Node node, Vector3 scale, float duration) =>
        Vector(node, TransformChannel.LocalScale, scale, duration, nameof(scale));

    public static AxisTween ScaleX(this Node node, float x, float duration) => Axis(node, TransformChannel.LocalScale, 0, x, duration, nameof(x));
    public static AxisTween ScaleY(this Node node, float y, float duration) => Axis(node, TransformChannel.LocalScale, 1, y, duration, nameof(y));

    // ----- rotations --------------------------------------------------------------------------------

    /// <summary>Turns the node's world rotation to <paramref name="degrees"/>.</summary>
    public static AxisTween RotateTo(this Node node, float degrees, float duration) =>
        Axis(node, TransformChannel.Rotation, 2, degrees, duration, nameof(degrees));

    /// <summary>Turns the node's rotation relative to its parent to <paramref name="degrees"/>.</summary>
    public static AxisTween LocalRotateTo(this Node node, float degrees, float duration) =>
        Axis(node, TransformChannel.LocalRotation, 2, degrees, duration, nameof(degrees));

    // ----- jumps ------------------------------------------------------------------------------------

    /// <summary>Hops the node (world position) to <paramref name="end"/>: <paramref name="jumps"/> arcs of <paramref name="power"/> units.</summary>
    public static JumpTween JumpTo(this Node node, Vector3 end, float power, int jumps, float duration) =>
        Jump(node, TransformChannel.Position, end, power, jumps, duration);

    public static JumpTween LocalJumpTo(this Node node, Vector3 end, float power, int jumps, float duration) =>
        Jump(node, TransformChannel.LocalPosition, end, power, jumps, duration);

    // ----- shakes -----------------------------------------------------------------------------------

    /// <summary>Shakes the local position in x and y by up to <paramref name="strength"/> units.</summary>
    public static ShakeTween ShakePosition(this Node node, float duration, float strength = 1f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true)
    {
        TweenChecks.Finite(strength, nameof(strength));
        return Shake(node, TransformChannel.LocalPosition, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis.</summary>
    public static ShakeTween ShakePosition(this Node node, float duration, Vector3 strength, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(node, TransformChannel.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Rocks the local rotation by up to <paramref name="degrees"/> either way.</summary>
    public static ShakeTween ShakeRotation(this Node node, float duration, float degrees = 90f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true)
    {
        TweenChecks.Finite(degrees, nameof(degrees));
        return Shake(node, TransformChannel.LocalRotation, duration, new Vector3(0f, 0f, degrees), vibrato, randomness, fadeOut);
    }

    /// <summary>Shakes the local scale in x and y by up to <paramref name="strength"/>.</summary>
    public static ShakeTween ShakeScale(this Node node, float duration, float strength = 1f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true)
    {
        TweenChecks.Finite(strength, nameof(strength));
        return Shake(node, TransformChannel.LocalScale, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);
    }

    // ----- control ----------------------------------------------------------------------------------

    /// <summary>Kills every tween on this node (with <paramref name="complete"/>: each jumps to its end first).</summary>
    public static int KillTweens(this Node node, bool complete = false) =>
        GameHost.Current?.Tweens.Kill(node, complete) ?? 0;

    /// <summary>True while a tween is playing on this node.</summary>
    public static bool IsTweening(this Node node) => GameHost.Current?.Tweens.IsTweening(node) ?? false;

    // ----- plumbing ---------------------------------------------------------------------------------

    internal static TweenRunner CurrentRunner =>
        GameHost.Current?.Tweens ?? throw new InvalidOperationException("Tweens need a running GameHost on this thread.");

    private static TransformTween Vector(Node node, TransformChannel channel, Vector3 end, float duration, string endName = "end")
    {
        ArgumentNullException.ThrowIfNull(node);
        TweenChecks.Finite(end, endName);
        TweenChecks.Duration(duration, nameof(duration));
        var runner = CurrentRunner;
        return new TransformTween(runner, node, channel, end, duration, runner.DefaultEase);
    }

    private static AxisTween Axis(Node node, TransformChannel channel, int axis, float end, float duration, string endName)
    {
        ArgumentNullException.ThrowIfNull(node);
        TweenChecks.Finite(end, endName);
        TweenChecks.Duration(duration, nameof(duration));
        var runner = CurrentRunner;
        return new AxisTween(runner, node, channel, axis, end, duration, runner.DefaultEase);
    }

    private static JumpTween Jump(Node node, TransformChannel channel, Vector3 end, float power, int jumps, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        TweenChecks.Finite(end, nameof(end));
        TweenChecks.Finite(power, nameof(power));
        if (jumps < 1) throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "A jump needs at least one hop.");
        TweenChecks.Duration(duration, nameof(duration));
        var runner = CurrentRunner;
        return new JumpTween(runner, node, channel, end, power, jumps, duration, runner.DefaultEase);
    }

    private static ShakeTween Shake(Node node, TransformChannel channel, float duration, Vector3 strength,
        float vibrato, float randomness, bool fadeOut)
    {
        ArgumentNullException.ThrowIfNull(node);
        TweenChecks.Duration(duration, nameof(duration));
        TweenChecks.Finite(strength, nameof(strength));
        if (!float.IsFinite(vibrato) || vibrato < 0f)
            throw new ArgumentException($"Must be a finite number of jolts per second, 0 or more; was {vibrato}.", nameof(vibrato));
        TweenChecks.Finite(randomness, nameof(randomness));
        return new ShakeTween(CurrentRunner, node, channel, duration, strength, vibrato, Math.Clamp(randomness, 0f, 180f), fadeOut);
    }
}
