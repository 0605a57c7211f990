namespace Playhouse.Game.Catalogues;

/// <summary>
/// Cooked state of food, and fill state of drinks.
/// </summary>
public enum Status_Food
{
    Not_Cook = 0,
    Cooked = 1,
}
