namespace Playhouse.Game.Catalogues;

/// <summary>
/// The state of a switchable object, a door or a bin lid; multi-state objects use the numbered states.
/// </summary>
public enum Status_Object
{
    On = 0,
    Off = 1,
    Status_1 = 2,
    Status_2 = 3,
    Status_3 = 4,
    Status_4 = 5,
    Status_5 = 6,
    Status_6 = 7,
    Status_7 = 8,
    Status_8 = 9,
    Status_9 = 10,
    Status_10 = 11,
}
