using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tweening;

/// <summary>
/// Fluent options of every tween. Each returns the tween itself, typed as it was, so kind-specific
/// options (<c>From</c>, <c>SetRelative</c>, a sequence's <c>Append</c>) stay reachable along the chain.
/// </summary>
public static class TweenOptions
{
    /// <summary>Shapes the progress; the default is the runner's <see cref="TweenRunner.DefaultEase"/>.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.SetEaseCore(ease);
        return tween;
    }

    /// <summary>Shapes the progress by a curve of the game's own (0 to 1 in, the value fraction out).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.SetEaseCore(curve);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> cycles (-1: endlessly). Only before the tween starts.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.SetLoopsCore(count, type);
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting. Only before the tween starts.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>
    /// Reads the duration argument as a speed in units (degrees, for rotations) per second; the duration
    /// becomes the distance from start to end over that speed when the tween starts.
    /// </summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        tween.SetSpeedBasedCore(speedBased);
        return tween;
    }

    /// <summary>Runs on unscaled time: it keeps moving while the game's time scale is 0.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.SetUnscaledCore(unscaled);
        return tween;
    }

    /// <summary>Ties the tween to a node: it stops silently when the node is destroyed and is killed with its tweens.</summary>
    public static T SetTarget<T>(this T tween, Node target) where T : Tween
    {
        tween.SetTargetCore(target);
        return tween;
    }

    /// <summary>Ties the tween to a component: it stops silently when the component is destroyed.</summary>
    public static T SetTarget<T>(this T tween, Component target) where T : Tween
    {
        tween.SetTargetCore(target);
        return tween;
    }

    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Runs once, when the delay is over and the start values have been read.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnStart(action);
        return tween;
    }

    /// <summary>Runs after every step, once the new value has been applied.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }

    /// <summary>Runs at the end of every cycle.</summary>
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnStepComplete(action);
        return tween;
    }

    /// <summary>Runs when the last cycle ends, or when the tween is completed on purpose.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    /// <summary>Runs when the tween leaves the runner, completed or killed (not when its target died).</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnKill(action);
        return tween;
    }
}
