using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tweening;

/// <summary>
/// A timed change, driven by the host's <see cref="TweenRunner"/> once per frame (after Update, before
/// LateUpdate). A tween plays at once when made; its options are set fluently (<see cref="TweenOptions"/>)
/// in the same frame, before it first steps.
/// <para>
/// Timeline: the delay, then <see cref="Loops"/> cycles of <see cref="Duration"/> seconds. Start values
/// are read when the delay ends (a <c>From</c> tween shows its start value from its first frame on).
/// </para>
/// <para>
/// Callbacks, in order: OnStart once when the delay ends; OnUpdate after every step; OnStepComplete at
/// the end of each cycle; OnComplete when the last cycle ends; OnKill whenever the tween leaves the
/// runner (completed or killed). A tween whose target was destroyed stops silently: no callback runs.
/// A callback that throws is logged and the tween goes on.
/// </para>
/// Finished tweens are not recycled: game code keeps references to old tweens and kills them later, and a
/// recycled object would let such a stale call kill someone else's tween. Yield a tween from a coroutine to
/// wait until it has finished.
/// </summary>
public abstract class Tween : YieldInstruction
{
    // Frame deltas are floats summed into a double; this absorbs their rounding so a 0.5 s tween stepped
    // thirty times at 1/60 s ends on the thirtieth step.
    private const double EndTolerance = 1e-6;

    private enum State { Playing, Completed, Killed }

    private readonly TweenRunner _runner;
    private State _state;
    private bool _paused;
    private bool _captured;
    private bool _started;
    private bool _reachedEnd;
    private double _elapsed;
    private int _completedLoops;

    private readonly float _durationArgument;
    private float _duration;
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease;
    private Func<float, float> _customEase;
    private bool _unscaled;
    private bool _speedBased;

    private Node _targetNode;
    private Component _targetComponent;

    private Action _onStart;
    private Action _onUpdate;
    private Action _onStepComplete;
    private Action _onComplete;
    private Action _onKill;

    internal Tween(TweenRunner runner, float duration, Ease ease)
    {
        _runner = runner;
        _durationArgument = duration;
        _duration = duration;
        _ease = ease;
        runner.Register(this);
    }

    // ----- what it is --------------------------------------------------------------------------------

    /// <summary>Seconds of one cycle. A speed-based tween knows it once started (0 until then).</summary>
    public float Duration => _speedBased && !_started ? 0f : _duration;

    public float Delay => _delay;

    /// <summary>Number of cycles; -1 for endless.</summary>
    public int Loops => _loops;

    public LoopType LoopType => _loopType;
    public Ease Ease => _ease;
    public bool IsUnscaled => _unscaled;
    public bool IsSpeedBased => _speedBased;

    /// <summary>The node the tween acts on (the node of a component target); null for none.</summary>
    public Node Target => _targetNode ?? _targetComponent?.Node;

    /// <summary>Any value the game tags the tween with, for <see cref="TweenRunner.KillById"/>.</summary>
    public object Id { get; internal set; }

    /// <summary>Seconds played since the delay ended, over all cycles.</summary>
    public float Elapsed
    {
        get
        {
            double played = Math.Max(0.0, _elapsed - _delay);
            if (_loops >= 0) played = Math.Min(played, (double)_duration * _loops);
            return (float)played;
        }
    }

    public int CompletedLoops => _completedLoops;

    /// <summary>Still in the runner: neither completed nor killed.</summary>
    public bool IsActive => _state == State.Playing;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => _state == State.Playing && !_paused;

    /// <summary>Played to its end (also through <see cref="Complete"/>).</summary>
    public bool IsComplete => _state == State.Completed;

    /// <summary>Its delay is over and its start values have been read.</summary>
    public bool HasStarted => _started;

    /// <summary>The sequence that drives this tween, or null for a tween the runner drives.</summary>
    public Sequence Parent { get; internal set; }

    internal TweenRunner Runner => _runner;

    // ----- control ----------------------------------------------------------------------------------

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end and fires OnComplete.
    /// OnKill runs either way. Nothing happens to a tween that has already finished, so killing a stale
    /// reference is always safe. Inside a sequence, a killed tween is simply skipped from then on.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_state != State.Playing) return;
        if (complete && Parent == null)
        {
            Complete();
            return;
        }
        Finish(State.Killed, silent: false);
    }

    /// <summary>
    /// Jumps to the end (an endless tween: to the end of its current cycle), fires OnUpdate, OnStepComplete
    /// and OnComplete, and leaves the runner. Ignored for tweens inside a sequence.
    /// </summary>
    public void Complete()
    {
        if (_state != State.Playing || Parent != null) return;
        if (IsTargetDead)
        {
            KillSilently();
            return;
        }

        if (!_captured) Capture();
        if (!_started && !BeginCycles(callbacks: true)) return;

        int finalLoop = _loops >= 0 ? _loops - 1 : CurrentLoop();
        RenderLoop(finalLoop, 1f);
        _elapsed = _delay + (double)_duration * (finalLoop + 1);
        if (!RunEndCallbacks(finalLoop + 1, done: true)) return;
        Finish(State.Completed, silent: false);
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (Parent == null) _paused = true;
    }

    public void Play()
    {
        if (Parent == null) _paused = false;
    }

    /// <summary>
    /// Puts the target back to the tween's start values and pauses there; <see cref="Play"/> replays it
    /// from the beginning, delay included. Start values stay the ones read the first time.
    /// </summary>
    public void Rewind()
    {
        if (_state != State.Playing || Parent != null) return;
        if (_captured) RewindRender();
        _elapsed = 0;
        _completedLoops = 0;
        _reachedEnd = false;
        _paused = true;
    }

    public override string ToString() =>
        $"{GetType().Name}(target {Target?.Name ?? "none"}, {_duration}s x{_loops}, {_state})";

    // ----- options (reached through TweenOptions) ---------------------------------------------------

    internal void SetEaseCore(Ease ease)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        _ease = ease;
        _customEase = null;
    }

    internal void SetEaseCore(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _customEase = curve;
    }

    internal void SetLoopsCore(int count, LoopType type)
    {
        EnsureConfigurable("loops");
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loop count must be at least 1, or -1 for endless.");
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown loop type.");
        if (type == LoopType.Incremental && !SupportsIncrementalLoops)
            throw new ArgumentException($"{GetType().Name} cannot loop incrementally.", nameof(type));
        _loops = count;
        _loopType = type;
    }

    internal void SetDelayCore(float seconds)
    {
        EnsureConfigurable("delay");
        TweenChecks.Duration(seconds, nameof(seconds));
        _delay = seconds;
    }

    internal void SetSpeedBasedCore(bool speedBased)
    {
        EnsureConfigurable("speed-based duration");
        if (speedBased)
        {
            if (!SupportsSpeedBased)
                throw new InvalidOperationException($"{GetType().Name} has no distance, so it cannot be speed based.");
            if (!(_durationArgument > 0f))
                throw new ArgumentException("A speed-based tween needs a speed above 0 (given as its duration).", "duration");
        }
        _speedBased = speedBased;
    }

    internal void SetUnscaledCore(bool unscaled) => _unscaled = unscaled;

    internal void SetTargetCore(Node node)
    {
        _targetNode = node;
        _targetComponent = null;
    }

    internal void SetTargetCore(Component component)
    {
        _targetComponent = component;
        _targetNode = null;
    }

    internal void SetOnStart(Action a) => _onStart = a;
    internal void SetOnUpdate(Action a) => _onUpdate = a;
    internal void SetOnStepComplete(Action a) => _onStepComplete = a;
    internal void SetOnComplete(Action a) => _onComplete = a;
    internal void SetOnKill(Action a) => _onKill = a;

    /// <summary>Options that decide where the tween starts may only change before it does.</summary>
    internal void EnsureConfigurable(string option)
    {
        if (_captured || _started)
            throw new InvalidOperationException($"Cannot change the {option} of a tween that has already started.");
        if (Parent != null)
            throw new InvalidOperationException($"Cannot change the {option} of a tween inside a sequence; set it before adding the tween.");
    }

    internal bool HasCaptured => _captured;

    /// <summary>A sequence's length grows as tweens are placed on it.</summary>
    internal void SetLength(float seconds) => _duration = seconds;

    /// <summary>Seconds from the start to the end, delay included; infinite for endless loops.</summary>
    internal double Span => _loops < 0 ? double.PositiveInfinity : _delay + (double)_duration * _loops;

    // ----- what each kind does ----------------------------------------------------------------------

    /// <summary>Reads the start values (and works out end values) from the target as it is now.</summary>
    internal abstract void CaptureValues();

    /// <summary>
    /// Shows the tween at cycle progress <paramref name="t"/> (after yoyo reversal), shaped into
    /// <paramref name="eased"/>, in cycle <paramref name="loop"/>.
    /// </summary>
    internal abstract void Render(float t, float eased, int loop);

    /// <summary>Length of one cycle's change, for speed-based durations.</summary>
    internal virtual float Distance() => 0f;

    internal virtual bool SupportsSpeedBased => false;
    internal virtual bool SupportsIncrementalLoops => true;

    /// <summary>True for tweens that show their start value during the delay (From tweens).</summary>
    internal virtual bool ShowsStartDuringDelay => false;

    internal virtual void RewindRender() => RenderLoop(0, 0f);

    /// <summary>Runs when the tween leaves play (sequences pass it on to their children).</summary>
    internal virtual void OnFinished(bool silent) { }

    // ----- the timeline -----------------------------------------------------------------------------

    internal bool IsTargetDead =>
        (_targetNode != null && _targetNode.IsDestroyed) || (_targetComponent != null && _targetComponent.IsDestroyed);

    /// <summary>One frame of a tween the runner drives.</summary>
    internal void Step(float deltaTime)
    {
        if (IsTargetDead)
        {
            KillSilently();
            return;
        }
        if (_paused) return;
        _elapsed += deltaTime;
        if (GotoTime(_elapsed, callbacks: true) && _state == State.Playing) Finish(State.Completed, silent: false);
    }

    /// <summary>
    /// Shows the tween as it is <paramref name="time"/> seconds after it began (delay included) and, with
    /// <paramref name="callbacks"/>, fires what happened on the way. Sequences drive their children
    /// through this, backwards too (without callbacks). Returns true once it has reached its end.
    /// </summary>
    internal bool GotoTime(double time, bool callbacks)
    {
        if (time < _delay)
        {
            if (!_captured && ShowsStartDuringDelay)
            {
                Capture();
                RenderLoop(0, 0f);
            }
            else if (_started && !callbacks)
            {
                RenderLoop(0, 0f); // a sequence rewinding past this tween's start
            }
            _reachedEnd = false;
            _completedLoops = 0;
            return false;
        }

        if (!_captured) Capture();
        if (!_started && !BeginCycles(callbacks)) return false;

        double local = time - _delay;
        int loop;
        float t;
        bool done;
        if (_duration <= 0f)
        {
            // Zero length: done at once, or one whole cycle per visit when endless.
            loop = _loops >= 0 ? _loops - 1 : _completedLoops;
            t = 1f;
            done = _loops >= 0;
        }
        else if (_loops >= 0 && local >= (double)_duration * _loops - EndTolerance)
        {
            loop = _loops - 1;
            t = 1f;
            done = true;
        }
        else
        {
            loop = (int)(local / _duration);
            t = (float)((local - (double)loop * _duration) / _duration);
            done = false;
        }

        RenderLoop(loop, t);

        int finishedLoops = done || _duration <= 0f ? loop + 1 : loop;
        if (!callbacks)
        {
            _completedLoops = finishedLoops;
            _reachedEnd = done;
            return done;
        }
        return RunEndCallbacks(finishedLoops, done) && done;
    }

    /// <summary>Fires OnUpdate, the cycle ends passed, and OnComplete; false when a callback stopped the tween.</summary>
    private bool RunEndCallbacks(int finishedLoops, bool done)
    {
        Invoke(_onUpdate, "OnUpdate");
        if (_state != State.Playing) return false;
        while (_completedLoops < finishedLoops)
        {
            _completedLoops++;
            Invoke(_onStepComplete, "OnStepComplete");
            if (_state != State.Playing) return false;
        }
        _completedLoops = finishedLoops;

        if (!done)
        {
            _reachedEnd = false;
            return true;
        }
        if (!_reachedEnd)
        {
            _reachedEnd = true;
            Invoke(_onComplete, "OnComplete");
            if (_state != State.Playing) return false;
        }
        return true;
    }

    private void Capture()
    {
        _captured = true;
        CaptureValues();
    }

    private bool BeginCycles(bool callbacks)
    {
        _started = true;
        if (_speedBased)
        {
            float distance = Distance();
            _duration = float.IsFinite(distance) ? distance / _durationArgument : 0f;
        }
        if (callbacks) Invoke(_onStart, "OnStart");
        return _state == State.Playing;
    }

    internal void RenderLoop(int loop, float t)
    {
        float local = _loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - t : t;
        float eased = _customEase != null ? _customEase(local) : Easing.Evaluate(_ease, local);
        Render(local, eased, loop);
    }

    private int CurrentLoop()
    {
        if (_duration <= 0f) return _completedLoops;
        return (int)(Math.Max(0.0, _elapsed - _delay) / _duration);
    }

    /// <summary>A sequence restarting a cycle puts its children back to their start.</summary>
    internal void RewindNested()
    {
        if (_captured) RewindRender();
        _completedLoops = 0;
        _reachedEnd = false;
    }

    internal void KillSilently()
    {
        if (_state != State.Playing) return;
        Finish(State.Killed, silent: true);
    }

    private void Finish(State state, bool silent)
    {
        _state = state;
        _runner.MarkDirty();
        OnFinished(silent);
        if (!silent) Invoke(_onKill, "OnKill");
    }

    private void Invoke(Action callback, string name)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Tween {name} callback ({this}): {e}");
        }
    }

    internal override bool IsDone(Scheduler scheduler) => _state != State.Playing;
}
