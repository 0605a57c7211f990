namespace Playhouse.Engine.Tweening;

/// <summary>
/// Tweens placed on one timeline and played as one: <see cref="Append"/> after everything so far,
/// <see cref="Join"/> alongside the last one added, <see cref="Insert"/> at a time, plus gaps and
/// callbacks. A sequence is built in the frame it is made; once it plays it cannot change.
/// <para>
/// The tweens it holds are its own: the runner no longer steps them, their own time options
/// (unscaled, pause) are the sequence's, and they cannot be speed-based or loop endlessly (their length
/// must be known when they are placed). When two of them change the same property, the one placed later
/// wins while both run. A restarted cycle puts every tween back to its start, latest first. Yoyo cycles
/// play the timeline backwards without firing the children's callbacks.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private struct Entry
    {
        public Tween Tween;
        public float Start;
        public float End;
        public int Order;
    }

    private readonly List<Entry> _entries = new();
    private float _lastStart;
    private float _length;
    private int _lastLoop = -1;
    private float _lastTime = -1f;

    internal Sequence(TweenRunner runner) : base(runner, 0f, Ease.Linear)
    {
    }

    /// <summary>Number of tweens, gaps excluded, callbacks included.</summary>
    public int Count => _entries.Count;

    /// <summary>Places <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Place(tween, _length, nameof(tween));

    /// <summary>Places <paramref name="tween"/> to start together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastStart, nameof(tween));

    /// <summary>Places <paramref name="tween"/> to start <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        TweenChecks.Duration(time, nameof(time));
        return Place(tween, time, nameof(tween));
    }

    /// <summary>Leaves <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        TweenChecks.Duration(seconds, nameof(seconds));
        EnsureBuildable();
        _length += seconds;
        SetLength(_length);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback(_length, action);

    /// <summary>Calls <paramref name="action"/> when the sequence passes <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        TweenChecks.Duration(time, nameof(time));
        var call = new IntervalTween(Runner, 0f);
        call.SetOnComplete(action);
        return Place(call, time, nameof(action));
    }

    private Sequence Place(Tween tween, float start, string paramName)
    {
        ArgumentNullException.ThrowIfNull(tween, paramName);
        EnsureBuildable();
        if (tween == this || tween.Parent != null)
            throw new InvalidOperationException("A tween can belong to one sequence only, and not to itself.");
        if (tween is Sequence nested && nested.Contains(this))
            throw new InvalidOperationException("A sequence cannot hold a sequence that holds it.");
        if (!tween.IsActive) throw new InvalidOperationException("Cannot add a tween that has already finished.");
        if (tween.HasCaptured || tween.HasStarted)
            throw new InvalidOperationException("Cannot add a tween that is already playing.");
        if (tween.Loops < 0) throw new ArgumentException("A tween in a sequence cannot loop endlessly.", paramName);
        if (tween.IsSpeedBased) throw new ArgumentException("A tween in a sequence cannot be speed based.", paramName);
        if (tween.Runner != Runner) throw new ArgumentException("The tween belongs to another game.", paramName);

        tween.Parent = this;
        Runner.MarkDirty();
        float end = start + (float)tween.Span;
        _entries.Add(new Entry { Tween = tween, Start = start, End = end, Order = _entries.Count });
        _lastStart = start;
        _length = MathF.Max(_length, end);
        SetLength(_length);
        return this;
    }

    private bool Contains(Sequence other)
    {
        foreach (var e in _entries)
            if (e.Tween == other || (e.Tween is Sequence s && s.Contains(other))) return true;
        return false;
    }

    private void EnsureBuildable()
    {
        if (HasCaptured || HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
        if (!IsActive) throw new InvalidOperationException("The sequence has already finished.");
    }

    internal override bool SupportsIncrementalLoops => false;

    internal override void CaptureValues()
    {
        // Stable by start time, so ties keep the order they were added in.
        _entries.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
    }

    internal override void Render(float t, float eased, int loop)
    {
        float length = Duration;
        float time = Math.Clamp(eased * length, 0f, length);

        if (_lastLoop < 0)
        {
            _lastLoop = loop;
            _lastTime = -1f;
        }
        else if (loop > _lastLoop)
        {
            // Finish the pass that was playing, then turn round (yoyo) or start over.
            bool wasBackward = LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1;
            float passEnd = wasBackward ? 0f : length;
            RenderSpan(_lastTime, passEnd);
            if (LoopType == LoopType.Yoyo)
            {
                _lastTime = passEnd;
            }
            else
            {
                RewindChildren();
                _lastTime = -1f;
            }
            _lastLoop = loop;
        }
        else if (loop < _lastLoop)
        {
            RewindChildren();
            _lastLoop = loop;
            _lastTime = -1f;
        }

        RenderSpan(_lastTime, time);
        _lastTime = time;
    }

    /// <summary>
    /// Moves the timeline from <paramref name="from"/> to <paramref name="to"/>. Forwards, every child that
    /// overlaps the stretch is shown at the new time in start order, so later children win; backwards, in
    /// reverse start order.
    /// </summary>
    private void RenderSpan(float from, float to)
    {
        if (to >= from)
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Start > to || e.End <= from) continue;
                if (!Drive(e.Tween)) continue;
                e.Tween.GotoTime(to - e.Start, callbacks: true);
                if (!IsActive) return;
            }
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                var e = _entries[i];
                if (e.End < to || e.Start >= from) continue;
                if (!Drive(e.Tween)) continue;
                e.Tween.GotoTime(to - e.Start, callbacks: false);
            }
        }
    }

    private static bool Drive(Tween child)
    {
        if (!child.IsActive) return false;
        if (child.IsTargetDead)
        {
            child.KillSilently();
            return false;
        }
        return true;
    }

    private void RewindChildren()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var child = _entries[i].Tween;
            if (Drive(child)) child.RewindNested();
        }
    }

    internal override void RewindRender()
    {
        RewindChildren();
        _lastLoop = -1;
        _lastTime = -1f;
    }

    internal override void OnFinished(bool silent)
    {
        foreach (var e in _entries)
        {
            if (silent) e.Tween.KillSilently();
            else e.Tween.Kill();
        }
    }
}
