namespace Playhouse.Game.DragDrop;

/// <summary>How a release handler answered.</summary>
public enum Release_Result
{
    /// <summary>Not this handler's release: the next one is asked.</summary>
    Not_Mine,

    /// <summary>The release ends here; the handler has left the gesture's targets as they should stay.</summary>
    Done,

    /// <summary>The release ends here, and the controller lets go of the gesture's targets.</summary>
    Done_Let_Go,

    /// <summary>
    /// The object was set down (the handler has left the targets as they should stay): the carry ends, the
    /// object is no longer moving nor the tapped one. A landing asked from inside another outcome (a tap on
    /// a thing in a hand, a drop onto a dinner table) leaves that to the outcome that asked.
    /// </summary>
    Landed,
}

/// <summary>
/// One outcome of letting go of a carried object (into the bin, onto a door, a seat, into a hand, onto a
/// dinner table, a fixed spot, a plain drop, a fall). The controller asks its handlers in order and the
/// first that takes the release decides it; a new behaviour that changes where things land adds a
/// handler (<see cref="Base_Drag_And_Drop.Add_Release_Handler_Before{T}"/>) instead of a branch in the
/// controller.
/// </summary>
public interface IRelease_Handler
{
    Release_Result Release(Base_Drag_And_Drop controller, Drag_Gesture gesture);
}
