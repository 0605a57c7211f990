namespace Playhouse.Game.Persistence;

/// <summary>
/// The stored entries of one room object. Each entry's logical key is a field prefix followed directly
/// by the object's key text (10_0_0); the entry names, types and defaults are what earlier builds wrote,
/// so they never change.
/// </summary>
/// <remarks>
/// A missing key (none) reads every entry as its default and writes nothing: a broken record upstream
/// must not spill entries under an empty key text.
/// </remarks>
public static class DataSaved_Object
{
    public const string KEY_Object_Position = "KEY_Object_Position_";
    public const string KEY_Object_Scale = "KEY_Object_Scale_";
    public const string KEY_Object_Rotation = "KEY_Object_Rotation_";
    public const string KEY_Is_In_Recycle_Bin = "KEY_Is_In_Recycle_Bin_";
    public const string KEY_Object_Color = "KEY_Object_Color_";
    public const string KEY_Object_Order_In_Layer = "KEY_Object_Order_In_Layer_";
    public const string KEY_Sorting_Layer = "KEY_Sorting_Layer_";
    public const string KEY_Status_Object = "KEY_Status_Object_";
    public const string KEY_Object_Parent = "KEY_Object_Parent_";
    public const string KEY_Object_All_Children = "KEY_Object_All_Children_";
    // These two were written without a separator before the key text; kept so saved worlds still load.
    public const string KEY_Object_Type_Anim_Character = "KEY_Object_Type_Anim_Character";
    public const string KEY_Status_Food = "KEY_Status_Food_";
    public const string KEY_Food_Is_In_Box = "KEY_Food_Is_In_Box_";
    public const string KEY_Step_Plant_Tree = "KEY_Step_Plant_Tree";

    public const string Default_Sorting_Layer = "Default";

    /// <summary>The separator of the stored children text.</summary>
    public const string Split_Children = "|";

    private static readonly Vector2 s_defaultScale = new(1, 1);

    /// <summary>
    /// The stored key of an entry (the logical key, prefix + key text, composed with child "none"), or
    /// null when there is no object key. Composed once per entry and object (see <see cref="Stored_Key_Texts"/>).
    /// </summary>
    private static string Key(string prefix, Model_Key_Object key) =>
        key is null ? null : Stored_Key_Texts.Entry_Key(prefix, key);

    private static int Get_Int(string prefix, Model_Key_Object key, int defualt)
    {
        var k = Key(prefix, key);
        return k == null ? defualt : UtilGame.Plain_Get_Int(k, defualt);
    }

    private static void Set_Int(string prefix, Model_Key_Object key, int value)
    {
        var k = Key(prefix, key);
        if (k != null) UtilGame.Plain_Set_Int(k, value);
    }

    private static bool Get_Bool(string prefix, Model_Key_Object key, bool defualt)
    {
        var k = Key(prefix, key);
        return k == null ? defualt : UtilGame.Plain_Get_Bool(k, defualt);
    }

    private static void Set_Bool(string prefix, Model_Key_Object key, bool value)
    {
        var k = Key(prefix, key);
        if (k != null) UtilGame.Plain_Set_Bool(k, value);
    }

    private static string Get_Text(string prefix, Model_Key_Object key, string defualt)
    {
        var k = Key(prefix, key);
        return k == null ? defualt : UtilGame.Plain_Get_String(k, defualt);
    }

    private static void Set_Text(string prefix, Model_Key_Object key, string value)
    {
        var k = Key(prefix, key);
        if (k != null) UtilGame.Plain_Set_String(k, value);
    }

    private static bool Has(string prefix, Model_Key_Object key)
    {
        var k = Key(prefix, key);
        return k != null && UtilGame.Plain_Has(k);
    }

    private static void Delete(string prefix, Model_Key_Object key)
    {
        var k = Key(prefix, key);
        if (k != null) UtilGame.Plain_Delete(k);
    }

    // ----- placement ---------------------------------------------------------------------------------

    /// <summary>Stores x and y of the anchor position; the entry's presence marks the object as saved.</summary>
    public static void Set_Object_Position(Model_Key_Object key, Vector3 position)
    {
        var k = Key(KEY_Object_Position, key);
        if (k != null) UtilGame.Plain_Set_Vector2(k, new Vector2(position.X, position.Y));
    }

    /// <summary>The stored position with z = 0; (0, 0, 0) without a record.</summary>
    public static Vector3 Get_Object_Position(Model_Key_Object key)
    {
        var k = Key(KEY_Object_Position, key);
        return k == null ? Vector3.Zero : new Vector3(UtilGame.Plain_Get_Vector2(k, Vector2.Zero), 0);
    }

    public static void Set_Object_Scale(Model_Key_Object key, Vector3 scale)
    {
        var k = Key(KEY_Object_Scale, key);
        if (k != null) UtilGame.Plain_Set_Vector3(k, new Vector2(scale.X, scale.Y));
    }

    /// <summary>The stored scale as (x, y, 0); (1, 1, 0) without an entry.</summary>
    public static Vector3 Get_Object_Scale(Model_Key_Object key)
    {
        var k = Key(KEY_Object_Scale, key);
        return new Vector3(k == null ? s_defaultScale : UtilGame.Plain_Get_Vector3(k, s_defaultScale), 0);
    }

    /// <summary>Stores the x and y Euler angles; the z angle is not kept.</summary>
    public static void Set_Object_Rotation(Model_Key_Object key, Vector3 rotation)
    {
        var k = Key(KEY_Object_Rotation, key);
        if (k != null) UtilGame.Plain_Set_Vector3(k, new Vector2(rotation.X, rotation.Y));
    }

    public static Vector3 Get_Object_Rotation(Model_Key_Object key)
    {
        var k = Key(KEY_Object_Rotation, key);
        return new Vector3(k == null ? Vector2.Zero : UtilGame.Plain_Get_Vector3(k, Vector2.Zero), 0);
    }

    public static void Set_Is_In_Recycle_Bin(Model_Key_Object key, bool value) => Set_Bool(KEY_Is_In_Recycle_Bin, key, value);
    public static bool Get_Is_In_Recycle_Bin(Model_Key_Object key) => Get_Bool(KEY_Is_In_Recycle_Bin, key, false);

    public static void Set_Object_Color(Model_Key_Object key, int id_Color) => Set_Int(KEY_Object_Color, key, id_Color);
    public static int Get_Object_Color(Model_Key_Object key) => Get_Int(KEY_Object_Color, key, 0);

    public static void Set_Object_Order_In_Layer(Model_Key_Object key, int order) => Set_Int(KEY_Object_Order_In_Layer, key, order);
    public static int Get_Object_Order_In_Layer(Model_Key_Object key) => Get_Int(KEY_Object_Order_In_Layer, key, 0);

    public static void Set_Sorting_Layer(Model_Key_Object key, string layer) => Set_Text(KEY_Sorting_Layer, key, layer);
    public static string Get_Sorting_Layer(Model_Key_Object key) => Get_Text(KEY_Sorting_Layer, key, Default_Sorting_Layer);

    // ----- states ------------------------------------------------------------------------------------

    public static void Set_Status_Object(Model_Key_Object key, Status_Object status) => Set_Int(KEY_Status_Object, key, (int)status);

    /// <summary>Multi-state objects keep a plain state number in the same entry.</summary>
    public static void Set_Status_Object(Model_Key_Object key, int id_Status) => Set_Int(KEY_Status_Object, key, id_Status);

    public static Status_Object Get_Status_Object(Model_Key_Object key) => (Status_Object)Get_Int(KEY_Status_Object, key, (int)Status_Object.On);
    public static int Get_ID_Status_Object(Model_Key_Object key) => Get_Int(KEY_Status_Object, key, (int)Status_Object.On);

    public static void Set_Object_Type_Anim_Character(Model_Key_Object key, Type_Anim_Character anim) =>
        Set_Int(KEY_Object_Type_Anim_Character, key, (int)anim);

    public static Type_Anim_Character Get_Object_Type_Anim_Character(Model_Key_Object key) =>
        (Type_Anim_Character)Get_Int(KEY_Object_Type_Anim_Character, key, (int)Type_Anim_Character.Idle);

    public static void Set_Status_Food(Model_Key_Object key, Status_Food status) => Set_Int(KEY_Status_Food, key, (int)status);
    public static Status_Food Get_Status_Food(Model_Key_Object key) => (Status_Food)Get_Int(KEY_Status_Food, key, (int)Status_Food.Not_Cook);

    public static void Set_Food_Is_In_Box(Model_Key_Object key, bool value) => Set_Bool(KEY_Food_Is_In_Box, key, value);
    public static bool Get_Food_Is_In_Box(Model_Key_Object key) => Get_Bool(KEY_Food_Is_In_Box, key, false);

    public static void Set_Step_Plant_Tree(Model_Key_Object key, Step_Plant_Tree step) => Set_Int(KEY_Step_Plant_Tree, key, (int)step);
    public static Step_Plant_Tree Get_Step_Plant_Tree(Model_Key_Object key) => (Step_Plant_Tree)Get_Int(KEY_Step_Plant_Tree, key, (int)Step_Plant_Tree.None);

    public static void Increase_Step_Plant_Tree(Model_Key_Object key) =>
        Set_Step_Plant_Tree(key, Get_Step_Plant_Tree(key) + 1);

    // ----- the tree ------------------------------------------------------------------------------------

    /// <summary>Stores the parent's key text; a missing parent writes nothing, so a stored parent stays.</summary>
    public static void Set_Object_Parent(Model_Key_Object key, Model_Key_Object parent)
    {
        if (parent is null) return;
        Set_Text(KEY_Object_Parent, key, parent.Get_String_Key_Object());
    }

    /// <summary>The stored parent; none when empty or when the text does not read as a key.</summary>
    public static Model_Key_Object Get_Object_Parent(Model_Key_Object key) =>
        Utils.Get_Model_Key_Object(Get_Text(KEY_Object_Parent, key, ""));

    /// <summary>The children as keys; an empty or damaged piece of the stored text gives a none entry.</summary>
    public static List<Model_Key_Object> Get_Object_All_Children(Model_Key_Object key)
    {
        var texts = Get_Object_All_Children(key, true);
        var keys = new List<Model_Key_Object>(texts.Count);
        foreach (var text in texts) keys.Add(Utils.Get_Model_Key_Object(text));
        return keys;
    }

    /// <summary>The children as the stored key texts, unchanged.</summary>
    public static List<string> Get_Object_All_Children(Model_Key_Object key, bool is_Str) =>
        MyExtensions.Convert_String_To_ListInt(Get_Text(KEY_Object_All_Children, key, ""), Split_Children);

    /// <summary>
    /// Whether the stored children read as exactly <paramref name="children"/> (ordinal), as
    /// <see cref="Get_Object_All_Children(Model_Key_Object, bool)"/> would give them, without building that list.
    /// </summary>
    public static bool Check_Same_All_Children(Model_Key_Object key, IReadOnlyList<string> children) =>
        MyExtensions.Check_Same_As_ListInt(Get_Text(KEY_Object_All_Children, key, ""), Split_Children, children);

    public static void Set_Object_All_Children(Model_Key_Object key, List<Model_Key_Object> children)
    {
        var texts = children?.Select(Utils.Get_String_Key_Object).ToList();
        Set_Object_All_Children(key, texts);
    }

    public static void Set_Object_All_Children(Model_Key_Object key, List<string> children) =>
        Set_Text(KEY_Object_All_Children, key, MyExtensions.Convert_ListInt_To_String(children, Split_Children));

    public static void Clear_Data_All_Children(Model_Key_Object key) => Set_Text(KEY_Object_All_Children, key, "");

    /// <summary>Appends the child unless a key with the same three numbers is already listed.</summary>
    public static void Add_Object_To_All_Children(Model_Key_Object parent, Model_Key_Object child)
    {
        if (parent is null || child is null) return;
        var texts = Get_Object_All_Children(parent, true);
        if (Index_Of_Child(texts, child) >= 0) return;
        texts.Add(child.Get_String_Key_Object());
        Set_Object_All_Children(parent, texts);
    }

    /// <summary>Removes the first entry with the child's three numbers; writes nothing when it is absent.</summary>
    public static void Remove_Object_Out_All_Children(Model_Key_Object parent, Model_Key_Object child)
    {
        if (parent is null || child is null) return;
        var texts = Get_Object_All_Children(parent, true);
        int index = Index_Of_Child(texts, child);
        if (index < 0) return;
        texts.RemoveAt(index);
        Set_Object_All_Children(parent, texts);
    }

    // Works on the texts so that an edit keeps every other piece exactly as it was stored.
    private static int Index_Of_Child(List<string> texts, Model_Key_Object child)
    {
        for (int i = 0; i < texts.Count; i++)
            if (child.Equals(Utils.Get_Model_Key_Object(texts[i]))) return i;
        return -1;
    }

    // ----- existence, removal, reset ------------------------------------------------------------------

    /// <summary>Whether the object has a record (its position entry exists).</summary>
    public static bool Check_Contain_Key(Model_Key_Object key) => Has(KEY_Object_Position, key);
    public static bool Check_Contain_Key_Position(Model_Key_Object key) => Has(KEY_Object_Position, key);
    public static bool Check_Contain_Key_Status_Food(Model_Key_Object key) => Has(KEY_Status_Food, key);
    public static bool Check_Contain_Key_Status_Object(Model_Key_Object key) => Has(KEY_Status_Object, key);
    public static bool Check_Contain_Key_Step_Plant_Tree(Model_Key_Object key) => Has(KEY_Step_Plant_Tree, key);

    /// <summary>
    /// Forgets the object's record. The parent and animation entries stay: a character's saved pose and
    /// the tree's other side are kept by their own owners.
    /// </summary>
    public static void Remove_Key(Model_Key_Object key)
    {
        if (key is null) return;
        using var batch = UtilGame.Begin_Batch();
        Delete(KEY_Object_Position, key);
        Delete(KEY_Object_Scale, key);
        Delete(KEY_Object_Rotation, key);
        Delete(KEY_Object_Color, key);
        Delete(KEY_Object_Order_In_Layer, key);
        Delete(KEY_Sorting_Layer, key);
        Delete(KEY_Status_Object, key);
        Delete(KEY_Object_All_Children, key);
        Delete(KEY_Is_In_Recycle_Bin, key);
        Delete(KEY_Status_Food, key);
        Delete(KEY_Food_Is_In_Box, key);
        Delete(KEY_Step_Plant_Tree, key);
    }

    /// <summary>Deletes only the state entry.</summary>
    public static void Delete_Key_Object(Model_Key_Object key) => Delete(KEY_Status_Object, key);

    /// <summary>
    /// Sends an object back to where the designer put it: it is listed again among the children of its
    /// default parent, then its record and states are rewritten from the defaults. Without a default
    /// record only the default world's reset runs (which leaves such an object as it is).
    /// </summary>
    public static void Reset_Object_To_Config_Default(Model_Key_Object key)
    {
        if (key is null) return;
        using var batch = UtilGame.Begin_Batch();
        var record = Default_World_Hooks.Get_Data_Default(key);
        if (record?.m_Type_Object_Parent is { } parent) Add_Object_To_All_Children(parent, key);
        Default_World_Hooks.Reset_Data_To_Default(key);
    }
}
