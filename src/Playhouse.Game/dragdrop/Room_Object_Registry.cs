namespace Playhouse.Game.DragDrop;

/// <summary>
/// Every room object of the scene by its key text: the first object registered under a text keeps it,
/// and objects are never removed (a destroyed one simply answers as destroyed). Lives with its scene.
/// The drag-and-drop controller reads the same map and plugs itself in as <see cref="m_Drop_Controller"/>.
/// </summary>
public sealed class Room_Object_Registry : Singleton<Room_Object_Registry>
{
    public readonly Dictionary<string, Base_Object> m_All_Map_Object = new(StringComparer.Ordinal);

    // Registration order, for reports that must read the same from run to run.
    private readonly List<Base_Object> _inOrder = new();

    public IDrop_Controller m_Drop_Controller;

    public IReadOnlyList<Base_Object> All_Objects => _inOrder;

    public void Register_All_Object(Base_Object base_Object)
    {
        if (base_Object == null) return;
        var key = base_Object.Get_Key_Object();
        if (string.IsNullOrEmpty(key) || m_All_Map_Object.ContainsKey(key)) return;
        m_All_Map_Object.Add(key, base_Object);
        _inOrder.Add(base_Object);
    }

    public Base_Object Get_Base_Object(string key) =>
        key != null && m_All_Map_Object.TryGetValue(key, out var found) && IsAlive(found) ? found : null;

    public Base_Object Get_Base_Object(Model_Key_Object key) => key == null ? null : Get_Base_Object(key.Get_String_Key_Object());

    /// <summary>The registered object whose object node has this instance id (how falls name their targets).</summary>
    public Base_Object Get_Base_Object_By_Id(int instance_Id)
    {
        foreach (var o in _inOrder)
            if (IsAlive(o) && o.Node.InstanceId == instance_Id) return o;
        return null;
    }

    // ----- calls into the controller, with the plain behaviour when there is none --------------------

    public static Base_Object Find(Model_Key_Object key) => Instance?.Get_Base_Object(key);

    public static Base_Object Find(string key) => Instance?.Get_Base_Object(key);

    public static void Save_Data_Move(Base_Object start, Base_Object parent, Base_Object drop, bool again)
    {
        var controller = Instance?.m_Drop_Controller;
        if (controller != null)
        {
            controller.Save_Data_Move(start, parent, drop, again);
            return;
        }
        Move_Under(start, parent, drop);
    }

    /// <summary>The object the finger holds in the current gesture (sensors over a bin or a pot ask), or none.</summary>
    public static Base_Object Get_Target_Start_Move() => Instance?.m_Drop_Controller?.Get_Target_Start_Move();

    public static void Set_Drop_Done(int id) => Instance?.m_Drop_Controller?.Set_Drop_Done(id);

    public static void Update_Detect_Target_Drop_Not_Include_Character(Base_Object object_Check)
    {
        var controller = Instance?.m_Drop_Controller;
        if (controller != null) controller.Update_Detect_Target_Drop_Not_Include_Character(object_Check);
        else object_Check?.Save_Data();
    }

    /// <summary>
    /// The plain re-parenting: <paramref name="start"/> leaves <paramref name="parent"/> for
    /// <paramref name="drop"/>, keeping its place in the world, and the three records are written together.
    /// </summary>
    public static void Move_Under(Base_Object start, Base_Object parent, Base_Object drop)
    {
        if (!IsAlive(start)) return;
        using var batch = Utils.Begin_Save_Batch();
        var key = start.Get_Model_Key_Object();
        if (IsAlive(parent) && parent != drop) parent.Remove_Children(key);
        if (IsAlive(drop) && drop != start)
        {
            start.Get_Anchor().SetParent(drop.m_Holder_Children, true);
            drop.Add_Children(key);
            start.Set_Model_Parent(drop.Get_Model_Key_Object(), drop.Get_Transform_Sorting_Group());
            if (IsAlive(parent) && parent != drop) parent.Check_Need_Has_Sorting_Group();
            drop.Check_Need_Has_Sorting_Group();
        }
        if (IsAlive(parent) && parent != drop) parent.Save_Data();
        start.Save_Data_Include_Children();
        if (IsAlive(drop) && drop != start) drop.Save_Data();
    }
}
