namespace Playhouse.Game.Frame;

/// <summary>
/// The first object of the run: switches logging, starts the per-version default fill, hands the
/// advertising stand-in its start values and does the daily bookkeeping. It also owns the operations
/// that write the designer's default world into the store and reset parts of it.
/// </summary>
public sealed class RootManager : Singleton<RootManager>
{
    public Data_Config_Object_Default_Manager m_Data_Config_Object_Default_Manager;
    public Data_Skin_Character_Manager m_Data_Skin_Character_Manager;
    public Data_Config_Food_Default m_Data_Config_Food_Default;
    public Data_Config_Status_Default m_Data_Config_Status_Default;

    public int m_Time_Start_Open_App;
    public bool DisEnableLog;

    // Development switches: either one fills the purse at start.
    public bool is_Full_Coin;
    public bool is_Build_For_Marketing;

    public int m_Time_Start_Show_Rate = 300;
    public bool m_Is_AB_Inter_Use_Clothes;
    public bool is_Test_Level;
    public int index_Level_Test;
    public bool isTestAds;
    public bool isTestNotifile;

    private const string None = UtilGame.Child_None;

    protected override void Awake()
    {
        base.Awake();
        KeepAcrossScenes();
        if (!IsTheInstance) return;

        // The catalogues may still be being read while the loading scene is built (the window reads them on
        // a worker as it opens, and draws the loading bar meanwhile): the designer data is then taken once
        // they are, at the latest when the start-up fill begins.
        if (Game_Assets.Current.Is_Catalog_Read) Use_Catalogue();
        Default_World_Hooks.Get_Data_Default = Get_Data_Default;
        Default_World_Hooks.Reset_Data_To_Default = Reset_Data_To_Default;

        Log.Enabled = !DisEnableLog;
        StartCoroutine(Default_World.Check_Init_Data(this));
        UtilGame.SetDataBool(DataSaved.KEY_FIRST_TIME_CLICK_HOUSE, true, None);

        DataSaved.Set_On_Start_Root_Manager(true);
        DataSaved.Set_Is_Show_Rate_App(!DataSaved.Get_Is_Rate_App());
        if (is_Test_Level) DataSaved.Set_AB_Inter_Use_Clothes(m_Is_AB_Inter_Use_Clothes);

        m_Time_Start_Open_App = MyExtensions.Get_TimeStamp(DataSaved.Now);
        Check_New_Day();
    }

    private bool m_Is_Catalogue_Taken;

    /// <summary>Fills the designer data left unset from the catalogues (waiting for their read); once.</summary>
    public void Use_Catalogue()
    {
        if (m_Is_Catalogue_Taken) return;
        m_Is_Catalogue_Taken = true;
        var catalog = Game_Assets.Current.Catalog;
        if (catalog == null) return;
        m_Data_Config_Object_Default_Manager ??= catalog.Data_Config_Object_Default_Manager;
        m_Data_Skin_Character_Manager ??= catalog.Data_Skin_Character_Manager;
        m_Data_Config_Food_Default ??= catalog.Data_Config_Food_Default;
        m_Data_Config_Status_Default ??= catalog.Data_Config_Status_Default;
    }

    protected override void OnDestroy()
    {
        if (IsTheInstance) Default_World_Hooks.Clear();
        base.OnDestroy();
    }

    protected override void Start()
    {
        if (is_Full_Coin || is_Build_For_Marketing) DataSaved.Set_Coin(10000, true);
    }

    public void Check_New_Day()
    {
        if (DataSaved.Has_Is_New_Day())
        {
            if (MyExtensions.Get_Sub_Day(DataSaved.Now, DataSaved.Get_Last_Date_Played()) >= 1)
                DataSaved.Set_Is_New_Day(true);
            if (!DataSaved.Get_Is_New_Day()) return;
        }
        DataSaved.Set_Last_Date_Played(DataSaved.Now);
        DataSaved.Set_Count_Show_Rate_App_Daily(0);
    }

    public Data_Config_Food_Default Get_Data_Config_Food_Default()
    {
        Use_Catalogue();
        return m_Data_Config_Food_Default;
    }

    // ----- the default world -----------------------------------------------------------------------

    /// <summary>Writes the default world at once: only what is missing, or everything when forced.</summary>
    public void On_Restart_Data(bool is_Force_Reset_Data_Default)
    {
        Use_Catalogue();
        Default_World.Save_Houses(this, is_Force_Reset_Data_Default);
        Default_World.Save_Characters(this, is_Force_Reset_Data_Default);
        Default_World.Save_Foods(this, is_Force_Reset_Data_Default);
        Default_World.Save_States(this, is_Force_Reset_Data_Default);
    }

    /// <summary>Every character leaves every house, stands idle and has empty hands.</summary>
    public void On_Reset_Anim_Character()
    {
        using var batch = Utils.Begin_Save_Batch();
        DataSaved_Skin_Character.Clear_Data_Skin_Character_In_House();
        int slots = DataSaved_Skin_Character.Get_Max_Slot_Character_Unlocked();
        for (int s = 0; s < slots; s++)
        {
            DataSaved_Object.Set_Object_Type_Anim_Character(new Model_Key_Object(Type_Object.Character, (Type_Sub_Object)s, Type_Sub_Object_2.Sub_Object_1), Type_Anim_Character.Idle);
            DataSaved_Skin_Character.Remove_Object_In_Hand(Type_Character.User, (Type_Skin_Player)s);
        }
        for (int s = 0; s < 100; s++)
        {
            DataSaved_Object.Set_Object_Type_Anim_Character(new Model_Key_Object(Type_Object.Character_Default, (Type_Sub_Object)s, Type_Sub_Object_2.Sub_Object_1), Type_Anim_Character.Idle);
            DataSaved_Skin_Character.Remove_Object_In_Hand(Type_Character.Default, (Type_Skin_Player)s);
        }
    }

    /// <summary>Rewrites one object's record and its food and on/off state from the defaults.</summary>
    /// <remarks>An object without a default record keeps its record; its states are still reset.</remarks>
    public void Reset_Data_To_Default(Model_Key_Object model_Key_Object)
    {
        if (model_Key_Object == null) return;
        Use_Catalogue();
        using var batch = Utils.Begin_Save_Batch();
        var record = Get_Data_Default(model_Key_Object);
        if (record != null) Utils.Save_Model_Tile_Object(model_Key_Object, record.Clone());
        m_Data_Config_Food_Default?.Reset_Data_Config_Food_Default(model_Key_Object);
        m_Data_Config_Food_Default?.Reset_Data_To_Default(model_Key_Object);
        m_Data_Config_Status_Default?.Reset_Data_To_Default(model_Key_Object);
    }

    /// <summary>The designer default record of an object, searched in houses 0, 1 and 2; the first match wins.</summary>
    public Model_Tile_Object Get_Data_Default(Model_Key_Object model_Key_Object)
    {
        Use_Catalogue();
        if (model_Key_Object == null || m_Data_Config_Object_Default_Manager == null) return null;
        var configs = m_Data_Config_Object_Default_Manager.m_All_Data_Default_Config;
        for (int house = 0; house < (int)Type_House.Total && house < configs.Length; house++)
        {
            var found = configs[house]?.Get_Data_Default(model_Key_Object);
            if (found != null) return found;
        }
        return null;
    }
}
