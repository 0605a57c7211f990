namespace Playhouse.Game.Catalogues;

/// <summary>
/// The kind of a character: made in the makeup room, or built in.
/// </summary>
public enum Type_Character
{
    User = 0,
    Default = 1,
}
