namespace Playhouse.Game.Catalogues;

/// <summary>
/// The three hair gradients; colour numbers from the Default count on select them.
/// </summary>
public enum Type_Color_Gradient
{
    None = -1,
    Gradient_1 = 0,
    Gradient_2 = 1,
    Gradient_3 = 2,
    Total = 3,
}
