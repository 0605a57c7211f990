using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Objects;

/// <summary>
/// The one behaviour behind every thing that stands in a room: furniture, food, plates, clothes, plants,
/// the room floors and the characters. It sits on the object node, the first child of the anchor (the
/// template's root, which carries the saved position); the anchors of its child objects lie under
/// <see cref="m_Holder_Children"/>; its picture is drawn from the scene's sprite holder or from the
/// sorting group of its parent's picture, and follows the object by explicit updates.
/// <para>
/// Life: created → waits for the room's <see cref="Data_Manager"/> (one retry per frame, at the end of
/// the frame) → <see cref="Create_Data"/> applies the stored record, registers under the key text and
/// reports to the loading count → one frame later its children are built from the stored children
/// list → moved and saved many times → destroyed or unloaded with the scene.
/// </para>
/// The file is split by concern: identity and tree here, then saving, depth, geometry and motions.
/// </summary>
public partial class Base_Object : Base_Update
{
    // ----- designer settings (from the template; the code never writes them unless stated) ----------

    public Model_Tile_Object m_Model_Tile_Object;
    public bool m_Dont_Update_Posititon_When_Start;
    public bool m_Dont_Update_Parent_Sprite;
    public bool m_Is_Allow_Drag_And_Drop;
    public bool m_Is_Has_Children;
    public bool m_Is_Lock_Order_In_Layer;
    public bool m_Is_Door;
    public bool m_Is_Forever_Destroy;
    public bool m_Is_Lock_Move_In_Recycle_Bin;
    public bool m_Is_Allow_Auto_Drop;
    public Node m_Collider_Holder_Auto_Drop;
    public Collider2D m_Collider_Not_Apply_Auto_Drop;
    public float m_Gravity_Scale = 2f;
    public bool m_Is_Lock_Bound;
    public Type_Direction m_Direction_Lock_Bound;
    public SpriteRenderer m_Sprite;
    public SpriteRenderer m_Sprite_In_Sorting_Group;
    public SpriteRenderer m_Sprite_Top;
    public Node m_Point_Check_Inside_Object;
    public Node m_Holder_Children;
    public Node m_Pos_Top_Right;
    public Node m_Pos_Bottom_Left;
    public Collider2D m_Collider_Hold_Drop;
    public Collider_Object_Can_Move m_Collider_Object_Can_Move;
    public Collider_Drag_Object m_Collider_Drag_Object;
    public List<Model_Key_Object> m_All_Key_Default_Allow_Drag_Drop = new();
    public List<Model_Key_Object> m_All_Key_Default_Not_Drag_Drop = new();
    public bool m_Is_Lock_All_Drag_Drop;
    public bool m_Is_Force_Auto_Move;
    public bool m_Is_Auto_Move;
    public bool m_Is_Using_Default_Auto_Move;
    public int m_Limit_Object_Auto_Move = -1;
    public List<Model_Key_Object> m_Key_Default_Auto_Move = new();
    public List<Node> m_Pos_Default_Auto_Move = new();
    public Node m_Pos_Hold_Top;
    public bool m_Is_Auto_Move_Character;
    public int m_Max_Player_In_Object = 1;
    public List<Node> m_Pos_Default_Auto_Move_Character = new();

    public bool Is_Has_Children => m_Is_Has_Children;

    // ----- run-time state ------------------------------------------------------------------------------

    public Model_Key_Object m_Model_Key_Object;
    public IDoor_Controller m_Door_Controller;
    public ITile_Character m_Tile_Character;
    public IClothes_Controller m_Clothes_Controller;
    public IRecycle_Bin_Controller m_Recycle_Bin_Controller;
    public IBase_Click m_Base_Click;
    public bool m_Is_Ball;
    public bool m_Has_Interact_With_Character;
    public bool m_Is_Table_Dinner;
    public bool m_Is_In_Recycle_Bin;
    public IRecycle_Bin_Controller m_Recycle_Bin_Move_To;
    public Vector3 m_Default_Scale_Parent;
    public Vector3 m_Default_Scale_Sprite;
    public bool m_Is_Tmp_Object;
    public IPlant_Tree_Controller m_Tmp_Plant_Tree_Controller;
    public SortingGroup m_Sorting_Group_Sprite;
    public Rigidbody2D m_Rb;

    /// <summary>Set once <see cref="Create_Data"/> has run: the object is registered and counted.</summary>
    public bool Is_Loaded { get; private set; }

    /// <summary>The frame in which the object read its record (-1 before): a saved tree loads one level per step.</summary>
    public int Load_Frame { get; private set; } = -1;

    /// <summary>Set once the stored children of this object have been built (or there were none).</summary>
    public bool Is_Children_Created { get; private set; }

    // ----- lifecycle -------------------------------------------------------------------------------------

    /// <summary>Only objects that follow their saved placement are ticked.</summary>
    public override void Loop_Check_Register()
    {
        if (!m_Dont_Update_Posititon_When_Start) base.Loop_Check_Register();
    }

    protected override void Start()
    {
        // The sibling behaviours are looked up once: a later behaviour added to the object is not seen.
        m_Door_Controller = GetComponent<IDoor_Controller>();
        m_Tile_Character = GetComponent<ITile_Character>();
        m_Clothes_Controller = GetComponent<IClothes_Controller>();
        m_Recycle_Bin_Controller = GetComponent<IRecycle_Bin_Controller>();
        if (m_Sprite != null) m_Sorting_Group_Sprite = m_Sprite.GetComponent<SortingGroup>();
        // Templates that leave the colliders unnamed still have them among the object's nodes.
        m_Collider_Object_Can_Move ??= Own_Components<Collider_Object_Can_Move>().FirstOrDefault();
        m_Collider_Drag_Object ??= Own_Components<Collider_Drag_Object>().FirstOrDefault(d => d.m_Type_Collider_Drag == Type_Collider_Drag.Collider_Drag);
        m_Is_Ball = GetComponent<IBall_Controller>() != null;
        m_Has_Interact_With_Character = GetComponent<IObject_Interact_With_Character>() != null;
        m_Is_Table_Dinner = GetComponent<IDinner_Table_Controller>() != null;
        if (!m_Is_Allow_Auto_Drop && !Get_Is_Character())
        {
            if (m_Collider_Holder_Auto_Drop != null)
                foreach (var c in m_Collider_Holder_Auto_Drop.GetComponents<Collider2D>()) c.Enabled = false;
            if (m_Collider_Not_Apply_Auto_Drop != null) m_Collider_Not_Apply_Auto_Drop.Enabled = false;
        }
        StartCoroutine(Check_Data());
    }

    // The behaviours of this object's own nodes; the child objects under the holder have their own.
    private IEnumerable<T> Own_Components<T>() where T : class
    {
        var stack = new Stack<Node>();
        stack.Push(Node);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            foreach (var c in n.GetComponents<T>()) yield return c;
            for (int i = n.ChildCount - 1; i >= 0; i--)
            {
                var child = n.GetChild(i);
                if (child != m_Holder_Children) stack.Push(child);
            }
        }
    }

    private IEnumerator Check_Data()
    {
        // Every object of a frame is created before any of them reads the store.
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (Data_Manager.instanceExists) break;
        }
        Create_Data();
    }

    /// <summary>Applies the stored record, registers the object, reports it loaded and starts its children.</summary>
    public void Create_Data()
    {
        if (m_Model_Tile_Object == null)
        {
            Log.Warning($"======> Create_Data : {Get_Anchor()?.Name} has no record; it stays as the template placed it");
            return;
        }
        m_Model_Key_Object = m_Model_Tile_Object.Get_Model_Key_Object();
        int index = m_Model_Tile_Object.m_Index;
        m_Model_Tile_Object = Utils.Get_Model_Tile_Object_Saved(m_Model_Key_Object);
        m_Model_Tile_Object.m_Index = index;
        var record = m_Model_Tile_Object;
        var anchor = Get_Anchor();

        bool applied = !m_Dont_Update_Posititon_When_Start;
        if (applied) Apply_Placement(record.m_Posision, record.m_Scale, record.m_Rotation);
        if (m_Is_Door && DataSaved_Object.Check_Contain_Key_Position(m_Model_Key_Object))
            anchor.LocalPosition = new Vector3(record.m_Posision.X, record.m_Posision.Y, 0);

        if (m_Sprite != null && !m_Is_Lock_Order_In_Layer && applied)
        {
            m_Sprite.SortingLayerName = record.m_Sorting_Layer ?? SortingLayers.Default;
            m_Sprite.SortingOrder = record.m_Order_In_Layer;
            if (m_Sprite_Top != null)
            {
                m_Sprite_Top.SortingLayerName = m_Sprite.SortingLayerName;
                m_Sprite_Top.SortingOrder = m_Sprite.SortingOrder + 20000;
            }
        }

        if (m_Is_Door) DataSaved_Object.Clear_Data_All_Children(m_Model_Key_Object);
        Set_Data(DataSaved_Object.Get_Object_All_Children(m_Model_Key_Object));
        if (!Get_Is_Character()) StartCoroutine(Create_Data_Children());
        else Is_Children_Created = true;

        Set_Parent_Sprite(Holder_Sprite.Get_Node(), false);
        Room_Object_Registry.Instance?.Register_All_Object(this);

        int status = DataSaved_Object.Get_ID_Status_Object(m_Model_Key_Object);
        GetComponent<IDoor_Anim_Click>()?.Set_Data(m_Model_Key_Object, status);

        Is_Loaded = true;
        Load_Frame = Time.FrameCount;
        Data_Manager.Instance?.Increase_Object_Loaded();

        m_Tile_Character?.Set_Data(this, m_Model_Key_Object);
        m_Clothes_Controller?.Set_Data(this, m_Model_Key_Object);

        m_Default_Scale_Parent = anchor.LocalScale;
        if (m_Sprite != null) m_Default_Scale_Sprite = m_Sprite.Node.LocalScale;

        Loop_Update_Position_Sprite();

        var part = Get_Part_Of_Anim_Character();
        if (part?.Get_Skeleton_Node() is Node skeleton) Set_Parent_Sprite(skeleton);

        m_Base_Click = GetComponent<IBase_Click>();
        m_Base_Click?.Set_Data(m_Model_Key_Object, status);
        m_Recycle_Bin_Controller?.Set_Key(m_Model_Key_Object);
        foreach (var keyed in Node.GetComponents<IKeyed_Behaviour>()) keyed.Set_Key(m_Model_Key_Object);
        GetComponent<IPlant_Tree_Controller>()?.Set_Key(m_Model_Key_Object);

        if (m_Is_Tmp_Object) DataSaved_Object.Remove_Key(m_Model_Key_Object);
    }

    /// <summary>The stored place, scale and rotation on the anchor and the object node.</summary>
    private void Apply_Placement(Vector3 position, Vector3 scale, Vector3 rotation)
    {
        Get_Anchor().LocalPosition = new Vector3(position.X, position.Y, 0);
        // Only x and y are stored; a stored z of 0 would flatten the node's matrix.
        Node.LocalScale = new Vector3(scale.X, scale.Y, Node.LocalScale.Z);
        Node.LocalEulerAngles = rotation;
    }

    /// <summary>
    /// Puts a stored child where its record says as soon as it is built. It reads the rest of its record
    /// at the end of the frame; until then the frame's physics step would find every new child at its
    /// holder's origin, all of them overlapping one another, and a room of n things would begin (and at
    /// once end) on the order of n² trigger contacts.
    /// </summary>
    private void Place_As_Stored(Model_Key_Object key)
    {
        if (m_Dont_Update_Posititon_When_Start) return;
        Apply_Placement(DataSaved_Object.Get_Object_Position(key), DataSaved_Object.Get_Object_Scale(key), DataSaved_Object.Get_Object_Rotation(key));
    }

    /// <summary>Builds the stored children one frame after the object loaded; each child then loads itself.</summary>
    private IEnumerator Create_Data_Children()
    {
        yield return Wait.EndOfFrame;
        var created = new List<Model_Key_Object>();
        var prefaps = Data_Manager.Instance?.Get_Data_Prefaps();
        var building = new HashSet<Model_Key_Object>();
        foreach (var text in m_Model_Tile_Object.Get_Data_Children().ToArray())
        {
            if (string.IsNullOrEmpty(text)) continue;
            var key = Utils.Get_Model_Key_Object(text);
            if (key == null) continue;
            // The room heals its tree before it builds; should a list still name an object that stands
            // already (itself, an ancestor, a sibling twice), building it again would never end.
            if (!building.Add(key) || Room_Object_Registry.Find(key) != null)
            {
                Log.Warning($"======> Create_Data_Children : {text} in {Get_Anchor()?.Name} is built already; not again");
                continue;
            }
            Base_Object child = null;
            try
            {
                child = Prefap_Builder.Instantiate_Object(prefaps?.Get_Pref_Objects(key), m_Holder_Children, key);
            }
            catch (Exception e)
            {
                // A broken template costs its own object, never its siblings.
                Log.Error($"======> Create_Data_Children : {text} in {Get_Anchor()?.Name} could not be built: {e.Message}");
            }
            if (child == null)
            {
                Log.Warning($"======> Create_Data_Children : no template for {text} in {Get_Anchor()?.Name}");
                continue;
            }
            child.Place_As_Stored(key);
            created.Add(key);
        }
        if (m_Model_Tile_Object.Get_Data_Children().Count > 0 && !m_Dont_Update_Parent_Sprite)
            Start_Check_Sorting_Group(created.Count);
        GetComponent<IAuto_Cook_Controller>()?.Set_Data(m_Model_Key_Object, Get_Count_Default_Move(created));
        Is_Children_Created = true;
    }

    // ----- identity ------------------------------------------------------------------------------------

    /// <summary>The anchor: the template's root, which carries the saved position (drags and tweens move it).</summary>
    public Node Get_Anchor() => Node?.Parent ?? Node;

    public Model_Key_Object Get_Model_Key_Object() => m_Model_Tile_Object?.Get_Model_Key_Object();

    public string Get_Key_Object() => Utils.Get_String_Key_Object(m_Model_Key_Object);

    public Type_Object Get_Curr_Type_Object() => m_Model_Tile_Object?.m_Type_Object ?? Type_Object.None;

    public Model_Tile_Object Get_Model_Tile_Object() => m_Model_Tile_Object;

    public void Set_Model_Tile_Object(Model_Tile_Object record) => m_Model_Tile_Object = record;

    /// <summary>The room object owning a node of its template (the nearest one above, the node included).</summary>
    public static Base_Object Find_Owner(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var found = n.GetComponent<Base_Object>();
            if (found != null) return found;
        }
        return null;
    }

    // ----- tree ------------------------------------------------------------------------------------------

    /// <summary>Object node → anchor → parent's holder → parent's object node; none at the top of a room.</summary>
    public Base_Object Get_Obj_Parent()
    {
        var parentObjectNode = Node?.Parent?.Parent?.Parent;
        return parentObjectNode?.GetComponent<Base_Object>();
    }

    public void Add_Children(Model_Key_Object key)
    {
        if (Get_Is_Character() || key == null || m_Model_Tile_Object == null) return;
        m_Model_Tile_Object.Add_Children(key.Get_String_Key_Object());
        Log.Info($"=====> Add_Children : From {Get_Anchor()?.Name} | Add OBJ : {key.m_Type_Object} | m_Type_Sub_Object = {key.m_Type_Sub_Object}");
    }

    public void Remove_Children(Model_Key_Object key)
    {
        if (Get_Is_Character() || key == null || m_Model_Tile_Object == null) return;
        m_Model_Tile_Object.Remove_Children(key.Get_String_Key_Object());
        Log.Info($"=====> Remove_Children : From {Get_Anchor()?.Name} | Add OBJ : {key.m_Type_Object} | m_Type_Sub_Object = {key.m_Type_Sub_Object}");
    }

    public void Set_Model_Parent(Model_Key_Object key) => m_Model_Tile_Object?.Set_Parent(key);

    public void Set_Model_Parent(Model_Key_Object key, Node new_Parent_Sprite)
    {
        Set_Model_Parent(key);
        Set_Parent_Sprite(new_Parent_Sprite);
    }

    /// <summary>Replaces the record's children texts by those of <paramref name="keys"/>.</summary>
    public void Set_Data(List<Model_Key_Object> keys)
    {
        if (m_Model_Tile_Object == null) return;
        var texts = new List<string>();
        if (keys != null)
            foreach (var key in keys)
                texts.Add(Utils.Get_String_Key_Object(key));
        m_Model_Tile_Object.Set_Data_Children(texts);
    }

    /// <summary>Moves this object's record from its parent to the registered object of <paramref name="key"/>.</summary>
    public void Chang_Parent(Model_Key_Object key)
    {
        Get_Obj_Parent()?.Remove_Children(m_Model_Key_Object);
        Room_Object_Registry.Find(key)?.Add_Children(m_Model_Key_Object);
        Save_Data();
    }

    /// <summary>The room objects directly under the child holder, in holder order.</summary>
    public List<Base_Object> Get_Children_Objects(bool only_Active = true)
    {
        var list = new List<Base_Object>();
        if (m_Holder_Children == null) return list;
        foreach (var anchor in m_Holder_Children.Children)
        {
            if (anchor.IsDestroyed || (only_Active && !anchor.ActiveInHierarchy) || anchor.ChildCount == 0) continue;
            var child = anchor.GetChild(0).GetComponent<Base_Object>();
            if (child != null) list.Add(child);
        }
        return list;
    }

    // ----- queries -----------------------------------------------------------------------------------------

    public bool Get_Is_Character() => m_Tile_Character != null || GetComponent<ITile_Character>() != null;

    public ITile_Character Get_Tile_Character() => m_Tile_Character ?? GetComponent<ITile_Character>();

    public IClothes_Controller Get_Clothes_Controller() => m_Clothes_Controller ?? GetComponent<IClothes_Controller>();

    public IBase_Click Get_Base_Click() => m_Base_Click;

    public bool Get_Is_Clothes()
    {
        var clothes = Get_Clothes_Controller();
        return clothes != null && !clothes.Get_Has_Children();
    }

    public bool Get_Is_Door() => m_Is_Door;
    public bool Get_Is_Forever_Destroy() => m_Is_Forever_Destroy;
    public bool Get_Is_Table_Dinner() => m_Is_Table_Dinner;
    public bool Get_Is_Allow_Drag_And_Drop() => m_Is_Allow_Drag_And_Drop;
    public bool Get_Is_Force_Auto_Move() => m_Is_Force_Auto_Move;
    public bool Get_Is_Dont_Parent_Sprite() => m_Dont_Update_Parent_Sprite;
    public bool Get_Has_Children() => m_Is_Has_Children;
    public bool Get_Is_Has_CHildren() => m_Is_Has_Children;
    public bool Get_Is_Lock_Move_In_Recycle_Bin() => m_Is_Lock_Move_In_Recycle_Bin;
    public bool Get_Has_Interac_With_Character() => m_Has_Interact_With_Character;

    /// <summary>A container holding a character is never in a bin.</summary>
    public bool Get_Is_In_Recycle_Bin()
    {
        if (m_Is_Has_Children && Get_Has_Character_In_Child()) return false;
        return m_Is_In_Recycle_Bin;
    }

    public void Set_Is_In_Recycle_Bin(bool is_In_Recycle_Bin, IRecycle_Bin_Controller bin)
    {
        m_Is_In_Recycle_Bin = is_In_Recycle_Bin;
        m_Recycle_Bin_Move_To = bin;
    }

    public bool Get_Is_Recycle_Bin() => m_Recycle_Bin_Controller != null && m_Recycle_Bin_Controller.Get_Status() == Status_Object.On;

    public Status_Object Get_Status_Object() => DataSaved_Object.Get_Status_Object(m_Model_Key_Object);

    public int Get_Child_Count() => m_Holder_Children?.ChildCount ?? 0;

    public int Get_Count_Character_In_Child(int id_Character)
    {
        int count = 0;
        foreach (var child in Get_Children_Objects())
            if (child.Get_Is_Character() && child.Node.InstanceId != id_Character) count++;
        return count;
    }

    public bool Get_Has_Character_In_Child()
    {
        var first = Get_Children_Objects().FirstOrDefault();
        if (first == null) return false;
        return first.Get_Is_Character() || first.Get_Has_Character_In_Child();
    }

    public bool Get_Has_Character_In_Child(int id_Character)
    {
        var first = Get_Children_Objects().FirstOrDefault();
        if (first == null) return false;
        return first.Node.InstanceId == id_Character || first.Get_Has_Character_In_Child(id_Character);
    }

    public bool Check_Has_Object_In_Children(int id)
    {
        if (m_Holder_Children == null) return false;
        foreach (var anchor in m_Holder_Children.Children)
            if (anchor.ChildCount > 0 && anchor.GetChild(0).InstanceId == id) return true;
        return false;
    }

    public bool Check_Has_Object_In_Children(Type_Object id)
    {
        foreach (var child in Get_Children_Objects(false))
            if (child.Get_Curr_Type_Object() == id) return true;
        return false;
    }

    public bool Check_Is_Floor() => Utils.Is_Floor_Kind(Get_Curr_Type_Object());

    /// <summary>The body part two levels up when the object sits in a character's hand, or none.</summary>
    public IPart_Of_Anim_Character Get_Part_Of_Anim_Character() =>
        Node?.Parent?.Parent?.GetComponent<IPart_Of_Anim_Character>();

    public Type_Anim_Character Get_Type_Anim_Target() =>
        GetComponent<IObject_Interact_With_Character>()?.Get_Type_Anim_Target() ?? Type_Anim_Character.Idle;

    public override string ToString() => $"Base_Object({Get_Anchor()?.Name} {Get_Key_Object()})";
}
