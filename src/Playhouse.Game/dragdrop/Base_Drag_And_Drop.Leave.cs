namespace Playhouse.Game.DragDrop;

// Leaving the room (a scene switch, the end of the run) with something in the hand.
public sealed partial class Base_Drag_And_Drop
{
    /// <summary>
    /// The finger lets go of whatever it carries, where it is now, as a release there would: never as a
    /// tap, since leaving the room is not one. What the release starts (a fall, a glide back inside) is
    /// finished by <see cref="Room_Settle"/>.
    /// </summary>
    public void Let_Go_Where_It_Is()
    {
        if (!m_Is_On_Mouse_Down) return;
        CancelInvoke(_checkIsClickObject);
        m_Time_Start_Click = float.NegativeInfinity;
        Log.Info("======> Let_Go_Where_It_Is : the room closes with the finger down");
        On_Mouse_Up();
    }
}
