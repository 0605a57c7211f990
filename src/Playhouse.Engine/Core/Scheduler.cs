using System.Collections;

namespace Playhouse.Engine.Core;

/// <summary>
/// Delayed calls and coroutines. Both belong to a component: they stop when it is destroyed, and
/// coroutines also stop when it is disabled (delayed calls keep going, as the game relies on).
/// </summary>
public sealed class Scheduler
{
    private sealed class DelayedCall
    {
        public Component Owner;
        public Action Action;
        public float Due;
        public float Repeat;
        public bool Cancelled;
        public long Sequence;
    }

    private long _nextSequence;

    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _due = new();
    private readonly List<Coroutine> _coroutines = new();
    private readonly List<Coroutine> _endOfFrame = new();

    // Ties go in the order the calls were made (a plain sort would not keep that order).
    private static readonly Comparison<DelayedCall> s_byDue = (a, b) =>
    {
        int byDue = a.Due.CompareTo(b.Due);
        return byDue != 0 ? byDue : a.Sequence.CompareTo(b.Sequence);
    };

    internal Scheduler(GameTime time) => Time = time;

    internal GameTime Time { get; }

    public int PendingCallCount => _calls.Count;
    public int RunningCoroutineCount => _coroutines.Count + _endOfFrame.Count;

    // ----- delayed calls -------------------------------------------------------------------------

    internal void Invoke(Component owner, Action action, float delay, float repeat)
    {
        ArgumentNullException.ThrowIfNull(action);
        _calls.Add(new DelayedCall { Owner = owner, Action = action, Due = Time.Time + MathF.Max(0, delay), Repeat = repeat, Sequence = _nextSequence++ });
    }

    internal void CancelInvoke(Component owner, Action action)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (action == null || c.Action.Equals(action)))
                c.Cancelled = true;
        _calls.RemoveAll(c => c.Cancelled);
    }

    internal bool IsInvoking(Component owner, Action action)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Owner == owner && (action == null || c.Action.Equals(action)))
                return true;
        return false;
    }

    internal void CancelAllOf(Component owner)
    {
        CancelInvoke(owner, null);
        StopCoroutinesOf(owner);
    }

    /// <summary>Runs every call that is due, in the order they fall due (ties: the order they were made).</summary>
    internal void RunDueCalls()
    {
        if (_calls.Count == 0) return;
        float now = Time.Time;
        // Calls made while running are due at the earliest next frame, so take a snapshot.
        var due = _due;
        due.Clear();
        foreach (var c in _calls)
            if (!c.Cancelled && c.Due <= now) due.Add(c);
        if (due.Count == 0) return;
        due.Sort(s_byDue);
        foreach (var c in due)
        {
            if (c.Cancelled) continue;
            if (c.Owner != null && c.Owner.IsDestroyed) { c.Cancelled = true; continue; }
            if (c.Repeat > 0) c.Due += c.Repeat;
            else c.Cancelled = true;
            try
            {
                c.Action();
            }
            catch (Exception e)
            {
                Log.Error($"Delayed call {c.Action.Method.Name} on {c.Owner?.Node?.Name}: {e}");
            }
        }
        due.Clear();
        _calls.RemoveAll(c => c.Cancelled);
    }

    // ----- coroutines ------------------------------------------------------------------------------

    internal Coroutine StartCoroutine(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (owner != null && (owner.IsDestroyed || owner.Node == null || !owner.Node.ActiveInHierarchy))
        {
            Log.Warning($"Coroutine not started: {owner.GetType().Name} is not active.");
            co.IsFinished = true;
            return co;
        }
        _coroutines.Add(co);
        // Like any engine coroutine, it runs at once up to its first wait.
        Step(co);
        return co;
    }

    internal void StopCoroutine(Coroutine co)
    {
        if (co == null) return;
        co.IsFinished = true;
    }

    internal void StopCoroutinesOf(Component owner)
    {
        foreach (var co in _coroutines) if (co.Owner == owner) co.IsFinished = true;
        foreach (var co in _endOfFrame) if (co.Owner == owner) co.IsFinished = true;
    }

    /// <summary>Resumes every coroutine whose wait is over (not the end-of-frame ones).</summary>
    internal void RunCoroutines()
    {
        int count = _coroutines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _coroutines[i];
            if (co.IsFinished || co.Waiting is WaitEndOfFrame) continue;
            if (co.Waiting is YieldInstruction y && !y.IsDone(this)) continue;
            if (co.Waiting is IAsyncWait a && !a.IsDone) continue;
            Step(co);
        }
        _coroutines.RemoveAll(c => c.IsFinished);
    }

    internal void RunEndOfFrame()
    {
        // Coroutines that yield EndOfFrame again from here resume at the end of the next frame.
        _endOfFrame.Clear();
        foreach (var co in _coroutines)
            if (!co.IsFinished && co.Waiting is WaitEndOfFrame) _endOfFrame.Add(co);
        foreach (var co in _endOfFrame)
        {
            if (co.IsFinished) continue;
            co.Waiting = null;
            Step(co);
        }
        _endOfFrame.Clear();
        _coroutines.RemoveAll(c => c.IsFinished);
    }

    private void Step(Coroutine co)
    {
        while (!co.IsFinished)
        {
            if (co.Owner != null && (co.Owner.IsDestroyed || !co.Owner.Node.ActiveInHierarchy))
            {
                co.IsFinished = true;
                return;
            }
            var top = co.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Coroutine on {co.Owner?.Node?.Name}: {e}");
                co.IsFinished = true;
                return;
            }
            if (!moved)
            {
                co.Frames.Pop();
                if (co.Frames.Count == 0)
                {
                    co.IsFinished = true;
                    return;
                }
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                co.Frames.Push(nested);
                continue;
            }
            if (current is WaitSeconds ws) ws.Begin(Time);
            co.Waiting = current;
            return;
        }
    }
}

/// <summary>A long operation a coroutine can yield to (a background scene load).</summary>
public interface IAsyncWait
{
    bool IsDone { get; }
}
