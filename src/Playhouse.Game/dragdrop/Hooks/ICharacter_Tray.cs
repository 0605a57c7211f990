namespace Playhouse.Game.DragDrop;

/// <summary>The character tray, as the controller asks it: is it shown, and rebuild its groups after a character left it.</summary>
public interface ICharacter_Tray
{
    bool Get_Is_Showing();

    void Recheck_Empty_Group();
}
