namespace Playhouse.Game.Catalogues;

/// <summary>
/// Sides used by bound tests, hands, sliding doors, camera edge scroll and road links.
/// </summary>
public enum Type_Direction
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
    All = 4,
    None = 5,
}
