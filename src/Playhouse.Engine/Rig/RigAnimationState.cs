using Playhouse.Engine.Core;

namespace Playhouse.Engine.Rig;

/// <summary>
/// The single animation track of a rig. <see cref="Update"/> moves the playhead; <see cref="Apply"/>
/// poses a skeleton for it and then raises the events passed and the completion, in that order.
/// A listener may start another animation from any callback; the replaced entry raises nothing after that callback.
/// </summary>
public sealed class RigAnimationState
{
    private readonly RigData _data;
    private readonly List<RigEvent> _fired = new();
    private bool _applying;

    public RigAnimationState(RigData data) => _data = data ?? throw new ArgumentNullException(nameof(data));

    public TrackEntry Current { get; private set; }

    /// <summary>Speed of the whole track (1 = real time).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised, after the entry's own listeners, whenever any entry completes (see <see cref="TrackEntry.Complete"/>).</summary>
    public event Action<TrackEntry> Complete;

    /// <summary>Raised, after the entry's own listeners, for every user event of every entry.</summary>
    public event Action<TrackEntry, RigEvent> Event;

    /// <summary>
    /// Plays the named animation from its start, replacing the current one. An unknown name is logged
    /// and played as an empty animation that ends at once, so chains waiting for its completion go on.
    /// </summary>
    public TrackEntry SetAnimation(string name, bool loop)
    {
        var animation = _data.FindAnimation(name);
        if (animation == null)
        {
            Log.Warning($"Rig {_data.Name}: no animation '{name}'.");
            animation = RigAnimation.Empty(name ?? string.Empty);
        }
        return SetAnimation(animation, loop);
    }

    public TrackEntry SetAnimation(RigAnimation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (Current != null) Current.IsCurrent = false;
        Current = new TrackEntry(animation, loop);
        return Current;
    }

    /// <summary>Stops the track; the skeleton keeps its last pose.</summary>
    public void ClearTrack()
    {
        if (Current != null) Current.IsCurrent = false;
        Current = null;
    }

    /// <summary>Advances the playhead by <paramref name="delta"/> seconds (times both scales).</summary>
    public void Update(float delta)
    {
        var e = Current;
        if (e == null || !float.IsFinite(delta) || delta <= 0) return;
        e.TrackTime += delta * TimeScale * e.TimeScale;
    }

    /// <summary>
    /// Poses <paramref name="skeleton"/> for the current playhead over its setup pose (bones the
    /// animation does not key stay in the setup pose; slots keep what code or earlier keys gave them),
    /// then raises what the playhead passed since the last apply. World transforms are left to the caller.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        var entry = Current;
        if (entry == null || _applying) return;
        _applying = true;
        try
        {
            _fired.Clear();
            bool completed = PoseAndCross(entry, skeleton);
            entry.LastTime = entry.TrackTime;
            Dispatch(entry, completed);
        }
        finally
        {
            _applying = false;
        }
    }

    private bool PoseAndCross(TrackEntry entry, Skeleton skeleton)
    {
        var anim = entry.Animation;
        float d = anim.Duration;
        float now = entry.TrackTime, last = entry.LastTime;

        skeleton.SetBonesToSetupPose();

        if (!entry.Loop || d <= 0)
        {
            float to = d <= 0 ? 0 : MathF.Min(now, d);
            float from = last < 0 ? -1f : MathF.Min(last, d);
            anim.Pose(skeleton, to);
            if (to > from) anim.Cross(skeleton, from, to, _fired);
            if (entry.Loop || entry.IsComplete || now < d) return false;
            entry.IsComplete = true;
            return true;
        }

        int loops = (int)MathF.Floor(now / d);
        float local = now - loops * d;
        anim.Pose(skeleton, local);
        if (last < 0)
        {
            // First apply: everything from the start up to now, including whole loops a long first
            // frame may have skipped (counted once).
            if (loops > 0)
            {
                anim.Cross(skeleton, -1f, d, _fired);
                anim.Cross(skeleton, -1f, local, _fired);
                return true;
            }
            anim.Cross(skeleton, -1f, local, _fired);
            return false;
        }

        int lastLoops = (int)MathF.Floor(last / d);
        float lastLocal = last - lastLoops * d;
        if (loops > lastLoops)
        {
            anim.Cross(skeleton, lastLocal, d, _fired);
            anim.Cross(skeleton, -1f, local, _fired);
            return true;
        }
        if (local > lastLocal) anim.Cross(skeleton, lastLocal, local, _fired);
        return false;
    }

    private void Dispatch(TrackEntry entry, bool completed)
    {
        // A listener that replaces the animation ends this entry's callbacks after the one in hand:
        // every listener hears the event that made the change, none hears the later ones.
        for (int i = 0; i < _fired.Count && entry.IsCurrent; i++)
        {
            var ev = _fired[i];
            try
            {
                entry.RaiseEvent(ev);
            }
            catch (Exception e)
            {
                Report(entry, ev.Name, e);
            }
            try
            {
                Event?.Invoke(entry, ev);
            }
            catch (Exception e)
            {
                Report(entry, ev.Name, e);
            }
        }
        _fired.Clear();
        if (!completed || !entry.IsCurrent) return;
        try
        {
            entry.RaiseComplete();
        }
        catch (Exception e)
        {
            Report(entry, "complete", e);
        }
        try
        {
            Complete?.Invoke(entry);
        }
        catch (Exception e)
        {
            Report(entry, "complete", e);
        }
    }

    // One faulty listener must not stop the animation: it is logged and the track plays on.
    private void Report(TrackEntry entry, string what, Exception e) =>
        Log.Error($"Rig {_data.Name}: listener of '{what}' in '{entry.Name}' failed: {e}");
}
