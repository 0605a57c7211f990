namespace Playhouse.Game.Catalogues;

/// <summary>
/// Items of the trousers tab. Basic items from 0, the polite, colorful and troll families from 1000, 2000
/// and 3000, ten at most each; each family ends with its total marker.
/// </summary>
public enum Type_Pant
{
    None = -1,

    BC1 = 0,
    BC2 = 1,
    BC3 = 2,
    BC4 = 3,
    BC5 = 4,
    BC6 = 5,
    BC7 = 6,
    BC8 = 7,
    BC9 = 8,
    BC10 = 9,
    BC11 = 10,
    Basic_Pant_Total = 11,

    Polite_Pant_1 = 1000,
    Polite_Pant_2 = 1001,
    Polite_Pant_3 = 1002,
    Polite_Pant_4 = 1003,
    Polite_Pant_5 = 1004,
    Polite_Pant_6 = 1005,
    Polite_Pant_7 = 1006,
    Polite_Pant_8 = 1007,
    Polite_Pant_9 = 1008,
    Polite_Pant_10 = 1009,
    Polite_Pant_Total = 1010,

    Colorful_Pant_1 = 2000,
    Colorful_Pant_2 = 2001,
    Colorful_Pant_3 = 2002,
    Colorful_Pant_4 = 2003,
    Colorful_Pant_5 = 2004,
    Colorful_Pant_6 = 2005,
    Colorful_Pant_7 = 2006,
    Colorful_Pant_8 = 2007,
    Colorful_Pant_9 = 2008,
    Colorful_Pant_10 = 2009,
    Colorful_Pant_Total = 2010,

    Troll_Pant_1 = 3000,
    Troll_Pant_2 = 3001,
    Troll_Pant_3 = 3002,
    Troll_Pant_4 = 3003,
    Troll_Pant_5 = 3004,
    Troll_Pant_6 = 3005,
    Troll_Pant_7 = 3006,
    Troll_Pant_8 = 3007,
    Troll_Pant_9 = 3008,
    Troll_Pant_10 = 3009,
    Troll_Pant_Total = 3010,
}
