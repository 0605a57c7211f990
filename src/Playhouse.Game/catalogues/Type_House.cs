namespace Playhouse.Game.Catalogues;

/// <summary>The house-and-floor a room scene shows.</summary>
public enum Type_House
{
    House_Normal_Floor_1 = 0,
    House_Normal_Floor_2 = 1,
    House_Modern = 2,
}
