namespace Playhouse.Game.Objects;

/// <summary>The door part of an animated door: a door to what it covers, but it never slides; its rig opens it.</summary>
public class Door_Anim_Controller : Door_Controller, ISilent_Pick_Up
{
    public override void On_Click_Change_State(Status_Object status_Object)
    {
    }

    public override void On_Released_On_Rail()
    {
    }
}
