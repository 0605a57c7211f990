/*
 * Numbers shoes from 0 without gaps, so Total, 11, is their count.
 */
namespace Playhouse.Game.Catalogues;

/// <summary>
/// Shoe items.
/// </summary>
public enum Type_Shoe
{
    None = -1,
    S1 = 0,
    S2 = 1,
    S3 = 2,
    S4 = 3,
    S5 = 4,
    S6 = 5,
    S7 = 6,
    S8 = 7,
    S9 = 8,
    S10 = 9,
    S11 = 10,
    Total = 11,
}
