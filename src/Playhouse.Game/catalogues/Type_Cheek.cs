/*
 * Numbers the cheek items in two separate ranges, counted from 0 and from 500, so one integer
 * tells which kind a value is.
 */
namespace Playhouse.Game.Catalogues;

/// <summary>
/// Cheek items; values from 500 on are emotion faces.
/// </summary>
public enum Type_Cheek
{
    None = -1,

    BL1 = 0,
    BL2 = 1,
    BL3 = 2,
    BL4 = 3,
    BL5 = 4,
    BL6 = 5,
    BL7 = 6,
    BL8 = 7,
    BL9 = 8,
    BL10 = 9,
    BL11 = 10,
    BL12 = 11,
    BL13 = 12,
    BL14 = 13,
    BL15 = 14,
    BL16 = 15,
    BL17 = 16,
    BL18 = 17,
    BL19 = 18,
    BL20 = 19,
    BL21 = 20,
    BL22 = 21,
    /// <summary>
    /// Count of the items above: BL1 to BL22 hold 0 to 21.
    /// </summary>
    Total = 22,

    Emotion_Biglaugh = 500,
    Emotion_Buon_Non = 501,
    Emotion_Sad = 502,
    Emotion_Scare = 503,
    Emotion_Buon_Ngu = 504,
    Emotion_Lanh = 505,
    Emotion_Love = 506,
    Emotion_Ngac_Nhien = 507,
    Emotion_Ngai_Ngung = 508,
    Emotion_That_Vong = 509,
    Emotion_Them_An = 510,
    Emotion_Tinh_Nghich = 511,
    Emotion_Tuc_Gian = 512,
    Emotion_Vui_Ve = 513,
    /// <summary>
    /// One past the last face: 514 - 500 = 14 faces.
    /// </summary>
    Emotion_Total = 514,
}
