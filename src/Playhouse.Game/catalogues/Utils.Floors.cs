namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>The kinds that are a room's floor: what a room stands on and what takes in what has no other place.</summary>
    public static bool Is_Floor_Kind(Type_Object type) => type is Type_Object.Room_Normal_F1 or Type_Object.Room_Normal_F1_GD1_Wood_Floor
        or Type_Object.Room_Normal_F2 or Type_Object.Room_Normal_F2_Floor_Bathtub or Type_Object.Room_Normal_F2_Floor_Bathroom;

    /// <summary>The kinds of the characters: they stand in rooms, but which house they are in is their own record's business.</summary>
    public static bool Is_Character_Kind(Type_Object type) => type is Type_Object.Character or Type_Object.Character_Default;
}
