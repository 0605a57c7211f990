using Playhouse.Engine.Tweening;

namespace Playhouse.Game.World;

/// <summary>
/// The room scene's single instance: it holds the catalogues the room's objects look things up in,
/// counts the objects as they load and opens the room once all have reported (or after 3 s, so one
/// object that never reports cannot keep the room closed), and knows the room's bounds.
/// </summary>
public sealed class Data_Manager : Singleton<Data_Manager>
{
    public const float Safety_Seconds = 3f;
    public const float Open_Delay_Seconds = 0.25f;
    public const float Load_Done_Delay_Seconds = 1f;

    // ----- designer settings ---------------------------------------------------------------------------

    public Node m_Pos_Top_Right_Room;
    public Node m_Pos_Bottom_Left_Room;
    public Node m_Pos_Bottom_Left_Room_UI;
    public Bool_Global_Variable m_Live_Data_Load_Data_Done;
    public Type_Scene m_Type_Scene = Type_Scene.Room_Normal_Floor_1;
    public Type_House m_Type_House = Type_House.House_Normal_Floor_1;
    public Data_Prefaps m_Data_Prefaps;
    public Data_Config_Object_Default_Manager m_Data_Config_Object_Default_Manager;
    public Data_Sprite_Room_Normal_F1 m_Data_Sprite_Room_Normal_F1;
    public Data_Sprite_Room_Normal_F2 m_Data_Sprite_Room_Normal_F2;
    public Data_Sprite_Food m_Data_Sprite_Food;
    public Data_Sprite_Clothes m_Data_Sprite_Clothes;
    public Data_Collection_Color_Manager m_Data_Collection_Color_Manager;
    public Data_Anim_Emotion_Manager m_Data_Anim_Emotion_Manager;
    public Data_Effect m_Data_Effect;
    public Base_Object m_Floor_Of_Room;

    /// <summary>Whether the character tray is shown (it raises the room's bottom edge); the tray sets it.</summary>
    public Func<bool> m_Is_Showing_Tray;

    // ----- run-time state --------------------------------------------------------------------------------

    public int m_Sum_Item_Spawned;
    public int m_Total_Object_Loaded;
    public bool m_Is_Data_Load_Done;
    public Tween m_Tween_Recheck_UI_Loading;

    /// <summary>The room screen was opened (by the count or by the safety timer); game time of that moment.</summary>
    public bool m_Is_Room_Opened;
    private bool m_Is_Open_Scheduled;
    public float m_Time_Room_Opened = -1f;

    /// <summary>The room screen's hook: raised each time the room is opened.</summary>
    public event Action<Type_Scene> Room_Opened;

    /// <summary>The loading panel's hook: progress 0..1 of the objects loaded.</summary>
    public event Action<float> Loading_Progress;

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance) return;
        m_Total_Object_Loaded = 0;
        m_Sum_Item_Spawned = Get_Config()?.Get_All_Object_In_House() ?? 0;
        Return_Objects_From_Recycle_Bin();
        m_Tween_Recheck_UI_Loading = Host.Tweens.DelayedCall(Safety_Seconds, Check_Close_UI_Loading).SetTarget(Node);
        _on_Scene_Unloading = On_Scene_Unloading;
        Host.Scenes.SceneUnloading += _on_Scene_Unloading;
    }

    protected override void OnDisable()
    {
        m_Tween_Recheck_UI_Loading?.Kill();
    }

    protected override void OnDestroy()
    {
        if (_on_Scene_Unloading != null) Host.Scenes.SceneUnloading -= _on_Scene_Unloading;
        base.OnDestroy();
    }

    private Action<Scene> _on_Scene_Unloading;

    // The room goes (back home, up the stairs, the end of the run): what is in the hand or in the air lands
    // first, so the next visit finds it where the player last saw it.
    private void On_Scene_Unloading(Scene scene)
    {
        if (scene == Node.Scene) Room_Settle.Settle_Before_Leaving();
    }

    private Data_Config_Object_Default Get_Config() =>
        m_Data_Config_Object_Default_Manager?.Get_Data_Default_Config(m_Type_House);

    /// <summary>
    /// A thrown-away object that no bin keeps any more (a world saved before bins kept their contents)
    /// comes back to its default place when its house is loaded: its record is written back from the
    /// designer's default, and its default parent takes it back. What a bin lists stays in the bin.
    /// </summary>
    private void Return_Objects_From_Recycle_Bin()
    {
        var config = Get_Config();
        if (config == null) return;
        foreach (var record in config.m_All_Data_Default)
        {
            if (record == null) continue;
            var key = record.Get_Model_Key_Object();
            if (!DataSaved_Object.Get_Is_In_Recycle_Bin(key) || Is_Kept_By_Its_Parent(key)) continue;
            using var batch = Utils.Begin_Save_Batch();
            DataSaved_Object.Set_Object_Order_In_Layer(key, record.m_Order_In_Layer);
            DataSaved_Object.Set_Sorting_Layer(key, record.m_Sorting_Layer ?? "Default");
            DataSaved_Object.Set_Object_Position(key, record.m_Posision);
            DataSaved_Object.Set_Object_Scale(key, record.m_Scale);
            DataSaved_Object.Set_Object_Rotation(key, record.m_Rotation);
            DataSaved_Object.Set_Is_In_Recycle_Bin(key, record.m_Is_In_Recycle_Bin);
            DataSaved_Object.Set_Object_Color(key, record.m_Id_Color);
            if (record.m_Type_Object_Parent != null)
            {
                DataSaved_Object.Set_Object_Parent(key, record.m_Type_Object_Parent);
                DataSaved_Object.Add_Object_To_All_Children(record.m_Type_Object_Parent, key);
            }
            Log.Info($"======> Data_Manager : {key} back from the recycle bin");
        }
    }

    private static bool Is_Kept_By_Its_Parent(Model_Key_Object key)
    {
        var parent = DataSaved_Object.Get_Object_Parent(key);
        if (parent == null) return false;
        foreach (var text in DataSaved_Object.Get_Object_All_Children(parent, true))
            if (key.Equals(Utils.Get_Model_Key_Object(text))) return true;
        return false;
    }

    // ----- loading count -------------------------------------------------------------------------------------

    /// <summary>One room object has read its record.</summary>
    public void Increase_Object_Loaded()
    {
        m_Total_Object_Loaded++;
        Loading_Progress?.Invoke(m_Sum_Item_Spawned > 0 ? Math.Min(1f, m_Total_Object_Loaded / (float)m_Sum_Item_Spawned) : 1f);
        // Objects that load later (spawned in play, or more than the house expects) count, but the room
        // opens once.
        if (m_Total_Object_Loaded < m_Sum_Item_Spawned || m_Is_Open_Scheduled) return;
        m_Is_Open_Scheduled = true;

        m_Tween_Recheck_UI_Loading?.Kill();
        Loading_Progress?.Invoke(1f);
        Host.Tweens.DelayedCall(Open_Delay_Seconds, Open_Room).SetTarget(Node);
        Host.Tweens.DelayedCall(Load_Done_Delay_Seconds, Set_Load_Done).SetTarget(Node);
    }

    /// <summary>The safety timer: opens the room at once when the count never completed.</summary>
    public void Check_Close_UI_Loading()
    {
        if (m_Is_Data_Load_Done) return;
        Log.Warning($"======> Data_Manager : {m_Total_Object_Loaded} of {m_Sum_Item_Spawned} objects reported; the room opens anyway");
        Set_Load_Done();
        Loading_Progress?.Invoke(1f);
        Open_Room();
    }

    private void Open_Room()
    {
        if (m_Is_Room_Opened) return;
        Room_Heal.Bring_Objects_Inside(this);
        Collect_Garbage_Of_Loading();
        m_Is_Room_Opened = true;
        m_Time_Room_Opened = Time.Time;
        Log.Info("======> Room loaded");
        Room_Opened?.Invoke(m_Type_Scene);
    }

    /// <summary>
    /// The room has just been built: thousands of new objects that live as long as the room, all still in
    /// the collector's youngest generation. Left alone, the first two collections in play each move all
    /// of them (5 to 10 ms each, at whatever moment they come, often in the middle of a drop); done here,
    /// behind the loading panel, they leave the collections in play next to nothing to move.
    /// </summary>
    private static void Collect_Garbage_Of_Loading()
    {
        // A collection moves what survives one generation up: the second takes the room to the oldest
        // generation, which the short collections in play do not look at.
        GC.Collect();
        GC.Collect();
    }

    private void Set_Load_Done()
    {
        m_Is_Data_Load_Done = true;
        if (m_Live_Data_Load_Data_Done != null) m_Live_Data_Load_Data_Done.Value = true;
    }

    public bool Get_Is_Data_Load_Done() => m_Is_Data_Load_Done;

    // ----- lookups -----------------------------------------------------------------------------------------------

    public Model_Tile_Object Get_Data_Default(Model_Key_Object key) => Get_Config()?.Get_Data_Default(key);

    public Data_Prefaps Get_Data_Prefaps() => m_Data_Prefaps;
    public Data_Config_Object_Default_Manager Get_Data_Config_Object_Default_Manager() => m_Data_Config_Object_Default_Manager;
    public Data_Sprite_Room_Normal_F1 Get_Data_Sprite_Room_Normal_F1() => m_Data_Sprite_Room_Normal_F1;
    public Data_Sprite_Room_Normal_F2 Get_Data_Sprite_Room_Normal_F2() => m_Data_Sprite_Room_Normal_F2;
    public Data_Sprite_Food Get_Data_Sprite_Food() => m_Data_Sprite_Food;
    public Data_Sprite_Clothes Get_Data_Sprite_Clothes() => m_Data_Sprite_Clothes;
    public Data_Collection_Color_Manager Get_Data_Collection_Color_Manager() => m_Data_Collection_Color_Manager;
    public Data_Anim_Emotion_Manager Get_Data_Anim_Emotion_Manager() => m_Data_Anim_Emotion_Manager;
    public Data_Effect Get_Data_Effect() => m_Data_Effect;
    public Base_Object Get_Floor_Of_Room() => m_Floor_Of_Room;

    // ----- room bounds --------------------------------------------------------------------------------------------

    public float Get_Min_X_Room() => m_Pos_Bottom_Left_Room?.Position.X ?? float.NegativeInfinity;
    public float Get_Max_X_Room() => m_Pos_Top_Right_Room?.Position.X ?? float.PositiveInfinity;
    public float Get_Max_Y_Room() => m_Pos_Top_Right_Room?.Position.Y ?? float.PositiveInfinity;

    public float Get_Min_Y_Room()
    {
        bool tray = m_Is_Showing_Tray?.Invoke() ?? false;
        var marker = tray && m_Pos_Bottom_Left_Room_UI != null ? m_Pos_Bottom_Left_Room_UI : m_Pos_Bottom_Left_Room;
        return marker?.Position.Y ?? float.NegativeInfinity;
    }
}
