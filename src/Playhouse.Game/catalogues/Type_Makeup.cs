namespace Playhouse.Game.Catalogues;

/// <summary>
/// An item family, shown as a sub-tab of a makeup tab. The hair families pair with the basic
/// (women), colorful (man) and polite (back hair) lists.
/// </summary>
public enum Type_Makeup
{
    None = -1,
    Basic = 0,
    Polite = 1,
    Colorful = 2,
    Troll = 3,
    Hair_Man = 4,
    Hair_Women = 5,
    Hair_Women_After = 6,
}
