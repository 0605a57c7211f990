using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.DragDrop;

/// <summary>
/// The one drag-and-drop controller of a room scene. It owns the pointer for the whole room: a press
/// looks for the topmost draggable object under the pointer, 0.15 s decide between a tap and a lift,
/// the carried object follows the pointer, and the release decides where it lands and writes the
/// records of everything that changed parent. It also keeps the room's object registry answering.
/// <para>
/// Frame: <see cref="Update"/> reads the pointer (press, carry, release, in that order);
/// <see cref="FixedUpdate"/> keeps the carried picture at its object with depth; the hold check runs
/// as a delayed call 0.15 s after each press. It is not ticked by <see cref="Update_Manager"/>.
/// </para>
/// The file is split by the road of one drag: the press, the searches, the carry, the release, saving.
/// </summary>
public sealed partial class Base_Drag_And_Drop : Singleton<Base_Drag_And_Drop>, IDrop_Controller
{
    public const float Default_Time_Check_Click = 0.15f;

    // Sounds of the pick-up and of sliding doors and windows reaching a rail end.
    public const string Sound_Pick_Up = "Tieng cam do";
    public const string Sound_Pick_Up_Duck = "Rubber Duck";
    public const string Sound_Slide_Closet = "Slide Closet";
    public const string Sound_Slide_Window = "Slide Window Close";

    // ----- designer settings ---------------------------------------------------------------------------

    public Bool_Global_Variable m_Live_Data_Start_Drag_Drop;
    public Bool_Global_Variable m_Live_Data_Holding_Item_UI;
    public ICamera_Movement m_Camera_Movement;
    /// <summary>The house's camera, stopped on every release (the room camera unless the scene says else).</summary>
    public ICamera_Movement m_House_Camera;
    /// <summary>The character tray of the room screen, when the room has one.</summary>
    public ICharacter_Tray m_Character_Tray;
    public int m_Layer_Mask_Move_Object = LayerMask.Of(Room_Physics_Layers.Move_Object);
    public int m_Layer_Mask_Drag_Object = LayerMask.Of(Room_Physics_Layers.Drag_Object);
    public float m_Time_Check_Click = Default_Time_Check_Click;

    // ----- gesture state -----------------------------------------------------------------------------------

    // The gesture in progress. The controller's parts read it under the names they have always used.
    private Drag_Gesture _gesture = new();

    private Base_Object m_Target_Start_Move { get => _gesture.Start; set => _gesture.Start = value; }
    private Base_Object m_Target_Drop_Move { get => _gesture.Drop; set => _gesture.Drop = value; }
    private Base_Object m_Prev_Target_Drop_Move { get => _gesture.Previous_Drop; set => _gesture.Previous_Drop = value; }
    private Base_Object m_Parent_Start_Move { get => _gesture.Parent_Start; set => _gesture.Parent_Start = value; }
    private Vector3 m_Tmp_Pos_Mouse { get => _gesture.Pointer_At; set => _gesture.Pointer_At = value; }
    private Vector3 deltaPosition { get => _gesture.Grab_Offset; set => _gesture.Grab_Offset = value; }
    private bool m_Is_On_Mouse_Down { get => _gesture.Is_Down; set => _gesture.Is_Down = value; }
    private bool m_Is_Moving { get => _gesture.Is_Moving; set => _gesture.Is_Moving = value; }
    private float m_Time_Start_Click { get => _gesture.Time_Down; set => _gesture.Time_Down = value; }
    private bool m_Is_Clicked_Object { get => _gesture.Is_Clicked; set => _gesture.Is_Clicked = value; }
    private bool m_Is_Updatting_On_Mouse_Up { get => _gesture.Is_Releasing; set => _gesture.Is_Releasing = value; }
    private bool m_Is_Log_Interact_Object { get => _gesture.Log_Pending; set => _gesture.Log_Pending = value; }
    private bool m_Is_Playing_Soud_Door { get => _gesture.Slide_Sound_Latched; set => _gesture.Slide_Sound_Latched = value; }
    private bool m_Is_Has_Door { get => _gesture.Has_Door; set => _gesture.Has_Door = value; }
    private int m_Count_Save_Data_Move { get => _gesture.Saves; set => _gesture.Saves = value; }
    private ITile_Character m_Tile_Character { get => _gesture.Tile_Character; set => _gesture.Tile_Character = value; }
    private IClothes_Drag m_Clothes_Controller { get => _gesture.Clothes; set => _gesture.Clothes = value; }
    private Type_Direction m_Type_Direction_Bound { get => _gesture.Bound; set => _gesture.Bound = value; }
    private bool m_Is_Can_Eat_Food { get => _gesture.Can_Eat_Food; set => _gesture.Can_Eat_Food = value; }

    /// <summary>A character has walked out through a scene door: releases from then on are ignored.</summary>
    private bool m_Is_Is_Changing_Scene;

    // ----- search state (kept between calls so a search allocates nothing) ------------------------------------

    private readonly List<RaycastHit2D> m_Hit = new();
    private readonly List<Base_Object> m_All_Target_Hit = new();
    private readonly List<Base_Object> m_All_Target_2 = new();
    private readonly List<Base_Object> m_All_Target_3 = new();
    private readonly List<Base_Object> m_All_Character = new();
    private int m_Max_Sorting_Layer = int.MinValue;
    private int m_Max_Order = int.MinValue;
    private int m_Max_Order_Include_Group = int.MinValue;
    private float m_Min_Order_Z = Min_Order_Z_Reset;
    private Base_Object m_Target_Click;
    private IBase_Click m_Curr_Item_Click;

    // 2 to the 31st, the start of every running minimum of z.
    private const float Min_Order_Z_Reset = 2147483648f;

    private Camera _camera;
    private Action _checkIsClickObject;

    // ----- lifecycle ---------------------------------------------------------------------------------------------

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance) return;
        _checkIsClickObject = Check_Is_Click_Object;
        var assets = Game_Assets.Current;
        m_Live_Data_Start_Drag_Drop ??= assets.m_Live_Data_Start_Drag_Drop;
        m_Live_Data_Holding_Item_UI ??= assets.m_Live_Data_Holding_Item_UI;
        Plug_Into_Registry();
    }

    protected override void Start()
    {
        // The scene's registry may wake after the controller; objects register only at the end of their
        // first frame, so a registry made here is in time for all of them.
        if (Room_Object_Registry.Instance == null) Node.AddComponent<Room_Object_Registry>();
        Plug_Into_Registry();
        var scene = Node.Scene;
        m_Camera_Movement ??= scene?.Find<ICamera_Movement>();
        m_House_Camera ??= m_Camera_Movement;
        m_Character_Tray ??= scene?.Find<ICharacter_Tray>();
        // The room's bottom edge rises while the tray is shown.
        var manager = Data_Manager.Instance;
        if (m_Character_Tray != null && manager != null && manager.m_Is_Showing_Tray == null) manager.m_Is_Showing_Tray = m_Character_Tray.Get_Is_Showing;
    }

    protected override void OnDestroy()
    {
        var registry = Room_Object_Registry.Instance;
        if (registry != null && ReferenceEquals(registry.m_Drop_Controller, this)) registry.m_Drop_Controller = null;
        base.OnDestroy();
    }

    private void Plug_Into_Registry()
    {
        var registry = Room_Object_Registry.Instance;
        if (registry != null) registry.m_Drop_Controller = this;
    }

    public override int UpdateOrder => Frame_Order.Drag_Controller;

    // NOTE: the order press → carry → release is what makes a release on the frame after a press see the
    // object already moved by the carry. Keep it.
    protected override void Update()
    {
        var pointer = Host.Pointer;
        // Two fingers are not a gesture of this game: the whole frame is left alone.
        if (pointer.TouchCount > 1) return;
        if (pointer.GetButtonDown(0) && !m_Is_Updatting_On_Mouse_Up)
        {
            if (!On_Mouse_Down()) return;
        }
        if (m_Is_Moving && m_Target_Start_Move != null) Update_Moving();
        if (pointer.GetButtonUp(0)) On_Mouse_Up();
    }

    // The carried picture is placed with depth at the physics rate, as every falling body's is.
    protected override void FixedUpdate()
    {
        var start = m_Target_Start_Move;
        if (!m_Is_On_Mouse_Down || !IsAlive(start) || start.Get_Is_Door()) return;
        start.Loop_Update_Position_Sprite();
    }

    // ----- queries the rest of the room asks ---------------------------------------------------------------------------------

    public Base_Object Get_Target_Start_Move() => m_Target_Start_Move;
    public Base_Object Get_Target_Drop_Move() => m_Target_Drop_Move;
    public Base_Object Get_Parent_Start_Move() => m_Parent_Start_Move;
    public bool Get_Is_Moving() => m_Is_Moving;
    public bool Get_Is_Clicked_Object() => m_Is_Clicked_Object;
    public bool Get_Is_Updatting_On_Mouse_Up() => m_Is_Updatting_On_Mouse_Up;
    public int Get_Count_Save_Data_Move() => m_Count_Save_Data_Move;

    public void Set_Target_Start_Move(Base_Object base_Object)
    {
        m_Target_Start_Move = base_Object;
        Log.Info("======> Set_Target_Start_Move : " + (base_Object != null ? base_Object.Get_Anchor()?.Name : "NULL"));
    }

    public void Set_Parent_Start_Move(Base_Object base_Object) => m_Parent_Start_Move = base_Object;

    /// <summary>A character walks out through a scene door: releases from now on are ignored.</summary>
    public void Set_Is_Changing_Scene() => m_Is_Is_Changing_Scene = true;

    /// <summary>The start target is a character standing in the tray.</summary>
    public bool Check_Is_Character_In_UI()
    {
        var character = m_Target_Start_Move?.Get_Tile_Character();
        return character != null && character.Get_Is_In_UI();
    }

    /// <summary>The tray asks before it snaps: is a character taken out of it being held?</summary>
    public bool Get_Is_Holding_Character_UI() => Check_Is_Character_In_UI();

    /// <summary>The room screen's emotion panel hook; the room screen shows nothing for it.</summary>
    public void Set_Is_Click_Character(bool is_Has_Character, ITile_Character tile_Character, bool is_Has_Anim, bool is_Close_Expand_Emotion)
    {
    }

    // ----- registry --------------------------------------------------------------------------------------------------

    /// <summary>Every room object of the scene by key text (the registry's own map).</summary>
    public IReadOnlyDictionary<string, Base_Object> m_All_Map_Object =>
        (IReadOnlyDictionary<string, Base_Object>)Room_Object_Registry.Instance?.m_All_Map_Object ?? s_noObjects;

    private static readonly Dictionary<string, Base_Object> s_noObjects = new();

    public void Register_All_Object(Base_Object base_Object) => Room_Object_Registry.Instance?.Register_All_Object(base_Object);

    public Base_Object Get_Base_Object(string key) => Room_Object_Registry.Find(key);

    public Base_Object Get_Base_Object(Model_Key_Object key) => Room_Object_Registry.Find(key);

    // ----- pointer, sound, report ---------------------------------------------------------------------------------

    /// <summary>The pointer in the world (z 0), through the room's camera.</summary>
    private Vector3 Get_Pos_Mouse()
    {
        var screen = Host.Pointer.Position;
        var camera = Get_Camera();
        if (camera == null) return new Vector3(screen.X / 100f, screen.Y / 100f, 0);
        var world = camera.ScreenToWorld(screen);
        return new Vector3(world.X, world.Y, 0);
    }

    private Camera Get_Camera()
    {
        if (_camera == null || _camera.IsDestroyed || !_camera.IsActiveAndEnabled) _camera = Camera.Main;
        return _camera;
    }

    private static void Play_Sound(string sound_Name) => Object_Sound.Play(sound_Name);

    /// <summary>Reports one object interaction per gesture, for the floor the player is on.</summary>
    public void Log_Interact_Object()
    {
        if (!m_Is_Log_Interact_Object) return;
        m_Is_Log_Interact_Object = false;
        var floor = DataSaved.Get_Current_Floor_Of_House(Type_House_In_Town.House_Normal);
        Monetisation.Log_Event("interact_object", floor == Type_Floor.Floor_2 ? "floor_2" : "floor_1");
    }

    private static Base_Object Get_Floor_Of_Room() => Data_Manager.Instance?.Get_Floor_Of_Room();

    private static bool Is_Character(Base_Object o) => IsAlive(o) && o.Get_Is_Character();

    private static ITile_Character_Drag Get_Character_Drag(Base_Object o) => IsAlive(o) ? o.GetComponent<ITile_Character_Drag>() : null;

    /// <summary>The object sits in a character's hand (its node hangs off a body part of the rig).</summary>
    private static bool Is_In_Hand(Base_Object o) => IsAlive(o) && o.Get_Part_Of_Anim_Character() != null;

    /// <summary>The character whose hand holds <paramref name="o"/>, or none.</summary>
    private Base_Object Get_Character_Holding(Base_Object o)
    {
        var registry = Room_Object_Registry.Instance;
        if (registry == null || !IsAlive(o)) return null;
        int id = o.Node.InstanceId;
        foreach (var candidate in registry.All_Objects)
        {
            var hands = Get_Character_Drag(candidate);
            if (hands != null && hands.Check_Object_In_Hand(o, id)) return candidate;
        }
        return null;
    }

    /// <summary>The object whose stored children list names <paramref name="o"/> (at most one in a sound world), or none.</summary>
    private static Base_Object Get_Parent_Listing(Base_Object o)
    {
        var registry = Room_Object_Registry.Instance;
        var key = IsAlive(o) ? o.Get_Key_Object() : null;
        if (registry == null || string.IsNullOrEmpty(key)) return null;
        foreach (var candidate in registry.All_Objects)
        {
            if (candidate == o || !IsAlive(candidate)) continue;
            var children = candidate.Get_Model_Tile_Object()?.m_All_Children;
            if (children != null && children.Contains(key)) return candidate;
        }
        return null;
    }
}
