namespace Playhouse.Game.Catalogues;

/// <summary>The tabs of the character tray.</summary>
public enum Type_Tab_Group_Character
{
    All = 0,
    Default_Body_Small = 1,
    Default_Body_Medium = 2,
    Default_Body_Huge = 3,
    Player_Creater = 4,
    Total = 5,
}
