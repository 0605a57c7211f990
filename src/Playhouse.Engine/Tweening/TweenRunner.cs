using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tweening;

/// <summary>
/// The host's tweens: makes them and advances every running one once per frame (after Update, before
/// LateUpdate), each by the frame's game time or, when it asks, its unscaled time. Tweens made during
/// this phase (in a callback) take their first step in the next frame. Steps go in the order the tweens
/// were made, so of two tweens on the same property the newer one wins.
/// <para>
/// Node tweens (moves, scales, rotations, jumps, shakes) are made through <see cref="NodeTweenExtensions"/>,
/// interface ones through <see cref="UiTweenExtensions"/>, anything else through <c>To</c>.
/// </para>
/// </summary>
public sealed class TweenRunner
{
    private readonly GameTime _time;
    private readonly List<Tween> _tweens = new();
    private bool _dirty;
    private bool _advancing;

    internal TweenRunner(GameTime time, GameRandom random)
    {
        _time = time;
        Random = random;
    }

    /// <summary>The ease a new tween gets when none is set. OutQuad unless the game changes it.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens the runner drives that are still playing (tweens inside sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    /// <summary>The host's seeded random source (shakes draw from it).</summary>
    internal GameRandom Random { get; }

    // ----- making tweens ----------------------------------------------------------------------------

    /// <summary>Tweens whatever <paramref name="getter"/> reads to <paramref name="end"/>, writing through <paramref name="setter"/>.</summary>
    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        MakeValue(getter, setter, end, duration);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        MakeValue(getter, setter, end, duration);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        MakeValue(getter, setter, end, duration);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        MakeValue(getter, setter, end, duration);

    /// <summary>
    /// Fades the alpha of a colour reached through <paramref name="getter"/> and <paramref name="setter"/>
    /// (a sprite's tint, an image, a label) to <paramref name="alpha"/>, leaving its red, green and blue
    /// as they are at each step.
    /// </summary>
    public ValueTween<float> FadeTo(Func<Color> getter, Action<Color> setter, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return MakeValue(() => getter().A, a => setter(getter().WithAlpha(a)), alpha, duration, nameof(alpha));
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game (or unscaled) time.</summary>
    public Tween DelayedCall(float seconds, Action action, bool unscaled = false)
    {
        TweenChecks.Duration(seconds, nameof(seconds));
        ArgumentNullException.ThrowIfNull(action);
        var call = new IntervalTween(this, seconds);
        call.SetOnComplete(action);
        call.SetUnscaledCore(unscaled);
        return call;
    }

    /// <summary>An empty sequence to build in this frame (see <see cref="Tweening.Sequence"/>).</summary>
    public Sequence Sequence() => new(this);

    private ValueTween<T> MakeValue<T>(Func<T> getter, Action<T> setter, T end, float duration, string endName = "end")
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenChecks.Finite(end, endName);
        TweenChecks.Duration(duration, nameof(duration));
        return new ValueTween<T>(this, getter, setter, end, duration, DefaultEase);
    }

    // ----- killing ----------------------------------------------------------------------------------

    /// <summary>
    /// Kills every tween on <paramref name="target"/> (with <paramref name="complete"/>: jumps each to its
    /// end first). Returns how many there were. Tweens inside sequences go with their sequence.
    /// </summary>
    public int Kill(Node target, bool complete = false)
    {
        if (target == null) return 0;
        int killed = 0;
        int count = _tweens.Count; // tweens made by OnComplete callbacks below are not touched
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null || t.Target != target) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween tagged with <paramref name="id"/>; returns how many there were.</summary>
    public int KillById(object id, bool complete = false)
    {
        if (id == null) return 0;
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null || !id.Equals(t.Id)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween; returns how many there were.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>
    /// Puts every tween on <paramref name="target"/> back to its start and holds it there (see
    /// <see cref="Tween.Rewind"/>); returns how many there were.
    /// </summary>
    public int Rewind(Node target)
    {
        if (target == null) return 0;
        int rewound = 0;
        foreach (var t in _tweens)
        {
            if (!t.IsActive || t.Parent != null || t.Target != target) continue;
            t.Rewind();
            rewound++;
        }
        return rewound;
    }

    /// <summary>True when a tween is playing (or waiting out its delay) on <paramref name="target"/>.</summary>
    public bool IsTweening(Node target)
    {
        if (target == null) return false;
        foreach (var t in _tweens)
            if (t.IsActive && t.Parent == null && t.Target == target) return true;
        return false;
    }

    // ----- the frame step ---------------------------------------------------------------------------

    internal void Register(Tween tween) => _tweens.Add(tween);

    internal void MarkDirty() => _dirty = true;

    internal void Advance()
    {
        if (_advancing) return;
        _advancing = true;
        try
        {
            float scaled = _time.DeltaTime;
            float unscaled = _time.UnscaledDeltaTime;
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (!t.IsActive || t.Parent != null) continue;
                try
                {
                    t.Step(t.IsUnscaled ? unscaled : scaled);
                }
                catch (Exception e)
                {
                    // A getter or setter that throws cannot make progress: drop the tween, keep the rest.
                    Log.Error($"Tween stopped ({t}): {e}");
                    t.KillSilently();
                }
            }
        }
        finally
        {
            _advancing = false;
        }
        if (_dirty) Compact();
    }

    /// <summary>Drops finished tweens and those now driven by a sequence, keeping the order of the rest.</summary>
    private void Compact()
    {
        _dirty = false;
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (!t.IsActive || t.Parent != null) continue;
            _tweens[write++] = t;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
