namespace Playhouse.Game.Catalogues;

/// <summary>
/// The material family of a variant number: basic below 1000, then one family per thousand.
/// </summary>
public enum Type_Material_Object
{
    Basic = 0,
    Polite = 1,
    Colorful = 2,
    Troll = 3,
}
