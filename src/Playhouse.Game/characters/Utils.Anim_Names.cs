namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>The rig animation of a character pose; emotions, idle and anything unknown play "idle".</summary>
    public static string Get_Name_Anim_Character(Type_Anim_Character type_Anim_Character) => type_Anim_Character switch
    {
        Type_Anim_Character.Hold => "hold",
        Type_Anim_Character.Hold_To_Left => "hold-to-left",
        Type_Anim_Character.Hold_To_Left_Idle => "hold-to-left-idle",
        Type_Anim_Character.Hold_To_Left_To_Idle => "hold-to-left-to-idle",
        Type_Anim_Character.Hold_To_Right => "hold-to-right",
        Type_Anim_Character.Hold_To_Right_Idle => "hold-to-right-idle",
        Type_Anim_Character.Hold_To_Right_To_Idle => "hold-to-right-to-idle",
        Type_Anim_Character.Put_Down => "put-down",
        Type_Anim_Character.Vay_Tay => "vaytay",
        Type_Anim_Character.Idle_To_Sit => "idle-to-sit",
        Type_Anim_Character.Sit => "sit",
        Type_Anim_Character.Idle_To_Lie => "idle-to-lie",
        Type_Anim_Character.Lie => "lie",
        Type_Anim_Character.Eat => "eat",
        _ => "idle",
    };
}
