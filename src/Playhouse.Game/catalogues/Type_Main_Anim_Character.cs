namespace Playhouse.Game.Catalogues;

/// <summary>
/// The emotion families offered by the emotion panel.
/// </summary>
public enum Type_Main_Anim_Character
{
    None = -1,
    Idle = 0,
    Seat = 1,
    Lie = 2,
}
