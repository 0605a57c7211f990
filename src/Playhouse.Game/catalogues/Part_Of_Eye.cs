namespace Playhouse.Game.Catalogues;

/// <summary>
/// The slot entries of the eye.
/// </summary>
public enum Part_Of_Eye
{
    Eye_Ball_Left = 0,
    Eye_Ball_Right = 1,
    Iris_Left = 2,
    Iris_Right = 3,
    Pupil_Left = 4,
    Pupil_Right = 5,
}
