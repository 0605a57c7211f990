namespace Playhouse.Game.Catalogues;

/// <summary>
/// The slot entries of the shirt.
/// </summary>
public enum Part_Of_Shirt
{
    Body = 0,
    Hand_Right = 1,
    Hand_Left_Upper = 2,
    Hand_Left_Lower = 3,
    Special_Body = 4,
}
