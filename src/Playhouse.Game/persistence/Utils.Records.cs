namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>A new key with the record's three numbers; none for no record.</summary>
    public static Model_Key_Object Convert_Model_Tile_To_Model_Key(Model_Tile_Object record) =>
        record?.Get_Model_Key_Object();

    /// <summary>A new record holding only the key; every other field at the record's own default.</summary>
    public static Model_Tile_Object Convert_Model_Key_To_Model_Tile(Model_Key_Object key) =>
        key is null
            ? null
            : new Model_Tile_Object
            {
                m_Type_Object = key.m_Type_Object,
                m_Type_Sub_Object = key.m_Type_Sub_Object,
                m_Type_Sub_Object_2 = key.m_Type_Sub_Object_2,
            };

    /// <summary>
    /// A key for a new object of this kind and variant: the first instance number from 0 up that has no
    /// record.
    /// </summary>
    /// <remarks>
    /// The search does not stop at 99. Handing out a number that is taken would make the new object share
    /// the old one's record: the old garment would jump to wherever the new one is saved, and the next
    /// load would build one object for the two. Numbers past 98 have no name, but a key is only numbers.
    /// </remarks>
    public static Model_Key_Object Get_Model_Key_Object(Type_Object type_Object, int id_Sub_Object)
    {
        // Ends: the store holds finitely many records.
        for (int i = 0; ; i++)
        {
            var key = new Model_Key_Object((int)type_Object, id_Sub_Object, i);
            if (!DataSaved_Object.Check_Contain_Key(key)) return key;
        }
    }

    /// <summary>The record as stored, each missing entry at its default; <c>m_Index</c> stays 0.</summary>
    public static Model_Tile_Object Get_Model_Tile_Object_Saved(Model_Key_Object key)
    {
        var record = Convert_Model_Key_To_Model_Tile(key);
        if (record == null) return null;
        record.m_Order_In_Layer = DataSaved_Object.Get_Object_Order_In_Layer(key);
        record.m_Is_In_Recycle_Bin = DataSaved_Object.Get_Is_In_Recycle_Bin(key);
        record.m_Sorting_Layer = DataSaved_Object.Get_Sorting_Layer(key);
        record.m_Posision = DataSaved_Object.Get_Object_Position(key);
        record.m_Scale = DataSaved_Object.Get_Object_Scale(key);
        record.m_Rotation = DataSaved_Object.Get_Object_Rotation(key);
        record.m_Id_Color = DataSaved_Object.Get_Object_Color(key);
        record.m_Status_Object = DataSaved_Object.Get_Status_Object(key);
        record.m_Type_Object_Parent = DataSaved_Object.Get_Object_Parent(key);
        record.Set_Data_Children(DataSaved_Object.Get_Object_All_Children(key, true));
        return record;
    }

    /// <summary>
    /// Writes the record under the key, entry by entry, only where it differs from what is stored (each
    /// write is a commit of the store). The parent is written whenever the record has one and never
    /// cleared; the children are written whole when any of them differs. The writes of one record land
    /// together.
    /// </summary>
    /// <remarks>
    /// Each field is compared with its own stored entry rather than with a whole record read back first:
    /// a release saves three records, and building the stored side of each (with its children list) was
    /// most of what a drop allocated. Every field is a separate entry, so comparing and writing them one
    /// by one gives what comparing them all first gave.
    /// </remarks>
    public static void Save_Model_Tile_Object(Model_Key_Object key, Model_Tile_Object record)
    {
        if (key is null || record is null) return;
        using var batch = UtilGame.Begin_Batch();

        if (record.m_Order_In_Layer != DataSaved_Object.Get_Object_Order_In_Layer(key))
            DataSaved_Object.Set_Object_Order_In_Layer(key, record.m_Order_In_Layer);
        // A record without a layer name is on the default layer, which is also what a missing entry reads as.
        var layer = record.m_Sorting_Layer ?? DataSaved_Object.Default_Sorting_Layer;
        if (layer != DataSaved_Object.Get_Sorting_Layer(key))
            DataSaved_Object.Set_Sorting_Layer(key, layer);
        // The position entry is what makes an object "have a record": a first save writes it even at
        // (0, 0), or an object that stands at its parent's origin would never come into being.
        if (record.m_Posision != DataSaved_Object.Get_Object_Position(key) || !DataSaved_Object.Check_Contain_Key_Position(key))
            DataSaved_Object.Set_Object_Position(key, record.m_Posision);
        if (record.m_Scale != DataSaved_Object.Get_Object_Scale(key))
            DataSaved_Object.Set_Object_Scale(key, record.m_Scale);
        if (record.m_Rotation != DataSaved_Object.Get_Object_Rotation(key))
            DataSaved_Object.Set_Object_Rotation(key, record.m_Rotation);
        if (record.m_Is_In_Recycle_Bin != DataSaved_Object.Get_Is_In_Recycle_Bin(key))
            DataSaved_Object.Set_Is_In_Recycle_Bin(key, record.m_Is_In_Recycle_Bin);
        if (record.m_Id_Color != DataSaved_Object.Get_Object_Color(key))
            DataSaved_Object.Set_Object_Color(key, record.m_Id_Color);
        if (record.m_Status_Object != DataSaved_Object.Get_Status_Object(key))
            DataSaved_Object.Set_Status_Object(key, record.m_Status_Object);
        // The parent is written whenever the record has one (an unchanged entry costs the store no commit).
        if (record.m_Type_Object_Parent is not null)
            DataSaved_Object.Set_Object_Parent(key, record.m_Type_Object_Parent);
        var children = record.m_All_Children ?? s_no_Children;
        if (!DataSaved_Object.Check_Same_All_Children(key, children))
            DataSaved_Object.Set_Object_All_Children(key, children);
    }

    // Never changed: a record without a list saves as one without children.
    private static readonly List<string> s_no_Children = new();

    /// <summary>
    /// Runs a group of record saves so they commit together. A move from one parent to another saves the
    /// old parent, the moved subtree and the new parent; committed one entry at a time, a kill between
    /// them would leave the object listed under neither or both parents.
    /// </summary>
    /// <remarks>
    /// The store has no abort: should the action throw, what it wrote so far still commits as one, and the
    /// exception goes on to the caller.
    /// </remarks>
    public static void Save_Batch(Action saves)
    {
        if (saves == null) return;
        using var batch = UtilGame.Begin_Batch();
        saves();
    }

    /// <summary>The scope form of <see cref="Save_Batch"/>, for callers that save across several calls.</summary>
    public static IDisposable Begin_Save_Batch() => UtilGame.Begin_Batch();
}
