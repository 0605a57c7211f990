using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// What a pointer handler is told: where the pointer is, how far it moved this frame, where the press
/// began and which elements took the press and the drag. Positions are in reference-screen units.
/// The instance is reused: it is reset when the next press begins.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Unscaled time of the press.</summary>
    public float PressTime { get; internal set; }

    /// <summary>The topmost raycast target under the pointer this frame, or null.</summary>
    public Node Hit { get; internal set; }

    /// <summary>The raycast target the press landed on.</summary>
    public Node PressHit { get; internal set; }

    /// <summary>The node that took the press (pointer down and up go to it); null once a drag elsewhere took over.</summary>
    public Node PointerPress { get; internal set; }

    /// <summary>The node that takes a drag started by this press.</summary>
    public Node PointerDrag { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>False once the press can no longer become a click.</summary>
    public bool EligibleForClick { get; internal set; }

    internal void Reset()
    {
        Position = default;
        Delta = default;
        PressPosition = default;
        PressTime = 0;
        Hit = null;
        PressHit = null;
        PointerPress = null;
        PointerDrag = null;
        IsDragging = false;
        EligibleForClick = false;
    }
}
