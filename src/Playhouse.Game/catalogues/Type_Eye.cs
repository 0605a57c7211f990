namespace Playhouse.Game.Catalogues;

/// <summary>
/// Eye items; Hide empties every eye slot. Values from 500 on are emotion faces (entry value - 500
/// of a slot's emotion list).
/// </summary>
public enum Type_Eye
{
    Hide = -2,
    None = -1,

    EY1 = 0,
    EY2 = 1,
    EY3 = 2,
    EY4 = 3,
    EY5 = 4,
    EY6 = 5,
    EY7 = 6,
    EY8 = 7,
    EY9 = 8,
    EY10 = 9,
    EY11 = 10,
    EY12 = 11,
    EY13 = 12,
    EY14 = 13,
    EY15 = 14,
    EY16 = 15,
    EY17 = 16,
    EY18 = 17,
    EY19 = 18,
    EY20 = 19,
    Total = 20,

    Emotion_Biglaugh = 500,
    Emotion_Buon_Ngu = 501,
    Emotion_Buon_Non = 502,
    Emotion_Sad = 503,
    Emotion_Scare = 504,
    Emotion_Lanh = 505,
    Emotion_Love = 506,
    Emotion_Ngac_Nhien = 507,
    Emotion_Ngai_Ngung = 508,
    Emotion_Rung_Rung = 509,
    Emotion_That_Vong = 510,
    Emotion_Them_An = 511,
    Emotion_Tinh_Nghich = 512,
    Emotion_Tuc_Gian = 513,
    Emotion_Vui_Ve = 514,
    Emotion_Total = 515,
}
