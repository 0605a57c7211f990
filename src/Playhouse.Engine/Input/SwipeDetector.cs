using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Input;

/// <summary>The way the finger went (not the way the view goes): <c>Left</c> is a finger moving left.</summary>
public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
}

/// <summary>One swipe as its listeners see it; the same instance is updated through the swipe.</summary>
public sealed class SwipeGesture
{
    public Vector2 StartPosition { get; internal set; }
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous step (on the first step: since the press).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The whole swipe so far: <see cref="Position"/> − <see cref="StartPosition"/>.</summary>
    public Vector2 Vector => Position - StartPosition;

    public SwipeDirection Direction { get; internal set; }

    /// <summary>Fingers down: 1 during the swipe, 0 in the end event.</summary>
    public int FingerCount { get; internal set; }

    /// <summary>Seconds (unscaled) since the press.</summary>
    public float Duration { get; internal set; }

    internal float StartTime;
}

/// <summary>
/// Recognises swipes of the primary pointer: a press that moves at least <see cref="Threshold"/>
/// reference units becomes a swipe (<see cref="SwipeBegan"/>, then a <see cref="SwipeMoved"/> carrying
/// the movement so far), every later frame with movement is a step, and the release ends it
/// (<see cref="SwipeEnded"/>). A press that never passes the threshold is a tap and raises nothing.
/// Sampled once per frame right after the pointer, before any Update.
/// </summary>
public sealed class SwipeDetector
{
    private readonly SwipeGesture _gesture = new();
    private bool _pressed;
    private bool _swiping;

    /// <summary>Movement (reference units) from the press before a swipe is recognised.</summary>
    public float Threshold { get; set; } = 20f;

    /// <summary>Report the four diagonals too; otherwise the dominant axis decides.</summary>
    public bool UseDiagonals { get; set; }

    public bool IsSwiping => _swiping;

    /// <summary>The swipe in progress, or null.</summary>
    public SwipeGesture Current => _swiping ? _gesture : null;

    public event Action<SwipeGesture> SwipeBegan;
    public event Action<SwipeGesture> SwipeMoved;
    public event Action<SwipeGesture> SwipeEnded;

    /// <summary>
    /// The direction of a movement: the dominant axis, or with diagonals one of eight 45° sectors
    /// centred on the axes and the diagonals. A zero movement has none.
    /// </summary>
    public static SwipeDirection Classify(Vector2 v, bool diagonals)
    {
        if (v == Vector2.Zero || !float.IsFinite(v.X) || !float.IsFinite(v.Y)) return SwipeDirection.None;
        if (!diagonals)
        {
            // Exactly diagonal counts as horizontal: the game's carousels and strips scroll sideways.
            if (MathF.Abs(v.X) >= MathF.Abs(v.Y)) return v.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
            return v.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
        }
        float angle = MathF.Atan2(v.Y, v.X) * (180f / MathF.PI); // -180..180, 0 = right, 90 = up
        int sector = (int)MathF.Floor((angle + 22.5f + 360f) / 45f) % 8;
        return sector switch
        {
            0 => SwipeDirection.Right,
            1 => SwipeDirection.UpRight,
            2 => SwipeDirection.Up,
            3 => SwipeDirection.UpLeft,
            4 => SwipeDirection.Left,
            5 => SwipeDirection.DownLeft,
            6 => SwipeDirection.Down,
            _ => SwipeDirection.DownRight,
        };
    }

    internal void Process(Pointer pointer, GameTime time)
    {
        var g = _gesture;
        if (pointer.WentDown)
        {
            _pressed = true;
            _swiping = false;
            g.StartPosition = pointer.Position;
            g.Position = pointer.Position;
            g.Delta = Vector2.Zero;
            g.Direction = SwipeDirection.None;
            g.FingerCount = 1;
            g.StartTime = time.UnscaledTime;
            g.Duration = 0;
            return;
        }
        if (!_pressed) return;

        var previous = g.Position;
        g.Position = pointer.Position;
        g.Duration = time.UnscaledTime - g.StartTime;

        if (pointer.WentUp || !pointer.IsDown)
        {
            _pressed = false;
            if (!_swiping) return;
            g.Delta = g.Position - previous;
            if (g.Delta != Vector2.Zero)
            {
                g.Direction = Classify(g.Vector, UseDiagonals);
                Raise(SwipeMoved, "SwipeMoved");
            }
            g.FingerCount = 0;
            g.Direction = Classify(g.Vector, UseDiagonals);
            _swiping = false;
            Raise(SwipeEnded, "SwipeEnded");
            return;
        }

        if (!_swiping)
        {
            if (g.Vector.LengthSquared() < Threshold * Threshold) return;
            _swiping = true;
            g.Direction = Classify(g.Vector, UseDiagonals);
            g.Delta = g.Vector;
            Raise(SwipeBegan, "SwipeBegan");
            Raise(SwipeMoved, "SwipeMoved");
            return;
        }

        g.Delta = g.Position - previous;
        if (g.Delta == Vector2.Zero) return;
        g.Direction = Classify(g.Vector, UseDiagonals);
        Raise(SwipeMoved, "SwipeMoved");
    }

    private void Raise(Action<SwipeGesture> handlers, string name)
    {
        if (handlers == null) return;
        foreach (Action<SwipeGesture> h in handlers.GetInvocationList())
        {
            try
            {
                h(_gesture);
            }
            catch (Exception e)
            {
                Log.Error($"{name} listener {h.Method.DeclaringType?.Name}.{h.Method.Name}: {e}");
            }
        }
    }
}
