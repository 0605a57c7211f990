namespace Playhouse.Game.Catalogues;

/// <summary>
/// Body size of a character.
/// </summary>
public enum Type_Body
{
    Small = 0,
    Medium = 1,
    High = 2,
}
