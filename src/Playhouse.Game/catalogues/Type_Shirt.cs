namespace Playhouse.Game.Catalogues;

/// <summary>
/// Items of the shirt tab. Basic items from 0, the polite, colorful and troll families from 1000, 2000
/// and 3000, ten at most each; each family ends with its total marker.
/// </summary>
public enum Type_Shirt
{
    None = -1,

    TC_1 = 0,
    TC_2 = 1,
    TC_3 = 2,
    TC_4 = 3,
    TC_5 = 4,
    TC_6 = 5,
    TC_7 = 6,
    TC_8 = 7,
    TC_9 = 8,
    TC_10 = 9,
    TC_11 = 10,
    TC_12 = 11,
    TC_13 = 12,
    TC_14 = 13,
    TC_15 = 14,
    TC_16 = 15,
    TC_17 = 16,
    Basic_Shirt_Total = 17,

    Polite_Shirt_1 = 1000,
    Polite_Shirt_2 = 1001,
    Polite_Shirt_3 = 1002,
    Polite_Shirt_4 = 1003,
    Polite_Shirt_5 = 1004,
    Polite_Shirt_6 = 1005,
    Polite_Shirt_7 = 1006,
    Polite_Shirt_8 = 1007,
    Polite_Shirt_9 = 1008,
    Polite_Shirt_10 = 1009,
    Polite_Shirt_Total = 1010,

    Colorful_Shirt_1 = 2000,
    Colorful_Shirt_2 = 2001,
    Colorful_Shirt_3 = 2002,
    Colorful_Shirt_4 = 2003,
    Colorful_Shirt_5 = 2004,
    Colorful_Shirt_6 = 2005,
    Colorful_Shirt_7 = 2006,
    Colorful_Shirt_8 = 2007,
    Colorful_Shirt_9 = 2008,
    Colorful_Shirt_10 = 2009,
    Colorful_Shirt_Total = 2010,

    Troll_Shirt_1 = 3000,
    Troll_Shirt_2 = 3001,
    Troll_Shirt_3 = 3002,
    Troll_Shirt_4 = 3003,
    Troll_Shirt_5 = 3004,
    Troll_Shirt_6 = 3005,
    Troll_Shirt_7 = 3006,
    Troll_Shirt_8 = 3007,
    Troll_Shirt_9 = 3008,
    Troll_Shirt_10 = 3009,
    Troll_Shirt_Total = 3010,
}
