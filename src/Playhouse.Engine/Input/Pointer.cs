using System.Numerics;

namespace Playhouse.Engine.Input;

public enum PointerEventKind { Down, Move, Up }

/// <summary>A raw pointer event in screen units (the 1920×1080 reference screen, origin bottom left).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);

/// <summary>
/// The primary pointer, sampled once per frame. Raw events queue up between frames; each frame takes
/// them in order up to and including the first button change, so a press and a release never fall
/// into the same frame and every down is seen by the game.
/// </summary>
public sealed class Pointer
{
    private readonly Queue<PointerEvent> _queue = new();

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>Fingers on the screen: 1 while pressed, else 0.</summary>
    public int TouchCount => IsDown ? 1 : 0;

    /// <summary>Movement since the previous frame, in screen units.</summary>
    public Vector2 Delta { get; private set; }

    public void Enqueue(PointerEvent e) => _queue.Enqueue(e);

    public void Enqueue(PointerEventKind kind, float x, float y) => _queue.Enqueue(new PointerEvent(kind, new Vector2(x, y)));

    public int QueuedCount => _queue.Count;

    internal void Sample()
    {
        WentDown = false;
        WentUp = false;
        var before = Position;
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            Position = e.Position;
            if (e.Kind == PointerEventKind.Down && !IsDown)
            {
                IsDown = true;
                WentDown = true;
                break;
            }
            if (e.Kind == PointerEventKind.Up && IsDown)
            {
                IsDown = false;
                WentUp = true;
                break;
            }
        }
        Delta = Position - before;
    }

    public bool GetButtonDown(int button) => button == 0 && WentDown;
    public bool GetButton(int button) => button == 0 && IsDown;
    public bool GetButtonUp(int button) => button == 0 && WentUp;
}
