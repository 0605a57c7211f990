namespace Playhouse.Game.Catalogues;

/// <summary>
/// A character's hand.
/// </summary>
public enum Type_Hand
{
    Left = 0,
    Right = 1,
}
