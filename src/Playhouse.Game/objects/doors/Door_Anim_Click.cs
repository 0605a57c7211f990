/*
 * Runs a two-state door whose open and closed looks are rig animations, and keeps its state in the
 * object store. A tap goes through On_Item_Click to Set_Status_Object, which shows the new state
 * and then saves it, while Set_Data brings in a stored state without sound or movement. Both
 * display through On_Ready_Update_UI, which plays an idle at once or starts a transition and
 * schedules the Done method that settles it into the idle. Until Start has run, state changes are
 * only remembered, and Start then displays the latest one.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Objects;

/// <summary>
/// A door that swings open with its rig's animation (the fridge, the oven, the washing machine, the
/// wardrobe): open and closed idles, an opening and a closing animation between them, the objects shown
/// per state, and the washing machine it switches. Its state is stored like any tap state.
/// </summary>
public class Door_Anim_Click : Component, IDoor_Anim_Click
{
    public bool m_Is_Custom_Name_Anim;
    public string m_Name_Open_Idle;
    public string m_Name_Close_Idle;
    public string m_Name_Open;
    public string m_Name_Close;

    /// <summary>
    /// Optional. Being an interface of the game's namespace, it is filled by the template binder
    /// from a node reference, with the first matching behaviour on that node.
    /// </summary>
    public IWashing_Machine_Controller m_Washing_Machine_Controller;

    /// <summary>The door's rig by name (content/rig), drawn on <see cref="m_Rig_Node"/> at the depth of the picture there.</summary>
    public string m_Rig_Name;
    public Node m_Rig_Node;
    public RigRenderer m_Rig;

    public List<Node> m_Obj_Status_On = new();
    public List<Node> m_Obj_Status_Off = new();

    /// <summary>
    /// Both durations are overwritten by InitAnimationData during Start, so values set in a
    /// template do not last.
    /// </summary>
    public float timeToCloseDoorMax;
    public float timeToOpenDoorMax;
    public string m_SoundOpenName = "Door Open";
    public string m_SoundCloseName = "Door Close";

    public bool m_Is_Start;
    public Model_Key_Object m_Model_Key_Object;
    public Status_Object m_Status_Object = Status_Object.Off;
    /// <summary>
    /// The one pending switch from a transition to its idle.
    /// </summary>
    public Tween m_Tween_Delay_Anim;

    /// <summary>
    /// Stays null when the rig was assigned beforehand or no rig is named, and LateUpdate then
    /// leaves the rig's sorting alone.
    /// </summary>
    private SpriteRenderer _depth;

    protected override void Awake()
    {
        // Template fields are bound before the tree is attached, so the rig name is already
        // readable here. A rig that is already assigned wins over the name.
        if (m_Rig == null && !string.IsNullOrEmpty(m_Rig_Name))
        {
            var node = m_Rig_Node ?? Node;
            _depth = node.GetComponent<SpriteRenderer>();
            var holder = new Node("Rig");
            holder.SetParent(node, false);
            m_Rig = holder.AddComponent<RigRenderer>();
            if (!m_Rig.Load(m_Rig_Name)) Log.Warning($"======> Door_Anim_Click : rig {m_Rig_Name} of {Node.Name} does not load");
        }
    }

    protected override void Start()
    {
        m_Is_Start = true;
        InitAnimationData();
        On_Ready_Update_UI(true);
    }

    /// <summary>The rig draws at the depth of the door's picture, wherever the room puts that picture.</summary>
    protected override void LateUpdate()
    {
        if (m_Rig == null || _depth == null) return;
        m_Rig.SortingLayerName = _depth.SortingLayerName;
        m_Rig.SortingOrder = _depth.SortingOrder;
    }

    /// <summary>
    /// With custom names, any type other than Open, Open_Idle and Close falls through to the closed
    /// idle's name.
    /// </summary>
    protected virtual string Name_Of(Type_Anim_Door type) => m_Is_Custom_Name_Anim
        ? type switch
        {
            Type_Anim_Door.Open => m_Name_Open,
            Type_Anim_Door.Open_Idle => m_Name_Open_Idle,
            Type_Anim_Door.Close => m_Name_Close,
            _ => m_Name_Close_Idle,
        }
        : Utils.Get_Name_Anim_Door(type);

    /// <summary>
    /// Without a rig both times are 0, so the Done methods are scheduled with no delay.
    /// </summary>
    public virtual void InitAnimationData()
    {
        timeToOpenDoorMax = m_Rig?.GetDuration(Name_Of(Type_Anim_Door.Open)) ?? 0f;
        timeToCloseDoorMax = m_Rig?.GetDuration(Name_Of(Type_Anim_Door.Close)) ?? 0f;
    }

    // ----- state ----------------------------------------------------------------------------------------

    public void Set_Data(Model_Key_Object key, int id_Status_Object)
    {
        m_Model_Key_Object = key;
        // A value that is neither On nor Off becomes Off and, given a key, is written back, so the
        // next load reads a valid state.
        if (id_Status_Object is not ((int)Status_Object.On or (int)Status_Object.Off))
        {
            Log.Warning($"======> Door_Anim_Click : stored state {id_Status_Object} of {Utils.Get_String_Key_Object(key)} is no door state; it reads as closed");
            id_Status_Object = (int)Status_Object.Off;
            if (key != null) DataSaved_Object.Set_Status_Object(key, id_Status_Object);
        }
        m_Status_Object = (Status_Object)id_Status_Object;
        if (m_Is_Start) On_Ready_Update_UI(true);
    }

    public void Set_Status_Object(Status_Object status_Object)
    {
        // There is no check for an unchanged state: setting On twice replays the opening and its
        // sound. Without a key the state is shown but not saved.
        m_Status_Object = status_Object;
        if (m_Is_Start) On_Ready_Update_UI(false);
        if (m_Model_Key_Object != null) DataSaved_Object.Set_Status_Object(m_Model_Key_Object, (int)m_Status_Object);
    }

    public Status_Object Get_Status_Object() => m_Status_Object;

    /// <summary>Opens a closed door and closes an open one.</summary>
    public void On_Item_Click()
    {
        var next = m_Status_Object switch
        {
            Status_Object.On => Status_Object.Off,
            Status_Object.Off => Status_Object.On,
            _ => m_Status_Object,
        };
        Set_Status_Object(next);
    }

    // ----- display ----------------------------------------------------------------------------------------

    public virtual void On_Ready_Update_UI(bool is_From_Start)
    {
        // Drops the switch still pending from an earlier transition. If opening takes 0.5 s and a
        // tap comes at 0.2 s, the open idle due 0.3 s later would otherwise interrupt the closing.
        m_Tween_Delay_Anim?.Kill();
        m_Tween_Delay_Anim = null;
        bool open = m_Status_Object == Status_Object.On;
        // The objects change as the transition begins, not when it ends.
        Show_Objects_Of_State(open);
        if (is_From_Start)
        {
            if (open)
            {
                PlayOpenIdleAnim();
                m_Washing_Machine_Controller?.Turn_Off();
            }
            else
            {
                PlayCloseIdleAnim();
                m_Washing_Machine_Controller?.Turn_On();
            }
            return;
        }
        if (open)
        {
            Object_Sound.Play(m_SoundOpenName);
            PlayOpenAnim();
            m_Tween_Delay_Anim = Host.Tweens.DelayedCall(timeToOpenDoorMax, Anim_Open_Done).SetTarget(Node);
            // The machine stops as soon as the door starts to open, whereas closing leaves Turn_On
            // to Anim_Close_Done, once the door is shut.
            m_Washing_Machine_Controller?.Turn_Off();
        }
        else
        {
            Object_Sound.Play(m_SoundCloseName);
            PlayCloseAnim();
            m_Tween_Delay_Anim = Host.Tweens.DelayedCall(timeToCloseDoorMax, Anim_Close_Done).SetTarget(Node);
        }
    }

    protected void Show_Objects_Of_State(bool open)
    {
        foreach (var o in m_Obj_Status_On)
            if (o != null) o.SetActive(open);
        foreach (var o in m_Obj_Status_Off)
            if (o != null) o.SetActive(!open);
    }

    public virtual void Anim_Open_Done() => PlayOpenIdleAnim();

    /// <summary>
    /// An override must keep the Turn_On call, or a tapped closing leaves the machine off.
    /// Reopening early kills the pending call, so the machine does not start behind an opening
    /// door.
    /// </summary>
    public virtual void Anim_Close_Done()
    {
        PlayCloseIdleAnim();
        m_Washing_Machine_Controller?.Turn_On();
    }

    /// <summary>
    /// Without a rig these four do nothing, yet the door still switches its objects, sounds and
    /// machine.
    /// </summary>
    public virtual void PlayCloseAnim() => m_Rig?.SetAnimation(Name_Of(Type_Anim_Door.Close), false);
    public virtual void PlayOpenAnim() => m_Rig?.SetAnimation(Name_Of(Type_Anim_Door.Open), false);
    public virtual void PlayOpenIdleAnim() => m_Rig?.SetAnimation(Name_Of(Type_Anim_Door.Open_Idle), true);
    public virtual void PlayCloseIdleAnim() => m_Rig?.SetAnimation(Name_Of(Type_Anim_Door.Close_Idle), true);

    /// <summary>The name of the animation the rig plays now (none without a rig).</summary>
    public string Get_Current_Anim() => m_Rig?.Current?.Animation?.Name;
}
