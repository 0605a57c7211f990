namespace Playhouse.Game.Frame;

/// <summary>How the current scene was entered; stored before every scene change.</summary>
public enum Type_Action_Change_Scene
{
    Loading_To_Home = 0,
    Home_To_Character = 1,
    Character_To_Home = 2,
    Room_To_Home = 3,
    Home_To_Room_Normal = 4,
    Room_Normal_Floor_1_To_Floor_2 = 5,
    Room_Normal_Floor_2_To_Floor_1 = 6,
    House_To_Character = 7,
}
