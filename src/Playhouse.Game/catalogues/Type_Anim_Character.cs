namespace Playhouse.Game.Catalogues;

/// <summary>
/// What a room character shows: 0..15 are emotions (the face only), from 1000 on body animations.
/// </summary>
public enum Type_Anim_Character
{
    None = -1,

    Happy = 0,
    Angry = 1,
    Naughty = 2,
    Appetite = 3,
    Disappointed = 4,
    Shed_Tears = 5,
    Shy = 6,
    Surprised = 7,
    Love = 8,
    Cold = 9,
    Frighten = 10,
    Smile = 11,
    Asleep = 12,
    Sad = 13,
    Nausea = 14,
    Biglaugh = 15,

    Idle = 1000,
    Hold = 1001,
    Hold_To_Left = 1002,
    Hold_To_Left_Idle = 1003,
    Hold_To_Left_To_Idle = 1004,
    Hold_To_Right = 1005,
    Hold_To_Right_Idle = 1006,
    Hold_To_Right_To_Idle = 1007,
    Put_Down = 1008,
    Vay_Tay = 1009,
    Idle_To_Sit = 1010,
    Sit = 1011,
    Idle_To_Lie = 1012,
    Lie = 1013,
    Eat = 1014,
}
