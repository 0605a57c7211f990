/*
 * Keeps the game's global saved values behind static accessors, which pass a text key and a
 * default to UtilGame and hold no copy of their own. The singleton instance matters in two places
 * only: its Awake writes the defaults of a first run, and its m_Live_Data_Coin_Change carries coin
 * notices to listeners. Enumerations are stored as their numbers, and a missing entry reads as the
 * default given in its getter. Floor, camera and make-up entries may still sit under an older key
 * built from enumeration names, so their getters can also write: they move the value to the number
 * key before returning it.
 */
namespace Playhouse.Game.Persistence;

/// <summary>
/// The global keys of the game, one typed accessor pair per key, and the single instance created at
/// start-up that writes the first-install defaults.
/// </summary>
public sealed partial class DataSaved : Singleton<DataSaved>
{
    /// <summary>
    /// The child argument for the keyed UtilGame calls. Reads, writes, presence checks and deletes
    /// of one entry must pass the same child, or they would not meet on the same stored key.
    /// </summary>
    private const string None = UtilGame.Child_None;

    /// <summary>Raised with every coin change that asks to notify (the coin display listens).</summary>
    public Bool_Global_Variable m_Live_Data_Coin_Change;

    /// <summary>
    /// Start-up runs in a fixed order: register the singleton, keep it across scenes, then let only
    /// the real instance take the coin variable and write first-run defaults.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        KeepAcrossScenes();
        // A second copy of this object stops here, so it neither takes the coin variable nor goes
        // through the first-install step.
        if (!IsTheInstance) return;
        // A variable already assigned to the field wins; the shared asset only fills an empty one.
        m_Live_Data_Coin_Change ??= Game_Assets.Current.m_Live_Data_Coin_Change;
        // Tests that the flag exists, not what it holds: deleting the entry would make the next
        // start write the defaults again, while storing false would not.
        if (!UtilGame.isHashkeyData(KEY_First_Install_All, None))
        {
            // The flag and the defaults land in one commit: a run killed between them would otherwise
            // keep the flag and never write the character template or the first player character.
            using var batch = UtilGame.Begin_Batch();
            UtilGame.SetDataBool(KEY_First_Install_All, true, None);
            Init_Data_Default();
        }
    }

    // ----- keys ----------------------------------------------------------------------------------

    public const string KEY_Coin = "key_coin";
    /// <summary>
    /// These texts are the names of entries in existing saves. Changing one makes the stored value
    /// unreachable, and its getter falls back to the default.
    /// </summary>
    public const string KEY_Status_Sound = "KEY_Status_Sound";
    public const string KEY_Status_Music = "KEY_Status_Music";
    public const string KEY_Current_Language = "Current_Language";
    public const string KEY_Type_Action_Change_Scene = "Key_Type_Action_Change_Scene";
    public const string KEY_Curr_House = "Key_Curr_House";
    /// <summary>
    /// A prefix, not a whole key: Floor_Key appends the house number, so house 2 gives
    /// Key_Current_Floor_Of_House_2.
    /// </summary>
    public const string KEY_Current_Floor_Of_House = "Key_Current_Floor_Of_House_";
    public const string KEY_Curr_Type_House = "Key_Curr_Type_House";
    public const string KEY_Data_Key_Object_Change_Scene = "Data_Key_Object_Change_Scene";
    public const string KEY_Curr_Type_Tab_Group_Character = "Key_Curr_Type_Tab_Group_Character";
    public const string KEY_Position_Camera = "Key_Position_Camera_";
    /// <summary>
    /// A prefix with no trailing underscore, unlike the floor and camera ones; the tab number
    /// follows it directly.
    /// </summary>
    public const string KEY_Makeup_Unlock = "Key_Makeup_Unlock";
    public const string KEY_First_Install_All = "First_Install_All";
    /// <summary>
    /// Takes its text from UtilGame, so both names point at the same entry.
    /// </summary>
    public const string KEY_FIRST_TIME_CLICK_HOUSE = UtilGame.KEY_FIRST_TIME_CLICK_HOUSE;
    public const string KEY_Is_New_Day = "KEY_Is_New_Day";
    public const string KEY_Last_Date_Played = "KEY_Last_Date_Played";
    public const string KEY_On_Start_Root_Manager = "Key_On_Start_Root_Manager";
    public const string KEY_INSTALL_GAME = UtilGame.KEY_INSTALL_GAME;
    public const string KEY_AB_Inter_Use_Clothes = "Key_AB_Inter_Use_Clothes";
    public const string KEY_Time_Start_Show_Rate_App = "Key_Time_Start_Show_Rate_App";
    public const string KEY_Is_Rate_App = "Key_Is_Rate_App";
    public const string KEY_Is_Show_Rate_App = "Key_Is_Show_Rate_App";
    public const string KEY_Count_Show_Rate_App_Daily = "Key_Count_Show_Rate_App_Daily";
    public const string KEY_Is_Complete_Tutorial = "KEY_Is_Complete_Tutorial";
    public const string KEY_Current_Level = "Key_Current_Level";

    // ----- coins ---------------------------------------------------------------------------------

    public static int Get_Sum_Coin() => UtilGame.GetDataInt(KEY_Coin, 0, None);

    /// <summary>
    /// Stores the value as given, with no lower limit; the floor at 0 is applied by Decrease_Coin.
    /// The amount is saved even when no instance or coin variable exists, and only the notice is
    /// skipped.
    /// </summary>
    public static void Set_Coin(int value, bool isNotify)
    {
        UtilGame.SetDataInt(KEY_Coin, value, None);
        if (isNotify && instanceExists && Instance.m_Live_Data_Coin_Change != null)
            Instance.m_Live_Data_Coin_Change.Value = true;
    }

    public static void Increase_Coin(int value, bool isNotify)
    {
        // Zero and negative amounts end here with no write and no notice, so this method can't be
        // used to take coins away.
        if (value <= 0) return;
        Set_Coin(Get_Sum_Coin() + value, isNotify);
        if (isNotify) Notify_Coin();
    }

    public static void Decrease_Coin(int value, bool isNotify)
    {
        // The balance stops at 0: taking 50 from 30 stores 0, not -20. The shortfall is not
        // reported, so a caller selling something has to compare Get_Sum_Coin with the price
        // first.
        Set_Coin(Math.Max(Get_Sum_Coin() - value, 0), true);
        if (isNotify) Notify_Coin();
    }

    private static void Notify_Coin()
    {
        // instanceExists is tested before Instance is touched, so coins can change while no
        // singleton is alive.
        if (instanceExists && Instance.m_Live_Data_Coin_Change != null) Instance.m_Live_Data_Coin_Change.Value = true;
    }

    // ----- settings (simple accessors, same stored keys) --------------------------------------------

    public static bool Get_Status_Sound() => UtilGame.GetBool(KEY_Status_Sound, true);
    public static void Set_Status_Sound(bool value) => UtilGame.SetBool(KEY_Status_Sound, value);
    public static bool Get_Status_Music() => UtilGame.GetBool(KEY_Status_Music, true);
    public static void Set_Status_Music(bool value) => UtilGame.SetBool(KEY_Status_Music, value);
    public static string Get_Current_Language() => UtilGame.GetString(KEY_Current_Language, "English");
    public static void Set_Current_Language(string value) => UtilGame.SetString(KEY_Current_Language, value);

    public static bool Is_Vietnamese_Lang()
    {
        // The name supplied by Game_Assets comes first. The saved language is used only when the
        // assets, the delegate or its result is null; an empty name is not null and so counts as
        // an answer.
        var current = Game_Assets.Current?.Current_Language_Name?.Invoke() ?? Get_Current_Language();
        // Invariant lower-casing makes "Vietnamese" match whatever the device culture is; a null
        // name compares as false.
        return string.Equals(current?.ToLowerInvariant(), "vietnamese", StringComparison.Ordinal);
    }

    // ----- scenes, house, floors -------------------------------------------------------------------

    public static Type_Action_Change_Scene Get_Type_Action_Change_Scene() =>
        (Type_Action_Change_Scene)UtilGame.GetDataInt(KEY_Type_Action_Change_Scene, 0, None);

    /// <summary>
    /// The number is what is saved, so renumbering the members of a stored enumeration changes what
    /// existing saves mean.
    /// </summary>
    public static void Set_Type_Action_Change_Scene(Type_Action_Change_Scene value) =>
        UtilGame.SetDataInt(KEY_Type_Action_Change_Scene, (int)value, None);

    public static Type_House_In_Town Get_Curr_House() => (Type_House_In_Town)UtilGame.GetDataInt(KEY_Curr_House, 0, None);
    public static void Set_Curr_House(Type_House_In_Town value) => UtilGame.SetDataInt(KEY_Curr_House, (int)value, None);

    public static Type_House Get_Curr_Type_House() => (Type_House)UtilGame.GetDataInt(KEY_Curr_Type_House, 0, None);
    public static void Set_Curr_Type_House(Type_House value) => UtilGame.SetDataInt(KEY_Curr_Type_House, (int)value, None);

    public static Type_Tab_Group_Character Get_Curr_Type_Tab_Group_Character() =>
        (Type_Tab_Group_Character)UtilGame.GetDataInt(KEY_Curr_Type_Tab_Group_Character, (int)Type_Tab_Group_Character.Player_Creater, None);

    public static void Set_Curr_Type_Tab_Group_Character(Type_Tab_Group_Character value) =>
        UtilGame.SetDataInt(KEY_Curr_Type_Tab_Group_Character, (int)value, None);

    // Earlier versions wrote the house, floor and tab part of these keys as the enumeration name; the
    // accessors move such entries to the number form on first use.

    // A value the enumeration has no name for (a damaged house number, say) gives the same key in both
    // forms; moving it onto itself would delete it.
    private static bool Has_Name_Form(string nameForm, string numberForm) =>
        nameForm != numberForm && UtilGame.isHashkeyData(nameForm, None);

    private static string Floor_Key(Type_House_In_Town house) => KEY_Current_Floor_Of_House + (int)house;
    /// <summary>
    /// Appending the enumeration itself writes its member name: House_Normal gives a key ending in
    /// _House_Normal, where Floor_Key ends in its number.
    /// </summary>
    private static string Floor_Key_Name_Form(Type_House_In_Town house) => KEY_Current_Floor_Of_House + house;

    public static void Set_Current_Floor_Of_House(Type_House_In_Town house, Type_Floor floor)
    {
        // The old entry has to go when a new floor is stored; otherwise the next
        // Get_Current_Floor_Of_House would find it and copy the outdated floor over this one.
        if (Has_Name_Form(Floor_Key_Name_Form(house), Floor_Key(house))) UtilGame.DeleteKeyData(Floor_Key_Name_Form(house), None);
        UtilGame.SetDataInt(Floor_Key(house), (int)floor, None);
    }

    public static Type_Floor Get_Current_Floor_Of_House(Type_House_In_Town house)
    {
        var old = Floor_Key_Name_Form(house);
        if (Has_Name_Form(old, Floor_Key(house)))
        {
            // Read before the setter is called, because the setter deletes the name-form entry. An
            // old entry holding 1 is read as 1, stored under the number key, and returned by the
            // final read below.
            var value = (Type_Floor)UtilGame.GetDataInt(old, 0, None);
            Set_Current_Floor_Of_House(house, value);
            UtilGame.DeleteKeyData(old, None);
        }
        return (Type_Floor)UtilGame.GetDataInt(Floor_Key(house), 0, None);
    }

    /// <summary>
    /// House and floor are both numbers here: house 2, floor 1 gives Key_Position_Camera_2_1.
    /// </summary>
    private static string Camera_Key(Type_House_In_Town house, Type_Floor floor) => KEY_Position_Camera + (int)house + "_" + (int)floor;
    /// <summary>
    /// One named part is enough to make the two forms differ: an unnamed house 99 with Floor_2
    /// gives 99_Floor_2, so such an entry is still moved.
    /// </summary>
    private static string Camera_Key_Name_Form(Type_House_In_Town house, Type_Floor floor) => KEY_Position_Camera + house + "_" + floor;

    public static void Set_Position_Camera(Type_House_In_Town house, Type_Floor floor, Vector3 position)
    {
        var old = Camera_Key_Name_Form(house, floor);
        if (Has_Name_Form(old, Camera_Key(house, floor))) UtilGame.DeleteKeyData(old, None);
        // Only x and y are stored; z is dropped, and Get_Position_Camera returns it as 0.
        UtilGame.SetDataVector3(Camera_Key(house, floor), new Vector2(position.X, position.Y), None);
    }

    /// <summary>Whether the floor's scroll was ever stored: x = 0 is a real place, not "nothing stored".</summary>
    public static bool Has_Position_Camera(Type_House_In_Town house, Type_Floor floor) =>
        UtilGame.isHashkeyData(Camera_Key(house, floor), None) || UtilGame.isHashkeyData(Camera_Key_Name_Form(house, floor), None);

    /// <summary>
    /// Gives (0, 0, 0) when nothing is stored, which is also a valid position; ask
    /// Has_Position_Camera to tell the two apart. That check accepts both key forms, so it can be
    /// called before an old entry has been moved.
    /// </summary>
    public static Vector3 Get_Position_Camera(Type_House_In_Town house, Type_Floor floor)
    {
        var old = Camera_Key_Name_Form(house, floor);
        if (Has_Name_Form(old, Camera_Key(house, floor)))
        {
            // Taken before Set_Position_Camera, which removes the old entry as it stores the new
            // one.
            var value = UtilGame.GetDataVector3(old, Vector2.Zero, None);
            Set_Position_Camera(house, floor, new Vector3(value, 0));
            UtilGame.DeleteKeyData(old, None);
        }
        var p = UtilGame.GetDataVector3(Camera_Key(house, floor), Vector2.Zero, None);
        return new Vector3(p, 0);
    }

    /// <summary>
    /// The underscore between tab and id keeps pairs apart: tab 1 with id 12 gives 1_12 and tab 11
    /// with id 2 gives 11_2, where both would otherwise read 112.
    /// </summary>
    private static string Unlock_Key(Type_Tab_Make_Up tab, int id) => KEY_Makeup_Unlock + (int)tab + "_" + id;
    private static string Unlock_Key_Name_Form(Type_Tab_Make_Up tab, int id) => KEY_Makeup_Unlock + tab + "_" + id;

    public static void Set_Makeup_Unlock(Type_Tab_Make_Up tab, int id, bool unlock)
    {
        var old = Unlock_Key_Name_Form(tab, id);
        // Removes the old entry so that a later read cannot bring its value back over the one
        // stored here.
        if (Has_Name_Form(old, Unlock_Key(tab, id))) UtilGame.DeleteKeyData(old, None);
        UtilGame.SetDataBool(Unlock_Key(tab, id), unlock, None);
    }

    /// <summary>
    /// An item with no entry in either form reads as locked.
    /// </summary>
    public static bool Get_Makeup_Unlock(Type_Tab_Make_Up tab, int id)
    {
        var old = Unlock_Key_Name_Form(tab, id);
        if (Has_Name_Form(old, Unlock_Key(tab, id)))
        {
            var value = UtilGame.GetDataBool(old, false, None);
            Set_Makeup_Unlock(tab, id, value);
            UtilGame.DeleteKeyData(old, None);
        }
        return UtilGame.GetDataBool(Unlock_Key(tab, id), false, None);
    }

    // ----- the character that went through a stair door ---------------------------------------------

    public static Model_Key_Object Get_Data_Key_Object_Change_Scene()
    {
        var text = UtilGame.GetDataString(KEY_Data_Key_Object_Change_Scene, "", None);
        // Empty text means that no character is waiting, whether the entry was never written or
        // was cleared by Set_Null_Data_Key_Object_Change_Scene.
        if (string.IsNullOrEmpty(text)) return null;
        return Utils.Convert_String_To_Model_Key(text);
    }

    public static void Set_Data_Key_Object_Change_Scene(Model_Key_Object key) =>
        UtilGame.SetDataString(KEY_Data_Key_Object_Change_Scene, Utils.Convert_Model_Key_To_String(key), None);

    /// <summary>
    /// Clears by storing empty text, so the entry remains but the getter returns null.
    /// </summary>
    public static void Set_Null_Data_Key_Object_Change_Scene() => UtilGame.SetDataString(KEY_Data_Key_Object_Change_Scene, "", None);

    // ----- start-up and daily bookkeeping ----------------------------------------------------------

    public static bool Get_First_Time_Click_House() => UtilGame.GetDataBool(KEY_FIRST_TIME_CLICK_HOUSE, true, None);
    public static void Set_First_Time_Click_House(bool value) => UtilGame.SetDataBool(KEY_FIRST_TIME_CLICK_HOUSE, value, None);

    public static bool Has_Is_New_Day() => UtilGame.isHashkeyData(KEY_Is_New_Day, None);
    /// <summary>
    /// Reads true both when true is stored and when nothing is; Has_Is_New_Day separates the two
    /// cases.
    /// </summary>
    public static bool Get_Is_New_Day() => UtilGame.GetDataBool(KEY_Is_New_Day, true, None);
    public static void Set_Is_New_Day(bool value) => UtilGame.SetDataBool(KEY_Is_New_Day, value, None);

    /// <summary>
    /// The date is kept as an integer time stamp; Get_Last_Date_Played has to use the matching
    /// conversion back.
    /// </summary>
    public static void Set_Last_Date_Played(DateTime date) =>
        UtilGame.SetDataInt(KEY_Last_Date_Played, MyExtensions.Get_TimeStamp_Not_Second(date), None);

    /// <summary>
    /// Without a stored date the current time is the default, passed through the same conversion as
    /// a stored one, so a first run reads as last played now.
    /// </summary>
    public static DateTime Get_Last_Date_Played() =>
        MyExtensions.TimeStamp_To_Date(UtilGame.GetDataInt(KEY_Last_Date_Played, MyExtensions.Get_TimeStamp_Not_Second(Now), None));

    public static bool Get_On_Start_Root_Manager() => UtilGame.GetDataBool(KEY_On_Start_Root_Manager, false, None);
    public static void Set_On_Start_Root_Manager(bool value) => UtilGame.SetDataBool(KEY_On_Start_Root_Manager, value, None);

    public static bool Get_AB_Inter_Use_Clothes() => UtilGame.GetDataBool(KEY_AB_Inter_Use_Clothes, false, None);
    public static void Set_AB_Inter_Use_Clothes(bool value) => UtilGame.SetDataBool(KEY_AB_Inter_Use_Clothes, value, None);

    public static int Get_Time_Start_Show_Rate_App() => UtilGame.GetDataInt(KEY_Time_Start_Show_Rate_App, 300, None);
    public static void Set_Time_Start_Show_Rate_App(int value) => UtilGame.SetDataInt(KEY_Time_Start_Show_Rate_App, value, None);
    public static bool Get_Is_Rate_App() => UtilGame.GetDataBool(KEY_Is_Rate_App, false, None);
    public static void Set_Is_Rate_App(bool value) => UtilGame.SetDataBool(KEY_Is_Rate_App, value, None);
    public static bool Get_Is_Show_Rate_App() => UtilGame.GetDataBool(KEY_Is_Show_Rate_App, false, None);
    public static void Set_Is_Show_Rate_App(bool value) => UtilGame.SetDataBool(KEY_Is_Show_Rate_App, value, None);
    public static int Get_Count_Show_Rate_App_Daily() => UtilGame.GetDataInt(KEY_Count_Show_Rate_App_Daily, 0, None);
    public static void Set_Count_Show_Rate_App_Daily(int value) => UtilGame.SetDataInt(KEY_Count_Show_Rate_App_Daily, value, None);
    /// <summary>
    /// Reads the count and stores it plus one; a missing count is 0, so the first call stores 1.
    /// </summary>
    public static void Increase_Count_Show_Rate_App_Daily() => Set_Count_Show_Rate_App_Daily(Get_Count_Show_Rate_App_Daily() + 1);

    public static bool Get_Is_Complete_Tutorial() => UtilGame.GetDataBool(KEY_Is_Complete_Tutorial, false, None);
    public static void Set_Is_Complete_Tutorial(bool value) => UtilGame.SetDataBool(KEY_Is_Complete_Tutorial, value, None);
    public static int Get_Current_Level() => UtilGame.GetDataInt(KEY_Current_Level, 0, None);
    public static void Set_Current_Level(int value) => UtilGame.SetDataInt(KEY_Current_Level, value, None);
    public static void Increase_Current_Level() => Set_Current_Level(Get_Current_Level() + 1);
    /// <summary>
    /// Level 0 is the lowest: lowering it again stores 0. Increase_Current_Level has no upper
    /// limit.
    /// </summary>
    public static void Decrease_Current_Level() => Set_Current_Level(Math.Max(Get_Current_Level() - 1, 0));

    /// <summary>The device clock, as the game sees it (tests set the host's clock).</summary>
    public static DateTime Now => GameHost.Current.Clock();
}
