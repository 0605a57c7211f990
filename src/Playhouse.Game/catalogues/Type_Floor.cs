namespace Playhouse.Game.Catalogues;

/// <summary>
/// A floor of the house.
/// </summary>
public enum Type_Floor
{
    Floor_1 = 0,
    Floor_2 = 1,
}
