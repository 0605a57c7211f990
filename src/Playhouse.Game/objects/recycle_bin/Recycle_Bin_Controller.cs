namespace Playhouse.Game.Objects;

/// <summary>
/// The recycle bin: what the player throws in stays inside, hidden, and comes back out one per tap,
/// newest first. The bin keeps its contents as its own children, in the order they went in, so the
/// store always lists every thrown object exactly once: under the bin until it is taken out, under
/// whatever it lands on after. A restart or a kill in the middle of a throw never loses one.
/// </summary>
public class Recycle_Bin_Controller : Component, IRecycle_Bin_Controller
{
    /// <summary>How long a bin waits for its contents to load before it hides what has come.</summary>
    private const int Max_Frames_Wait_Contents = 30;

    public Base_Object m_Base_Object;

    /// <summary>Where objects enter and leave the bin (its opening).</summary>
    public Node m_Pos_Move_Object;

    public Model_Key_Object m_Model_Key_Object;

    /// <summary>The contents, oldest first, each at most once.</summary>
    public readonly List<Base_Object> m_All_Object_In_Recycle_Bin = new();

    protected override void Awake()
    {
        m_Base_Object ??= GetComponent<Base_Object>();
    }

    // ----- loading ---------------------------------------------------------------------------------------

    /// <summary>The bin has loaded: its stored contents are checked before they are built, then hidden once they load.</summary>
    public virtual void Set_Key(Model_Key_Object key)
    {
        m_Model_Key_Object = key;
        m_Base_Object ??= GetComponent<Base_Object>();
        Check_Stored_Contents();
        StartCoroutine(Take_Loaded_Contents());
    }

    /// <summary>
    /// A damaged contents list reads as what is sound in it: a piece that is no key, a key listed twice,
    /// a key without a record or one whose record lives under another parent (it is in a room) is left
    /// out, with a log line; the objects themselves are never touched.
    /// </summary>
    private void Check_Stored_Contents()
    {
        var record = m_Base_Object?.Get_Model_Tile_Object();
        if (record == null || m_Model_Key_Object == null) return;
        var stored = record.Get_Data_Children();
        var kept = new List<string>(stored.Count);
        var seen = new HashSet<Model_Key_Object>();
        foreach (var text in stored)
        {
            var key = Utils.Get_Model_Key_Object(text);
            string problem = null;
            if (key == null) problem = "is not a key";
            else if (!seen.Add(key)) problem = "is listed twice";
            else if (!DataSaved_Object.Check_Contain_Key(key)) problem = "has no record";
            else if (DataSaved_Object.Get_Object_Parent(key) is { } parent && !parent.Equals(m_Model_Key_Object)) problem = $"lives under {parent.Get_String_Key_Object()}";
            if (problem == null)
            {
                kept.Add(text);
                continue;
            }
            Log.Warning($"======> Recycle_Bin : {text} in {m_Model_Key_Object.Get_String_Key_Object()} {problem}; the bin leaves it out");
        }
        if (kept.Count == stored.Count) return;
        record.Set_Data_Children(kept);
        DataSaved_Object.Set_Object_All_Children(m_Model_Key_Object, kept);
    }

    private IEnumerator Take_Loaded_Contents()
    {
        for (int frame = 0; frame < Max_Frames_Wait_Contents; frame++)
        {
            if (m_Base_Object.Is_Children_Created && All_Children_Loaded()) break;
            yield return null;
        }
        foreach (var child in m_Base_Object.Get_Children_Objects(false))
        {
            if (!child.Is_Loaded || m_All_Object_In_Recycle_Bin.Contains(child)) continue;
            m_All_Object_In_Recycle_Bin.Add(child);
            child.Set_Is_In_Recycle_Bin(true, this);
            var (anchorScale, _) = child.Get_Scale_Into_Bin(m_Base_Object.Get_Width());
            child.Get_Anchor().LocalScale = new Vector3(anchorScale, anchorScale, 1f);
            child.Set_Active_Object(false);
            if (!DataSaved_Object.Get_Is_In_Recycle_Bin(child.m_Model_Key_Object)) DataSaved_Object.Set_Is_In_Recycle_Bin(child.m_Model_Key_Object, true);
        }
    }

    private bool All_Children_Loaded()
    {
        foreach (var child in m_Base_Object.Get_Children_Objects(false))
            if (!child.Is_Loaded) return false;
        return true;
    }

    // ----- in and out ---------------------------------------------------------------------------------------

    public bool Get_Is_Empty() => m_All_Object_In_Recycle_Bin.Count == 0;

    public int Get_Count() => m_All_Object_In_Recycle_Bin.Count;

    /// <summary>
    /// The object goes into the bin: listed last among the bin's children, its record under the bin with
    /// the in-bin flag, all in the caller's batch.
    /// </summary>
    public void Add_Object_To_Recycle_Bin(Base_Object base_Object)
    {
        if (base_Object == null || base_Object == m_Base_Object || m_Base_Object == null) return;
        if (!m_All_Object_In_Recycle_Bin.Contains(base_Object)) m_All_Object_In_Recycle_Bin.Add(base_Object);
        base_Object.Set_Is_In_Recycle_Bin(true, this);
        using (Utils.Begin_Save_Batch())
        {
            if (m_Base_Object.m_Holder_Children != null) base_Object.Get_Anchor().SetParent(m_Base_Object.m_Holder_Children, true);
            base_Object.Set_Model_Parent(m_Model_Key_Object);
            m_Base_Object.Add_Children(base_Object.Get_Model_Key_Object());
            m_Base_Object.Save_Data();
            base_Object.Save_Data();
        }
    }

    /// <summary>The newest object jumps out of the opening and lands beside the bin; nothing when empty.</summary>
    public void Remove_Object_Out_Recycle_Bin()
    {
        while (m_All_Object_In_Recycle_Bin.Count > 0)
        {
            var last = m_All_Object_In_Recycle_Bin[^1];
            m_All_Object_In_Recycle_Bin.RemoveAt(m_All_Object_In_Recycle_Bin.Count - 1);
            if (!IsAlive(last)) continue;
            last.Set_Is_In_Recycle_Bin(false, null);
            last.Move_Out_Recycle_Bin(m_Base_Object.Get_Obj_Parent(), Get_Pos_Move_Object(), m_Base_Object.Get_Pos_Foot(), 1.5f, true);
            return;
        }
    }

    // ----- questions ------------------------------------------------------------------------------------------

    public Status_Object Get_Status() => DataSaved_Object.Get_Status_Object(m_Model_Key_Object);

    public Status_Object Get_Curr_Status() => Get_Status();

    public Vector3 Get_Pos_Move_Object() => (m_Pos_Move_Object ?? Node).Position;

    public Base_Object Get_Base_Object() => m_Base_Object;

    public float Get_Width() => m_Base_Object?.Get_Width() ?? 0f;

    public float Get_Pos_Y_Anchor() => m_Base_Object?.Get_Pos_Y_Anchor() ?? Node.Position.Y;

    /// <summary>Whether <paramref name="base_Object"/> is inside this bin now.</summary>
    public bool Contains(Base_Object base_Object) => m_All_Object_In_Recycle_Bin.Contains(base_Object);
}
