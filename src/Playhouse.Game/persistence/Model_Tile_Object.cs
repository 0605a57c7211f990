using System.Numerics;
using Playhouse.Game.Catalogues;

namespace Playhouse.Game.Persistence;

/// <summary>
/// The saved state of one room object. The store keeps it one entry per field under the object's key
/// text; the designer's default world is a list of these records.
/// </summary>
public sealed class Model_Tile_Object
{
    /// <summary>Position of the record in its default list.</summary>
    public int m_Index;
    public Type_Object m_Type_Object;
    public Type_Sub_Object m_Type_Sub_Object;
    public Type_Sub_Object_2 m_Type_Sub_Object_2;
    /// <summary>Sorting layer of the object's picture; null for none.</summary>
    public string m_Sorting_Layer;
    public int m_Order_In_Layer;
    public int m_Id_Color;
    public bool m_Is_In_Recycle_Bin;
    /// <summary>Anchor position local to the parent's child holder; only x and y are stored.</summary>
    public Vector3 m_Posision;
    public Vector3 m_Scale;
    /// <summary>Euler angles in degrees; only x and y are stored.</summary>
    public Vector3 m_Rotation;
    public Status_Object m_Status_Object = Status_Object.On;
    /// <summary>The key of the object this one lies in or on; null at the top of a room.</summary>
    public Model_Key_Object m_Type_Object_Parent;
    /// <summary>Key texts of the objects lying in or on this one, in the order they were added.</summary>
    public List<string> m_All_Children = new();

    public void Set_Parent(Model_Key_Object key) => m_Type_Object_Parent = key;

    /// <summary>Replaces the children; an empty or missing list leaves none.</summary>
    public void Set_Data_Children(List<string> children)
    {
        m_All_Children.Clear();
        if (children is { Count: > 0 }) m_All_Children.AddRange(children);
    }

    public void Add_Children(string key_Text)
    {
        if (!m_All_Children.Contains(key_Text)) m_All_Children.Add(key_Text);
    }

    public void Remove_Children(string key_Text) => m_All_Children.Remove(key_Text);

    public List<string> Get_Data_Children() => m_All_Children;

    /// <summary>A new key with this record's three numbers.</summary>
    public Model_Key_Object Get_Model_Key_Object() => new(m_Type_Object, m_Type_Sub_Object, m_Type_Sub_Object_2);

    /// <summary>
    /// A deep copy. Catalogue records are shared content: callers that change a default record take a
    /// copy first so the next reset still finds the designer's values.
    /// </summary>
    public Model_Tile_Object Clone()
    {
        var copy = (Model_Tile_Object)MemberwiseClone();
        copy.m_Type_Object_Parent = m_Type_Object_Parent?.Clone();
        copy.m_All_Children = new List<string>(m_All_Children);
        return copy;
    }
}
