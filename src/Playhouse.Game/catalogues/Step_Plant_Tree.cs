namespace Playhouse.Game.Catalogues;

/// <summary>
/// Growth step of a planted pot; None means nothing is sown.
/// </summary>
public enum Step_Plant_Tree
{
    None = -1,
    Step_0 = 0,
    Step_1 = 1,
    Step_2 = 2,
    Step_3 = 3,
    Step_4 = 4,
    Step_5 = 5,
    Step_6 = 6,
    Step_7 = 7,
    Step_8 = 8,
    Step_9 = 9,
    Step_10 = 10,
}
