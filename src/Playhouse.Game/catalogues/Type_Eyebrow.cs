/*
 * Numbers the eyebrow items from 0 without gaps, so EB20 is 19 and Total, 20, equals the item
 * count.
 */
namespace Playhouse.Game.Catalogues;

/// <summary>
/// Eyebrow items.
/// </summary>
public enum Type_Eyebrow
{
    None = -1,
    EB1 = 0,
    EB2 = 1,
    EB3 = 2,
    EB4 = 3,
    EB5 = 4,
    EB6 = 5,
    EB7 = 6,
    EB8 = 7,
    EB9 = 8,
    EB10 = 9,
    EB11 = 10,
    EB12 = 11,
    EB13 = 12,
    EB14 = 13,
    EB15 = 14,
    EB16 = 15,
    EB17 = 16,
    EB18 = 17,
    EB19 = 18,
    EB20 = 19,
    Total = 20,
}
