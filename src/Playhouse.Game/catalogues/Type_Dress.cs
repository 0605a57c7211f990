namespace Playhouse.Game.Catalogues;

/// <summary>
/// Items of the dress tab. Basic items from 0, the polite, colorful and troll families from 1000, 2000
/// and 3000, ten at most each; each family ends with its total marker.
/// </summary>
public enum Type_Dress
{
    None = -1,

    FC1 = 0,
    FC2 = 1,
    FC3 = 2,
    FC4 = 3,
    FC5 = 4,
    FC6 = 5,
    FC7 = 6,
    FC8 = 7,
    FC9 = 8,
    FC10 = 9,
    Basic_Dress_Total = 10,

    Polite_Dress_1 = 1000,
    Polite_Dress_2 = 1001,
    Polite_Dress_3 = 1002,
    Polite_Dress_4 = 1003,
    Polite_Dress_5 = 1004,
    Polite_Dress_6 = 1005,
    Polite_Dress_7 = 1006,
    Polite_Dress_8 = 1007,
    Polite_Dress_9 = 1008,
    Polite_Dress_10 = 1009,
    Polite_Dress_Total = 1010,

    Colorful_Dress_1 = 2000,
    Colorful_Dress_2 = 2001,
    Colorful_Dress_3 = 2002,
    Colorful_Dress_4 = 2003,
    Colorful_Dress_5 = 2004,
    Colorful_Dress_6 = 2005,
    Colorful_Dress_7 = 2006,
    Colorful_Dress_8 = 2007,
    Colorful_Dress_9 = 2008,
    Colorful_Dress_10 = 2009,
    Colorful_Dress_Total = 2010,

    Troll_Dress_1 = 3000,
    Troll_Dress_2 = 3001,
    Troll_Dress_3 = 3002,
    Troll_Dress_4 = 3003,
    Troll_Dress_5 = 3004,
    Troll_Dress_6 = 3005,
    Troll_Dress_7 = 3006,
    Troll_Dress_8 = 3007,
    Troll_Dress_9 = 3008,
    Troll_Dress_10 = 3009,
    Troll_Dress_Total = 3010,
}
