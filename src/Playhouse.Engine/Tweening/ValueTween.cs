namespace Playhouse.Engine.Tweening;

/// <summary>
/// A tween of any value reached through a getter and a setter: a sprite's or image's colour, a label's
/// alpha, a panel's width, a camera's glide speed. Give it a target (<see cref="TweenOptions.SetTarget{T}(T, Playhouse.Engine.Core.Node)"/>)
/// so it stops when the thing it changes is destroyed.
/// </summary>
public sealed class ValueTween<T> : PropertyTween<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;

    internal ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration, Ease ease)
        : base(runner, end, duration, ease)
    {
        _getter = getter;
        _setter = setter;
    }

    internal override T Read() => _getter();

    internal override void Write(T value) => _setter(value);
}
