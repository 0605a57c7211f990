using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;

namespace Playhouse.Game.Characters;

/// <summary>
/// A character standing in a room: the room object's partner that ties it to its rig. It dresses the rig
/// from the stored appearance, keeps the rig at the object's place, layer and order, and plays the
/// character's poses (see the playback half of the class).
/// <para>
/// Life: the room object reads its record and calls <see cref="Set_Data"/> → the appearance is applied,
/// the character's root takes the room size of its body, the rig moves under the scene's sprite holder
/// and the saved pose plays → from then on the room object moves it and the drag controller poses it.
/// </para>
/// </summary>
public partial class Tile_Character : Component, ITile_Character
{
    // ----- designer settings -----------------------------------------------------------------------------

    public Type_Character m_Type_Character;
    public Anim_Character_Controller m_Anim_Character_Controller;
    public Node m_Collider_Drag;
    public Node m_Collider_Drag_Lie;
    public Node m_Collider_Dragging;
    public Node m_Pos_Sit;
    public Node m_Pos_Mouth;

    // ----- run-time state -----------------------------------------------------------------------------------

    public Model_Key_Object m_Model_Key_Object;
    public bool m_Is_In_UI;
    public RigRenderer m_Skeleton;
    public Base_Object m_Base_Object;
    public Data_Skin_Character m_Data_Skin_Character;
    public bool m_Is_Cam_Moving;
    public bool m_Is_Data_Load_Done;
    public Node m_Tmp_Parent_Anim;

    /// <summary>The rig's node: moved under the sprite holder in a room, placed on the object's anchor.</summary>
    private Node Anim_Node => IsAlive(m_Anim_Character_Controller) ? m_Anim_Character_Controller.Node : null;

    /// <summary>The character's number: the variant of its object key.</summary>
    public Type_Skin_Player Get_Type_Skin_Player() => m_Model_Key_Object != null ? (Type_Skin_Player)(int)m_Model_Key_Object.m_Type_Sub_Object : Type_Skin_Player.None;

    public Model_Key_Object Get_Model_Key_Object() => m_Model_Key_Object;
    public Base_Object Get_Base_Object() => m_Base_Object;
    public Anim_Character_Controller Get_Anim_Character_Controller() => m_Anim_Character_Controller;

    /// <summary>The rig's hand bones, which the hand holders follow.</summary>
    public const string Bone_Hand_Left = "hand-left", Bone_Hand_Right = "hand-right", Bone_Mouth = "mouth";

    protected override void Awake()
    {
        m_Anim_Character_Controller ??= Node.GetComponentInChildren<Anim_Character_Controller>(includeInactive: true);
        m_Skeleton = m_Anim_Character_Controller?.Ensure_Skeleton();
        Follow_Hands();
    }

    /// <summary>Each hand holder rides on its hand bone, so what it holds moves with the arm.</summary>
    private void Follow_Hands()
    {
        var rig = Anim_Node;
        if (rig == null || m_Skeleton == null) return;
        foreach (var part in rig.GetComponentsInChildren<Part_Of_Anim_Character>(includeInactive: true))
        {
            string bone = part.Node.Name.Contains("Right", StringComparison.Ordinal) ? Bone_Hand_Right : Bone_Hand_Left;
            var follower = part.Node.GetComponent<BoneFollower>() ?? part.Node.AddComponent<BoneFollower>();
            follower.Rig = m_Skeleton;
            follower.BoneName = bone;
        }
    }

    protected override void Start() => Register_Attack_Anim();

    protected override void OnDisable()
    {
        m_Tween_Delay_Fade_Anim?.Kill();
        m_Tween_Delay_Fade_Anim = null;
    }

    protected override void OnDestroy()
    {
        if (m_Skeleton != null) m_Skeleton.Event -= m_On_User_Event;
        // The rig lives under the scene's sprite holder, outside this object's tree: it goes with it.
        var rig = Anim_Node;
        if (rig != null && !rig.IsDestroyed && !rig.IsDescendantOf(Node)) rig.Destroy();
    }

    // ----- loading -------------------------------------------------------------------------------------------

    /// <summary>Called by the room object once it has read its record.</summary>
    public void Set_Data(Base_Object base_Object, Model_Key_Object key) => Create_Data(base_Object, key);

    public void Create_Data(Base_Object base_Object, Model_Key_Object key)
    {
        m_Base_Object = base_Object;
        m_Model_Key_Object = key;
        Update_Anim_Character();
        var record = base_Object?.m_Model_Tile_Object;
        if (record != null) Set_Order_In_Layer(record.m_Sorting_Layer ?? SortingLayers.Default, record.m_Order_In_Layer);
        var pose = key != null ? DataSaved_Object.Get_Object_Type_Anim_Character(key) : Type_Anim_Character.Idle;
        Play_Anim_Character(pose);
        Set_Active_Drag_Lie(m_Curr_Type_Anim_Character == Type_Anim_Character.Lie);
    }

    /// <summary>Dresses the rig from the store. The first time the character also takes its room size.</summary>
    public void Update_Anim_Character()
    {
        m_Data_Skin_Character = Get_Data_Anim_Player();
        m_Anim_Character_Controller?.Set_Data(m_Type_Character, Get_Type_Skin_Player(), m_Data_Skin_Character, m_Is_In_UI);
        if (m_Is_Data_Load_Done) return;
        m_Is_Data_Load_Done = true;
        if (m_Is_In_UI) return;
        var root = Node.Parent;
        if (root != null)
        {
            float scale = Get_Scale_Character(m_Data_Skin_Character?.Get_Model_Data_Character()?.m_Type_Body ?? Type_Body.Medium);
            root.LocalScale = new Vector3(scale, scale, scale);
        }
        m_Tmp_Parent_Anim ??= Holder_Sprite.Get_Node();
        var rig = Anim_Node;
        if (rig != null && m_Tmp_Parent_Anim != null)
        {
            rig.SetParent(m_Tmp_Parent_Anim, true);
            // The root's scale sizes the colliders and hands; the rig's size is its body scale alone.
            rig.LocalScale = Vector3.One;
        }
        Update_Pos_Z();
    }

    public Data_Skin_Character Get_Data_Anim_Player()
    {
        var s = Get_Type_Skin_Player();
        return Utils.Convert_To_Data_Skin_Character(Utils.Get_Model_Data_Character(m_Type_Character, s), m_Type_Character, s);
    }

    /// <summary>The size of a character in a room, by body.</summary>
    public static float Get_Scale_Character(Type_Body body) => body switch
    {
        Type_Body.Small => 0.36f,
        Type_Body.High => 0.6f,
        _ => 0.48f,
    };

    // ----- place, layer and order ---------------------------------------------------------------------------

    public bool Get_Is_In_UI() => m_Is_In_UI;
    public bool Get_Is_Camera_Moving() => m_Is_Cam_Moving;
    public bool Get_Is_Cam_Moving() => m_Is_Cam_Moving;
    public Node Get_Anim_Node() => Anim_Node;

    public void Loop_Update_Position_Anim(Vector3 position, bool has_Rigidbody)
    {
        var rig = Anim_Node;
        if (rig == null || (m_Is_Cam_Moving && !has_Rigidbody)) return;
        rig.Position = position;
    }

    /// <summary>Asks the room object to place the rig again at the depth of its anchor.</summary>
    public void Update_Pos_Z() => m_Base_Object?.Loop_Update_Position_Sprite_Not_Update_Layer(true);

    public void Set_Pos_Z(float z)
    {
        var rig = Anim_Node;
        if (rig == null) return;
        var p = rig.LocalPosition;
        rig.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    public void Set_Sorting_Layer(string layer_Name)
    {
        if (m_Skeleton != null) m_Skeleton.SortingLayerName = layer_Name;
        foreach (var picture in Rig_Pictures()) picture.SortingLayerName = layer_Name;
    }

    public void Set_Order_In_Layer(int order)
    {
        if (m_Skeleton != null) m_Skeleton.SortingOrder = order;
        foreach (var picture in Rig_Pictures()) picture.SortingOrder = order;
    }

    /// <summary>Called with the saved layer and order; a character in the tray keeps the tray's.</summary>
    public void Set_Order_In_Layer(string layer, int order)
    {
        if (m_Is_In_UI) return;
        Set_Order_In_Layer(order);
        Set_Sorting_Layer(layer);
    }

    public string Get_Sorting_Layer() => m_Base_Object?.Get_Sorting_Layer_Name() ?? SortingLayers.Default;

    /// <summary>The sprites that travel with the rig (its shadow, the room object's picture node): they draw with it.</summary>
    private IEnumerable<SpriteRenderer> Rig_Pictures()
    {
        var rig = Anim_Node;
        if (rig == null) yield break;
        foreach (var sprite in rig.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) yield return sprite;
    }

    public Vector3 Get_Pos_Sit() => m_Pos_Sit != null ? m_Pos_Sit.Position : Node.Position;

    public Vector3 Get_Pos_Mouth() => m_Pos_Mouth != null ? m_Pos_Mouth.Position
        : m_Skeleton?.GetBoneWorldPosition(Bone_Mouth) ?? Node.Position;

    public void Save_Data_Skin_In_House() { }

    // ----- drag colliders ---------------------------------------------------------------------------------------

    /// <summary>
    /// While dragged only the dragging collider picks; afterwards the collider of the character's pose
    /// (lying or standing) picks again.
    /// </summary>
    public void Set_Is_Dragging(bool is_Dragging)
    {
        m_Collider_Dragging?.SetActive(is_Dragging);
        if (is_Dragging)
        {
            m_Collider_Drag?.SetActive(m_Collider_Dragging == null);
            m_Collider_Drag_Lie?.SetActive(false);
        }
        else Set_Active_Drag_Lie(m_Curr_Type_Anim_Character == Type_Anim_Character.Lie);
    }

    public void Set_Active_Drag_Lie(bool is_Lie)
    {
        m_Collider_Drag?.SetActive(!is_Lie);
        m_Collider_Drag_Lie?.SetActive(is_Lie);
    }
}
