using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.World;

/// <summary>
/// The floor scene's own controller: it records which house and floor the player is in, keeps the
/// loading panel honest while the room builds and closes it when the room opens, places a character
/// carried up or down the stairs at this floor's door, and adds new objects to the house.
/// </summary>
public sealed class House_Controller : Singleton<House_Controller>
{
    /// <summary>How far the tray lifts the view (world units).</summary>
    public const float Tray_Shift_Y = -4.6f;

    public Type_House m_Type_House = Type_House.House_Normal_Floor_1;
    public Camera m_Main_Cam;
    public Camera_Movement m_Camera_Movement;
    public Node m_Layout_Room;
    public Node m_Pos_Spawn_Character_In_Door;
    public Node m_Holder_Objects;
    public Model_Key_Object m_Model_Key_Object;
    public int m_ID_Color;

    private Action<float> _onProgress;
    private Action<Type_Scene> _onOpened;

    public static Type_Floor Floor_Of(Type_House house) =>
        house == Type_House.House_Normal_Floor_2 ? Type_Floor.Floor_2 : Type_Floor.Floor_1;

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance) return;
        World_Physics_Layers.Configure(Host.Physics);
        _onProgress = p => UI_Loading.Current?.Set_Progress(p);
        _onOpened = _ => On_Room_Opened();
    }

    protected override void Start()
    {
        if (!IsTheInstance) return;
        DataSaved.Set_Curr_Type_House(m_Type_House);
        // The floor the player stands on is the one remembered, however the room was reached.
        DataSaved.Set_Current_Floor_Of_House(Type_House_In_Town.House_Normal, Floor_Of(m_Type_House));
        var manager = Data_Manager.Instance;
        if (manager == null) return;
        manager.Loading_Progress += _onProgress;
        manager.Room_Opened += _onOpened;
        if (manager.m_Is_Room_Opened) On_Room_Opened();
    }

    protected override void OnDestroy()
    {
        var manager = Data_Manager.Instance;
        if (manager != null)
        {
            manager.Loading_Progress -= _onProgress;
            manager.Room_Opened -= _onOpened;
        }
        base.OnDestroy();
    }

    private void On_Room_Opened()
    {
        Check_Data_Key_In_Scene();
        UI_Loading.Complete_And_Close(0f);
    }

    public Camera Get_Main_Cam() => m_Main_Cam;
    public Camera_Movement Get_Camera_Movement() => m_Camera_Movement;

    public void Move_Up_Room(Action OnMoveEnd) => m_Camera_Movement?.Move_Cam(Tray_Shift_Y, OnMoveEnd);
    public void Move_Down_Down(Action OnMoveEnd) => m_Camera_Movement?.Move_Cam(0f, OnMoveEnd);

    public void Move_Room(Type_Direction type_Direction, float time_Move, float delta_Y_Top_Bottom)
    {
        if (m_Layout_Room == null) return;
        if (type_Direction == Type_Direction.Bottom) m_Layout_Room.MoveY(0f, time_Move).SetEase(Ease.Linear);
        else if (type_Direction == Type_Direction.Top) m_Layout_Room.MoveY(m_Layout_Room.Position.Y + delta_Y_Top_Bottom, time_Move).SetEase(Ease.Linear);
    }

    public void Init_Data()
    {
    }

    // ----- the room's main lights: the one list the room keeps (Room_Lights), asked by these names ----------

    /// <summary>How many main lights this floor holds; a room counts its lights as all on only when that many are.</summary>
    public int m_Sum_Main_Light_In_Room
    {
        get => Main_Lights()?.m_Sum_Main_Light_In_Room ?? 0;
        set
        {
            if (Main_Lights() is { } lights) lights.m_Sum_Main_Light_In_Room = value;
        }
    }

    /// <summary>The main lights that have shown themselves so far.</summary>
    public List<Light_OnClick> m_All_Main_Light_In_Rooms => Main_Lights()?.m_All_Main_Light_In_Rooms ?? new List<Light_OnClick>();

    public void Add_Main_Light(Light_OnClick light) => Main_Lights()?.Add_Main_Light(light);

    public void On_Status_Main_Light_Change() => Main_Lights()?.On_Status_Main_Light_Change();

    public bool Check_All_Light_Is_On() => Main_Lights()?.Check_All_Light_Is_On() ?? false;

    public Light_OnClick Get_Main_Light_Nearest(Vector3 pos) => Main_Lights()?.Get_Main_Light_Nearest(pos);

    private Room_Lights Main_Lights() => Room_Lights.Of(Node?.Scene);

    /// <summary>A new object of <paramref name="key"/>'s kind at <paramref name="pos"/>, coloured, and given a place by the room.</summary>
    public Base_Object Add_New_Item(Model_Key_Object key, int id_Color, Vector3 pos)
    {
        Log.Info($"====> Add_New_Item : obj = {key?.m_Type_Object} {pos}");
        var made = Create(key, pos, id_Color);
        if (made != null) Resolve_Place(made);
        return made;
    }

    public Base_Object Add_New_Item(Model_Key_Object key, Vector3 pos)
    {
        Log.Info($"====> Add_New_Item 2 : obj = {key?.m_Type_Object} {pos}");
        return Create(key, pos, null);
    }

    public void Add_Item()
    {
        if (m_Model_Key_Object != null) Create(m_Model_Key_Object, null, m_ID_Color);
    }

    /// <summary>
    /// A character carried through the other floor's stair door arrives at this floor's door; the carried
    /// key is cleared at once, so a later visit does not make it twice.
    /// </summary>
    public void Check_Data_Key_In_Scene()
    {
        var key = DataSaved.Get_Data_Key_Object_Change_Scene();
        if (key == null) return;
        Log.Info($"====> Check_Data_Key_In_Scene : obj = {key.m_Type_Object}");
        DataSaved.Set_Null_Data_Key_Object_Change_Scene();
        if (Room_Object_Registry.Find(key) != null) return;
        var spawn = m_Pos_Spawn_Character_In_Door?.Position ?? Vector3.Zero;
        var made = Create(key, spawn, null);
        if (made != null) Resolve_Place(made);
    }

    private Base_Object Create(Model_Key_Object key, Vector3? pos, int? id_Color)
    {
        if (key == null) return null;
        var template = Data_Manager.Instance?.Get_Data_Prefaps()?.Get_Pref_Objects(key);
        if (template == null)
        {
            Log.Warning($"====> House_Controller : no template for {key.m_Type_Object}");
            return null;
        }
        if (pos is { } p) DataSaved_Object.Set_Object_Position(key, new Vector3(p.X, p.Y, 0f));
        if (id_Color is { } colour) DataSaved_Object.Set_Object_Color(key, colour);
        return Prefap_Builder.Instantiate_Object(template, m_Holder_Objects ?? Node, key);
    }

    // The new object reads its record in its first frame; the room finds it a parent right after.
    private void Resolve_Place(Base_Object made)
    {
        Host.Tweens.DelayedCall(0.05f, () =>
        {
            if (Component.IsAlive(made)) Room_Object_Registry.Instance?.m_Drop_Controller?.Update_Detect_Target_Drop_Not_Include_Character(made);
        }).SetTarget(Node);
    }
}
