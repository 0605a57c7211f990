namespace Playhouse.Game.Frame;

/// <summary>
/// Where the game's own per-frame components walk within a phase, among the engine's (see
/// <see cref="FrameOrder"/>): rigs pose, then bone followers move hands and held things onto the bones,
/// then the dispatcher ticks every room object (its late walk keeps depths), then the drag controller
/// reads the pointer and carries, then everything that declares no order.
/// </summary>
public static class Frame_Order
{
    /// <summary><see cref="Update_Manager"/>: every room object's tick and late tick.</summary>
    public const int Dispatcher = -100;

    /// <summary><see cref="DragDrop.Base_Drag_And_Drop"/>: the pointer, the carried object and its physics step.</summary>
    public const int Drag_Controller = -50;
}
