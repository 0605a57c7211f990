using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Objects;

/// <summary>
/// What every tappable object shares (lamps, taps, the shower, the bin's lid, doors): a state, the
/// pictures that follow it, the stored entry that keeps it, and the objects that take the state over
/// when this one is tapped (a switch and its lamps).
/// <para>
/// Life: created <c>Off</c> → started (shows what it has) → told its key and stored state when its room
/// object loads → tapped many times, each tap shown, saved and passed on at once.
/// </para>
/// </summary>
public class Base_Click : Base_Update, IBase_Click
{
    // ----- designer settings -------------------------------------------------------------------------------

    /// <summary>Registers with the per-frame dispatcher; without it the behaviour is never ticked.</summary>
    public bool m_Is_Need_Loop_Update;

    /// <summary>The pictures that follow the state: entry i shows picture i of the state in the floor's table.</summary>
    public List<SpriteRenderer> m_All_Sprite_Changes = new();

    /// <summary>Objects whose tap behaviour takes this one's state after a tap.</summary>
    public List<Model_Key_Object> m_All_Object_Connects = new();

    // ----- run-time state ------------------------------------------------------------------------------------

    public bool m_Is_Start;
    public Status_Object m_Status_Object = Status_Object.Off;
    public Model_Key_Object m_Model_Key_Object;

    protected override void Awake()
    {
        base.Awake();
        m_Status_Object = Status_Object.Off;
    }

    public override void Loop_Check_Register()
    {
        if (m_Is_Need_Loop_Update) base.Loop_Check_Register();
    }

    protected override void Start()
    {
        m_Is_Start = true;
        On_Ready_Update_UI(false);
    }

    // ----- the tap -------------------------------------------------------------------------------------------

    /// <summary>The tap, from the drag-and-drop controller. Its writes (and those of connected objects) commit as one.</summary>
    public void On_Item_Click()
    {
        using (Utils.Begin_Save_Batch()) Tap();
    }

    /// <summary>On and Off swap; any other state stays. Shown with sound, saved, passed on.</summary>
    protected virtual void Tap()
    {
        m_Status_Object = Toggled(m_Status_Object);
        On_Ready_Update_UI(true);
        Save_Status();
        Notify_Status_Object_Connect();
    }

    protected static Status_Object Toggled(Status_Object status) => status switch
    {
        Status_Object.On => Status_Object.Off,
        Status_Object.Off => Status_Object.On,
        _ => status,
    };

    // ----- from outside --------------------------------------------------------------------------------------

    /// <summary>The room object hands over its key and the stored state when it loads.</summary>
    public virtual void Set_Data(Model_Key_Object key, int id_Status_Object)
    {
        m_Model_Key_Object = key;
        m_Status_Object = (Status_Object)Checked_State(id_Status_Object);
        if (m_Is_Start) On_Ready_Update_UI(false);
    }

    /// <summary>Sets, shows (with sounds, as a connected tap does) and saves a state.</summary>
    public void Set_Status_Object(Status_Object status_Object)
    {
        m_Status_Object = status_Object;
        On_State_Set_From_Outside();
        if (m_Is_Start) On_Ready_Update_UI(true);
        Save_Status();
    }

    /// <summary>A state arriving from outside may need the subclass's own bookkeeping (the multi-state index).</summary>
    protected virtual void On_State_Set_From_Outside() { }

    public Status_Object Get_Status_Object() => m_Status_Object;

    /// <summary>Shows the current state; <paramref name="is_From_Click"/> says whether sounds play.</summary>
    public virtual void On_Ready_Update_UI(bool is_From_Click) => Show_State_Pictures((int)m_Status_Object);

    // ----- state range ---------------------------------------------------------------------------------------

    /// <summary>Whether this behaviour has a state numbered <paramref name="id_Status"/>; a plain tap has On and Off.</summary>
    protected virtual bool Is_State_In_Range(int id_Status) => id_Status is (int)Status_Object.On or (int)Status_Object.Off;

    /// <summary>
    /// A stored state this behaviour does not have (a damaged entry, a lamp that lost a state) reads as the
    /// object's default state, and the default is written back so the next start reads it cleanly.
    /// </summary>
    private int Checked_State(int id_Status)
    {
        if (Is_State_In_Range(id_Status)) return id_Status;
        int fallback = Default_State();
        Log.Warning($"======> {GetType().Name} : stored state {id_Status} of {Utils.Get_String_Key_Object(m_Model_Key_Object)} is out of range; it reads as {fallback}");
        if (m_Model_Key_Object != null) DataSaved_Object.Set_Status_Object(m_Model_Key_Object, fallback);
        return fallback;
    }

    private int Default_State()
    {
        var defaults = Game_Assets.Current.Catalog?.Data_Config_Status_Default;
        var entry = defaults?.m_Data_Status_Defaults.Find(e => m_Model_Key_Object != null && m_Model_Key_Object.Equals(e.m_Model_Key_Object))
            ?? defaults?.Get_Data_Status_Default_Same_Type(m_Model_Key_Object);
        int state = entry != null ? (int)entry.m_Status_Object : (int)Status_Object.On;
        return Is_State_In_Range(state) ? state : (int)Status_Object.On;
    }

    // ----- saving and connections ------------------------------------------------------------------------------

    protected void Save_Status()
    {
        if (m_Model_Key_Object != null) DataSaved_Object.Set_Status_Object(m_Model_Key_Object, (int)m_Status_Object);
    }

    /// <summary>Each connected object that is in the room and has a tap behaviour takes this state.</summary>
    public void Notify_Status_Object_Connect()
    {
        foreach (var key in m_All_Object_Connects)
        {
            if (key == null) continue;
            if (Room_Object_Registry.Find(key)?.Get_Base_Click() is Base_Click connected && connected != this)
                connected.Set_Status_Object(m_Status_Object);
        }
    }

    // ----- pictures ------------------------------------------------------------------------------------------

    /// <summary>Each picture of <see cref="m_All_Sprite_Changes"/> shows the floor table's picture of the state; a missing one leaves it.</summary>
    protected void Show_State_Pictures(int id_Status)
    {
        if (m_Model_Key_Object == null) return;
        for (int i = 0; i < m_All_Sprite_Changes.Count; i++)
        {
            var sprite = m_All_Sprite_Changes[i];
            if (sprite == null) continue;
            var art = State_Pictures.Get_Sprite(m_Model_Key_Object, id_Status, i);
            if (!string.IsNullOrEmpty(art)) sprite.Sprite = art;
        }
    }
}
