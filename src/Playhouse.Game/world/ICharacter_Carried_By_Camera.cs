namespace Playhouse.Game.World;

/// <summary>A character told that the room camera is scrolling with it (its own position updates hold still meanwhile).</summary>
public interface ICharacter_Carried_By_Camera
{
    void Set_Is_Cam_Moving(bool is_Cam_Moving);
}
