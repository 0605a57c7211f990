namespace Playhouse.Game.Catalogues;

/// <summary>
/// The slot entries of the dress.
/// </summary>
public enum Part_Of_Dress
{
    Jumpsuit = 0,
    Jumpsuit_FC8_Hand_F = 1,
    Jumpsuit_FC8_Head = 2,
    Jumpsuit_Hand_B = 3,
    Jumpsuit_Hand_F1 = 4,
    Jumpsuit_Hand_F2 = 5,
    Jumpsuit_Special_Body = 6,
    Jumpsuit_Special_Body_2 = 7,
}
