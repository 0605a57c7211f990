namespace Playhouse.Game.Catalogues;

/// <summary>
/// Items of the hat tab. Basic items from 0, the polite, colorful and troll families from 1000, 2000
/// and 3000, ten at most each; each family ends with its total marker.
/// </summary>
public enum Type_Hat
{
    None = -1,

    H_1 = 0,
    H_2 = 1,
    H_3 = 2,
    H_4 = 3,
    H_5 = 4,
    H_6 = 5,
    H_7 = 6,
    H_8 = 7,
    H_9 = 8,
    H_10 = 9,
    Basic_Hat_Total = 10,

    Polite_Hat_1 = 1000,
    Polite_Hat_2 = 1001,
    Polite_Hat_3 = 1002,
    Polite_Hat_4 = 1003,
    Polite_Hat_5 = 1004,
    Polite_Hat_6 = 1005,
    Polite_Hat_7 = 1006,
    Polite_Hat_8 = 1007,
    Polite_Hat_9 = 1008,
    Polite_Hat_10 = 1009,
    Polite_Hat_Total = 1010,

    Colorful_Hat_1 = 2000,
    Colorful_Hat_2 = 2001,
    Colorful_Hat_3 = 2002,
    Colorful_Hat_4 = 2003,
    Colorful_Hat_5 = 2004,
    Colorful_Hat_6 = 2005,
    Colorful_Hat_7 = 2006,
    Colorful_Hat_8 = 2007,
    Colorful_Hat_9 = 2008,
    Colorful_Hat_10 = 2009,
    Colorful_Hat_Total = 2010,

    Troll_Hat_1 = 3000,
    Troll_Hat_2 = 3001,
    Troll_Hat_3 = 3002,
    Troll_Hat_4 = 3003,
    Troll_Hat_5 = 3004,
    Troll_Hat_6 = 3005,
    Troll_Hat_7 = 3006,
    Troll_Hat_8 = 3007,
    Troll_Hat_9 = 3008,
    Troll_Hat_10 = 3009,
    Troll_Hat_Total = 3010,
}
