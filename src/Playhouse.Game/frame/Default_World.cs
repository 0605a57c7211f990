namespace Playhouse.Game.Frame;

/// <summary>
/// The designer's default world in the store: written once per app version (only what is missing) and on
/// a world reset (everything). The steps run from <see cref="RootManager"/>.
/// </summary>
public static class Default_World
{
    private sealed class Fill_State
    {
        public bool Done;
    }

    /// <summary>The plain-store key that marks this version's fill as done.</summary>
    public static string First_Install_App_Key(int versionCode) => "First_Install_App_" + versionCode;

    /// <summary>The per-version fill of this run has finished (scenes that need the world wait for it).</summary>
    public static bool Is_Fill_Done
    {
        get => GameHost.Current?.Context.Get<Fill_State>()?.Done ?? false;
        private set
        {
            var context = GameHost.Current?.Context;
            if (context != null) context.Get_Or_Add(() => new Fill_State()).Done = value;
        }
    }

    /// <summary>
    /// Waits for the end of the first frame (every start-up object exists by then), then fills the world
    /// once for this version.
    /// </summary>
    /// <remarks>
    /// The version key is written after the fill has landed, not before it: a run killed half-way through
    /// the fill fills again next time (it only adds what is missing), instead of leaving the rest of the
    /// house empty for good.
    /// </remarks>
    public static IEnumerator Check_Init_Data(RootManager root)
    {
        Is_Fill_Done = false;
        yield return Wait.EndOfFrame;
        root.Use_Catalogue();
        string key = First_Install_App_Key(GameHost.Current.App.VersionCode);
        if (!UtilGame.Plain_Has(key))
        {
            Log.Info("===== On_Restart_Data");
            yield return Load_Data_From_Root(root, false);
            UtilGame.Plain_Set_Int(key, 1);
        }
        Is_Fill_Done = true;
    }

    public static IEnumerator Load_Data_From_Root(RootManager root, bool force)
    {
        root.Use_Catalogue();
        yield return Wait.Seconds(0.125f);
        Save_Houses(root, force);
        yield return Wait.Seconds(0.125f);
        Save_Characters(root, force);
        yield return Wait.EndOfFrame;
        Save_Foods(root, force);
        yield return Wait.EndOfFrame;
        Save_States(root, force);
    }

    // Each step lands in one commit: hundreds of entries, all or none.

    internal static void Save_Houses(RootManager root, bool force)
    {
        var manager = root.m_Data_Config_Object_Default_Manager;
        if (manager == null) return;
        using var batch = Utils.Begin_Save_Batch();
        // A house whose slot holds no configuration is skipped (the lookup by house would wrap around).
        var configs = manager.m_All_Data_Default_Config;
        for (int house = 0; house < (int)Type_House.Total && house < configs.Length; house++)
            configs[house]?.Save_Data_Default(force);
    }

    internal static void Save_Characters(RootManager root, bool force)
    {
        var characters = root.m_Data_Skin_Character_Manager;
        if (characters == null) return;
        using var batch = Utils.Begin_Save_Batch();
        for (int i = 0; i < characters.Get_Count_Character_Default(); i++)
        {
            var s = (Type_Skin_Player)i;
            var data = characters.Get_Data_Skin_Character(s);
            if (data == null) continue;
            if (!force && DataSaved_Skin_Character.Check_Contain_Key(Type_Character.Default, s)) continue;
            Utils.Save_Data_Skin_Character(Type_Character.Default, s, data.Get_Model_Data_Character());
            Utils.Save_All_Color_Skin_Character(Type_Character.Default, s, data);
        }
    }

    internal static void Save_Foods(RootManager root, bool force)
    {
        if (root.m_Data_Config_Food_Default == null) return;
        using var batch = Utils.Begin_Save_Batch();
        root.m_Data_Config_Food_Default.Save_Data(force);
    }

    internal static void Save_States(RootManager root, bool force)
    {
        if (root.m_Data_Config_Status_Default == null) return;
        using var batch = Utils.Begin_Save_Batch();
        root.m_Data_Config_Status_Default.Save_Data(force);
    }
}
