namespace Playhouse.Game.Frame;

/// <summary>
/// Where the game's own per-frame components walk within a phase, among the engine's (see
/// <see cref="FrameOrder"/>): rigs pose, then bone followers move hands and held things onto the bones,
/// then the dispatcher ticks every room object (its late walk keeps depths), then the drag controller
/// reads the pointer and carries, then the room camera pans (or the town takes its taps), then
/// everything that declares no order.
/// </summary>
public static class Frame_Order
{
    /// <summary><see cref="Update_Manager"/>: every room object's tick and late tick.</summary>
    public const int Dispatcher = -100;

    /// <summary><see cref="DragDrop.Base_Drag_And_Drop"/>: the pointer, the carried object and its physics step.</summary>
    public const int Drag_Controller = -50;

    /// <summary>
    /// <see cref="World.Camera_Movement"/>: after the drag controller, so a press it hands to the camera pans
    /// from that very frame, and the auto-scroll's end is checked after the carry moved the character.
    /// </summary>
    public const int Room_Camera = -40;

    /// <summary><see cref="World.Home_Input"/>: taps on the town's houses.</summary>
    public const int Town_Input = -40;
}
