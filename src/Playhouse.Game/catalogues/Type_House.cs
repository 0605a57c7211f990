namespace Playhouse.Game.Catalogues;

/// <summary>
/// A room scene's house and floor, and the default set of objects that belongs to it.
/// </summary>
public enum Type_House
{
    House_Normal_Floor_1 = 0,
    House_Normal_Floor_2 = 1,
    House_Modern = 2,
    Total = 3,
}
