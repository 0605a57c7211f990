namespace Playhouse.Game.Catalogues;

/// <summary>
/// Items of the jacket tab. Basic items from 0, the polite, colorful and troll families from 1000, 2000
/// and 3000, ten at most each; each family ends with its total marker.
/// </summary>
public enum Type_Jacket
{
    None = -1,

    JC_1 = 0,
    JC_2 = 1,
    JC_3 = 2,
    JC_4 = 3,
    JC_5 = 4,
    JC_6 = 5,
    JC_7 = 6,
    JC_8 = 7,
    JC_9 = 8,
    JC_10 = 9,
    JC_11 = 10,
    Basic_Jacket_Total = 11,

    Polite_Jacket_1 = 1000,
    Polite_Jacket_2 = 1001,
    Polite_Jacket_3 = 1002,
    Polite_Jacket_4 = 1003,
    Polite_Jacket_5 = 1004,
    Polite_Jacket_6 = 1005,
    Polite_Jacket_7 = 1006,
    Polite_Jacket_8 = 1007,
    Polite_Jacket_9 = 1008,
    Polite_Jacket_10 = 1009,
    Polite_Jacket_Total = 1010,

    Colorful_Jacket_1 = 2000,
    Colorful_Jacket_2 = 2001,
    Colorful_Jacket_3 = 2002,
    Colorful_Jacket_4 = 2003,
    Colorful_Jacket_5 = 2004,
    Colorful_Jacket_6 = 2005,
    Colorful_Jacket_7 = 2006,
    Colorful_Jacket_8 = 2007,
    Colorful_Jacket_9 = 2008,
    Colorful_Jacket_10 = 2009,
    Colorful_Jacket_Total = 2010,

    Troll_Jacket_1 = 3000,
    Troll_Jacket_2 = 3001,
    Troll_Jacket_3 = 3002,
    Troll_Jacket_4 = 3003,
    Troll_Jacket_5 = 3004,
    Troll_Jacket_6 = 3005,
    Troll_Jacket_7 = 3006,
    Troll_Jacket_8 = 3007,
    Troll_Jacket_9 = 3008,
    Troll_Jacket_10 = 3009,
    Troll_Jacket_Total = 3010,
}
