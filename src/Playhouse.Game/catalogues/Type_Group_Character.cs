namespace Playhouse.Game.Catalogues;

/// <summary>
/// Groups of characters shown by the character tray.
/// </summary>
public enum Type_Group_Character
{
    Player_Creater = 0,
    Default_Body_Small = 1,
    Default_Body_Medium = 2,
    Default_Body_Huge = 3,
    Default_Collection_1 = 4,
    Default_Collection_2 = 5,
    Default_Collection_3 = 6,
    Default_Collection_4 = 7,
    Default_Collection_5 = 8,
    Total_Collection = 9,
}
