namespace Playhouse.Game.Catalogues;

/// <summary>
/// Accessory items.
/// </summary>
public enum Type_Accessory
{
    None = -1,
    W1 = 0,
    W2 = 1,
    W3 = 2,
    W4 = 3,
    W5 = 4,
    W6 = 5,
    Total = 6,
}
