namespace Playhouse.Engine.Tweening;

/// <summary>
/// A tween from a start value to an end value of one property (a float, Vector2, Vector3 or Color).
/// By default it goes from the value the property has when the tween starts to the given end.
/// </summary>
public abstract class PropertyTween<T> : Tween
{
    private static readonly ITweenMath<T> s_math = TweenMath<T>.Ops;

    private readonly T _endArgument;
    private T _fromArgument;
    private bool _hasFromArgument;
    private bool _isFrom;
    private bool _relative;

    private T _start;
    private T _end;
    private T _change;

    internal PropertyTween(TweenRunner runner, T end, float duration, Ease ease)
        : base(runner, duration, ease)
    {
        _endArgument = end;
    }

    /// <summary>The value the tween starts from; known once it has started.</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends on; known once it has started.</summary>
    public T EndValue => _end;

    /// <summary>Reads the end value (and a From start value) as offsets from the value at the start.</summary>
    public PropertyTween<T> SetRelative(bool relative = true)
    {
        EnsureConfigurable("relative flag");
        _relative = relative;
        return this;
    }

    /// <summary>
    /// Swaps the direction: the tween goes from the given end value back to the property's current value.
    /// The start value shows from the first frame on, also during a delay.
    /// </summary>
    public PropertyTween<T> From()
    {
        EnsureConfigurable("start");
        _isFrom = true;
        _hasFromArgument = false;
        return this;
    }

    /// <summary>Starts at <paramref name="start"/> instead of the current value, shown from the first frame on.</summary>
    public PropertyTween<T> From(T start)
    {
        EnsureConfigurable("start");
        TweenChecks.Finite(start, nameof(start));
        _isFrom = true;
        _hasFromArgument = true;
        _fromArgument = start;
        return this;
    }

    internal abstract T Read();

    internal abstract void Write(T value);

    /// <summary>What each earlier cycle of an incremental loop adds.</summary>
    internal virtual T LoopOffset(T change, int loop) => s_math.Scale(change, loop);

    internal override void CaptureValues()
    {
        T current = Read();
        T start, end;
        if (!_isFrom)
        {
            start = current;
            end = _relative ? s_math.Add(current, _endArgument) : _endArgument;
        }
        else if (_hasFromArgument)
        {
            start = _relative ? s_math.Add(current, _fromArgument) : _fromArgument;
            end = _relative ? s_math.Add(current, _endArgument) : _endArgument;
        }
        else
        {
            start = _relative ? s_math.Add(current, _endArgument) : _endArgument;
            end = current;
        }
        _start = start;
        _end = end;
        _change = s_math.Subtract(_end, _start);
    }

    internal override void Render(float t, float eased, int loop) => Write(ValueAt(eased, loop));

    /// <summary>The value at shaped progress <paramref name="eased"/>; exactly the end value at 1.</summary>
    internal T ValueAt(float eased, int loop)
    {
        T value = eased == 1f ? _end
            : eased == 0f ? _start
            : s_math.Add(_start, s_math.Scale(_change, eased));
        if (loop > 0 && LoopType == LoopType.Incremental) value = s_math.Add(value, LoopOffset(_change, loop));
        return value;
    }

    internal override float Distance() => s_math.Distance(_start, _end);

    internal override bool SupportsSpeedBased => true;

    internal override bool ShowsStartDuringDelay => _isFrom;
}
