namespace Playhouse.Game.Catalogues;

/// <summary>
/// The makeup tabs. The back-hair tab shares the hair tab's catalogue entry.
/// </summary>
public enum Type_Tab_Make_Up
{
    Tab_Body = 0,
    Tab_Color_Skin = 1,
    Tab_Eye = 2,
    Tab_Mouth = 3,
    Tab_Eyebrow = 4,
    Tab_Cheek = 5,
    Tab_Hair = 6,
    Tab_Hat = 7,
    Tab_Shirt = 8,
    Tab_Pant = 9,
    Tab_Jacket = 10,
    Tab_Dress = 11,
    Tab_Shoe = 12,
    Tab_Accessory = 13,
    Tab_Hair_After = 14,
    Total = 15,
}
