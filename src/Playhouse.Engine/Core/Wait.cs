namespace Playhouse.Engine.Core;

/// <summary>Something a coroutine can yield to wait on. Yielding null waits for the next frame.</summary>
public abstract class YieldInstruction
{
    internal abstract bool IsDone(Scheduler scheduler);
}

/// <summary>The waits a coroutine may yield.</summary>
public static class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of game (scaled) time.</summary>
    public static YieldInstruction Seconds(float seconds) => new WaitSeconds(seconds, false);

    /// <summary>Waits <paramref name="seconds"/> of unscaled time.</summary>
    public static YieldInstruction RealSeconds(float seconds) => new WaitSeconds(seconds, true);

    /// <summary>Resumes after the frame is drawn, before deferred destroys and the scene switch.</summary>
    public static YieldInstruction EndOfFrame { get; } = new WaitEndOfFrame();

    /// <summary>Resumes in the first frame (checked once per frame) in which the condition holds.</summary>
    public static YieldInstruction Until(Func<bool> condition) => new WaitCondition(condition, true);

    public static YieldInstruction While(Func<bool> condition) => new WaitCondition(condition, false);
}

internal sealed class WaitSeconds : YieldInstruction
{
    private readonly float _seconds;
    private readonly bool _unscaled;
    private float _until = float.NaN;

    public WaitSeconds(float seconds, bool unscaled)
    {
        _seconds = seconds;
        _unscaled = unscaled;
    }

    internal void Begin(GameTime time) => _until = (_unscaled ? time.UnscaledTime : time.Time) + _seconds;

    internal override bool IsDone(Scheduler s)
    {
        if (float.IsNaN(_until)) Begin(s.Time);
        return (_unscaled ? s.Time.UnscaledTime : s.Time.Time) >= _until;
    }
}

internal sealed class WaitEndOfFrame : YieldInstruction
{
    internal override bool IsDone(Scheduler s) => true;
}

internal sealed class WaitCondition : YieldInstruction
{
    private readonly Func<bool> _condition;
    private readonly bool _until;

    public WaitCondition(Func<bool> condition, bool until)
    {
        _condition = condition;
        _until = until;
    }

    internal override bool IsDone(Scheduler s) => _condition() == _until;
}
