namespace Playhouse.Game.DragDrop;

/// <summary>The room camera as the controller drives it: pan on a press that picks nothing, stop on every release.</summary>
public interface ICamera_Movement
{
    void Set_Is_Moving(bool is_Moving);

    void On_Mouse_Button_Up();

    /// <summary>Stops the scroll that follows a character carried to a screen edge.</summary>
    void Stop_Moving();
}
