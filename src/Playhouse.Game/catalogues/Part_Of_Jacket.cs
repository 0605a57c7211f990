namespace Playhouse.Game.Catalogues;

/// <summary>
/// The slot entries of the jacket.
/// </summary>
public enum Part_Of_Jacket
{
    Body = 0,
    Hand_B = 1,
    Hand_F1 = 2,
    Hand_F2 = 3,
    Special = 4,
}
