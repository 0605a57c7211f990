namespace Playhouse.Game.Catalogues;

/// <summary>
/// Hair items, used by the front hair and the back hair. Basic (women's) hair from 0, back hair
/// from 1000, men's hair from 2000.
/// </summary>
public enum Type_Hair
{
    None = -1,

    FH1_f = 0,
    FH2_f = 1,
    FH3_f = 2,
    FH4_f = 3,
    FH5_f = 4,
    FH6_f = 5,
    FH7_f = 6,
    FH8_f = 7,
    FH9_f = 8,
    FH10_f = 9,
    FH11_f = 10,
    FH12_f = 11,
    FH13_f = 12,
    FH14_f = 13,
    FH15_f = 14,
    FH16_f = 15,
    Type_1_Total = 16,

    Type_2_FH10 = 1000,
    Type_2_FH11 = 1001,
    Type_2_FH12 = 1002,
    Type_2_FH13 = 1003,
    Type_2_FH14 = 1004,
    Type_2_FH15 = 1005,
    Type_2_FH16 = 1006,
    Type_2_FH17 = 1007,
    Type_2_FH18 = 1008,
    Type_2_FH19 = 1009,
    Type_2_Total = 1010,

    Type_3_FH10 = 2000,
    Type_3_FH11 = 2001,
    Type_3_FH12 = 2002,
    Type_3_FH13 = 2003,
    Type_3_FH14 = 2004,
    Type_3_FH15 = 2005,
    Type_3_FH16 = 2006,
    Type_3_FH17 = 2007,
    Type_3_FH18 = 2008,
    Type_3_FH19 = 2009,
    Type_3_Total = 2010,
}
