namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>The opposite rail end: Left ↔ Right, Top ↔ Bottom; anything else gives Left.</summary>
    public static Type_Direction Get_Reflect_Direction(Type_Direction type_Direction) => type_Direction switch
    {
        Type_Direction.Left => Type_Direction.Right,
        Type_Direction.Right => Type_Direction.Left,
        Type_Direction.Top => Type_Direction.Bottom,
        Type_Direction.Bottom => Type_Direction.Top,
        _ => Type_Direction.Left,
    };
}
