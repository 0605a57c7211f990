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

public static partial class Utils
{
    /// <summary>The standard animation name of a door: "open", "open-idle", "close", "close-idle"; "open" for anything else.</summary>
    public static string Get_Name_Anim_Door(Type_Anim_Door type_Anim_Door) => type_Anim_Door switch
    {
        Type_Anim_Door.Open_Idle => "open-idle",
        Type_Anim_Door.Close => "close",
        Type_Anim_Door.Close_Idle => "close-idle",
        _ => "open",
    };
}
