namespace Playhouse.Game.Persistence;

public sealed partial class DataSaved
{
    /// <summary>
    /// The first-install character defaults: the built-in template every character falls back to, and the
    /// first player character in the first slot of the selection list. The first-install step runs it; it
    /// can also be bound to a developer button. Both land in one commit.
    /// </summary>
    public static void Init_Data_Default()
    {
        using var batch = UtilGame.Begin_Batch();
        DataSaved_Skin_Default_Character.Init_Data_Default();
        DataSaved_Skin_Character.Set_Skin_Player_In_Slot(0, Type_Skin_Player.Skin_1);
    }
}
