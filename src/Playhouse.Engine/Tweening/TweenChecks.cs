namespace Playhouse.Engine.Tweening;

/// <summary>Argument checks shared by every way of making a tween: misuse fails where it is written.</summary>
internal static class TweenChecks
{
    public static void Duration(float seconds, string paramName)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentException($"Must be a finite number of seconds, 0 or more; was {seconds}.", paramName);
    }

    public static void Finite(float value, string paramName)
    {
        if (!float.IsFinite(value)) throw new ArgumentException($"Must be finite; was {value}.", paramName);
    }

    public static void Finite<T>(T value, string paramName)
    {
        if (!TweenMath<T>.Ops.IsFinite(value)) throw new ArgumentException($"Must be finite; was {value}.", paramName);
    }
}
