using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Objects;

// How the picture follows the object and which layer and order it draws at. The picture is not under
// the object's own nodes (it is under the scene's sprite holder or the parent picture's sorting group),
// so the late pass places it whenever the object's node has moved or a motion began or ended: with
// depth (z from the anchor's height) at rest, without depth while a motion runs or a hand holds it.
public partial class Base_Object
{
    /// <summary>The last world position given to the picture.</summary>
    public Vector3 m_Tmp_Pos;

    // What the late pass last placed the picture for: the node's transform version and whether in motion.
    private int m_Picture_Version = -1;
    private bool m_Picture_In_Motion;

    // ----- following -------------------------------------------------------------------------------------

    /// <summary>
    /// The late pass: the picture follows the object when the node moved since the last placement or a
    /// motion began or ended. An object at rest costs one comparison, so no motion needs to place the
    /// picture itself and none can forget to.
    /// </summary>
    public void Follow_Picture()
    {
        bool inMotion = Get_Is_In_Motion();
        if (Node.TransformVersion == m_Picture_Version && inMotion == m_Picture_In_Motion) return;
        // Held in a hand, the hand decides the depth, as a motion does.
        if (inMotion || Get_Part_Of_Anim_Character() != null) Loop_Update_Position_Sprite_Not_Update_Layer(false);
        else Loop_Update_Position_Sprite();
        m_Picture_In_Motion = inMotion;
        // Placing read the node's world position, so a later move shows as a new version.
        m_Picture_Version = Node.TransformVersion;
    }

    /// <summary>Busy with a motion of its own: a hop, a fall, a bounce, a tilt.</summary>
    public bool Get_Is_In_Motion() => m_Is_Lock_Drag || m_Is_Do_Gravity || m_Is_Playing_Rotation || m_Rb != null;

    public void Loop_Update_Position_Sprite()
    {
        if (m_Dont_Update_Posititon_When_Start) return;
        Loop_Update_Position_Sprite_Not_Update_Layer(true);
        Check_Update_Layer_Sprite();
    }

    public void Loop_Update_Position_Sprite_Not_Update_Layer(bool is_Include_Z)
    {
        if (m_Dont_Update_Posititon_When_Start) return;
        var p = Node.Position;
        float z = is_Include_Z
            ? Utils.Z_From_Anchor_Y(Get_Pos_Y_Anchor())
            : (m_Sprite != null ? m_Sprite.Node.Position.Z : p.Z);
        m_Tmp_Pos = new Vector3(p.X, p.Y, z);
        Place_Picture();
        m_Tile_Character?.Loop_Update_Position_Anim(m_Tmp_Pos, m_Rb != null);
    }

    private void Place_Picture()
    {
        if (m_Sprite == null || m_Sprite.IsDestroyed) return;
        var picture = m_Sprite.Node;
        picture.Position = m_Tmp_Pos;
        picture.Rotation = Node.LocalRotation;
    }

    /// <summary>A leaf inside a grouped parent: lower objects draw over higher ones, ten orders per unit.</summary>
    public void Check_Update_Layer_Sprite()
    {
        if (m_Sprite == null || m_Is_Lock_Order_In_Layer || Get_Child_Count() > 0) return;
        var parent = Get_Obj_Parent();
        if (parent == null || !parent.Check_Has_Sorting_Group()) return;
        int order = Utils.Order_Of_Leaf_In_Group(parent.Get_Order_In_Layer(false), Get_Pos_Y_Anchor());
        Set_Sorting_Order_Sprite(order);
    }

    // ----- picture parenting --------------------------------------------------------------------------------

    private bool Can_Move_Picture()
    {
        if (m_Dont_Update_Parent_Sprite || m_Sprite == null || Holder_Sprite.Get_Node() == null) return false;
        bool active = m_Sprite.Node.ActiveSelf;
        var character = m_Tile_Character;
        return active || (character != null && !character.Get_Is_In_UI());
    }

    /// <summary>
    /// Puts the picture under <paramref name="parent"/>, or under the parent object's sorting group when it
    /// has one. With <paramref name="is_Include_Child"/> every active child puts its own picture under its
    /// object node, so it ends up in this object's group or scales with it.
    /// </summary>
    public void Set_Parent_Sprite(Node parent, bool is_Include_Child)
    {
        if (Can_Move_Picture())
        {
            var owner = Get_Obj_Parent();
            var target = owner != null && owner.Check_Has_Sorting_Group() ? owner.Get_Transform_Sorting_Group() : parent;
            Set_Parent_Sprite(target);
        }
        if (!is_Include_Child) return;
        foreach (var child in Get_Children_Objects()) child.Set_Parent_Sprite(child.Node, true);
    }

    /// <summary>Moves the picture (and a character's rig) under <paramref name="parent"/> unconditionally.</summary>
    public void Set_Parent_Sprite(Node parent)
    {
        if (parent == null || m_Sprite == null || m_Sprite.IsDestroyed) return;
        if (parent == m_Sprite.Node || parent.IsDescendantOf(m_Sprite.Node)) return;
        m_Sprite.Node.SetParent(parent, true);
        var rig = m_Tile_Character?.Get_Anim_Node();
        if (rig != null && rig != parent && !parent.IsDescendantOf(rig)) rig.SetParent(parent, true);
    }

    public void Set_Parent_Sprite_Moving(Node parent)
    {
        if (!Can_Move_Picture()) return;
        if (m_Tile_Character != null && m_Tile_Character.Get_Is_Camera_Moving()) return;
        Set_Parent_Sprite(parent);
    }

    // ----- sorting group ---------------------------------------------------------------------------------------

    public bool Check_Has_Sorting_Group() => m_Sorting_Group_Sprite != null && !m_Sorting_Group_Sprite.IsDestroyed;

    /// <summary>The group's node, or the sprite holder's node when the picture has no group.</summary>
    public Node Get_Transform_Sorting_Group() => Check_Has_Sorting_Group() ? m_Sorting_Group_Sprite.Node : Holder_Sprite.Get_Node();

    /// <summary>A container gets a group while it holds children and loses it when empty.</summary>
    public void Check_Need_Has_Sorting_Group()
    {
        if (m_Sprite == null || !m_Sprite.Node.ActiveSelf || m_Dont_Update_Parent_Sprite) return;
        if (Get_Child_Count() == 0) Remove_Sorting_Group();
        else if (!Check_Has_Sorting_Group()) m_Sorting_Group_Sprite = m_Sprite.Node.AddComponent<SortingGroup>();
        Update_Sorting_Group();
    }

    public void Start_Check_Sorting_Group(int number_Child)
    {
        if (number_Child > 0 && !m_Dont_Update_Parent_Sprite) Add_Sorting_Group_To_Sprite();
    }

    public void Add_Sorting_Group_To_Sprite()
    {
        if (m_Sprite == null) return;
        Remove_Sorting_Group();
        m_Sorting_Group_Sprite = m_Sprite.Node.AddComponent<SortingGroup>();
        Update_Sorting_Group();
    }

    private void Remove_Sorting_Group()
    {
        if (!Check_Has_Sorting_Group()) return;
        // Pictures of children still under the group would vanish with it: they go back to the holder.
        var holder = Holder_Sprite.Get_Node();
        var groupNode = m_Sorting_Group_Sprite.Node;
        if (holder != null)
            foreach (var child in groupNode.Children.ToArray())
                if (child.GetComponent<SpriteRenderer>() is SpriteRenderer sr && sr != m_Sprite_Top && sr != m_Sprite_In_Sorting_Group)
                    child.SetParent(holder, true);
        m_Sorting_Group_Sprite.DestroySelf();
        m_Sorting_Group_Sprite = null;
    }

    public void Update_Sorting_Group(int id_From = 0, int id = 0)
    {
        if (Check_Has_Sorting_Group() && m_Sprite != null)
        {
            m_Sorting_Group_Sprite.SortingOrder = m_Sprite.SortingOrder;
            m_Sorting_Group_Sprite.SortingLayerName = m_Sprite.SortingLayerName;
        }
        Loop_Update_Position_Sprite();
    }

    // ----- layer and order ----------------------------------------------------------------------------------------

    /// <summary>
    /// Puts the object on a layer and order; every active child goes one order above, recursively. A locked
    /// object keeps its own, but its children still follow.
    /// </summary>
    public void Set_Order_In_Layer(string id_From, string sorting_Layer_name, int order)
    {
        if (m_Sprite == null && Node.ChildCount > 0) m_Sprite = Node.GetChild(0).GetComponent<SpriteRenderer>();
        if (!m_Is_Lock_Order_In_Layer && m_Sprite != null)
        {
            Set_Sorting_Layer_Name(sorting_Layer_name);
            Set_Sorting_Order_Sprite(order);
            if (m_Sprite_Top != null)
            {
                m_Sprite_Top.SortingLayerName = sorting_Layer_name;
                m_Sprite_Top.SortingOrder = order + 20000;
            }
            Update_Sorting_Group();
        }
        foreach (var child in Get_Children_Objects()) child.Set_Order_In_Layer(id_From, sorting_Layer_name, order + 1);
    }

    public void Set_Order_In_Layer(string sorting_Layer_name, int order) => Set_Order_In_Layer("", sorting_Layer_name, order);

    public void Set_Sorting_Layer_Name(string name)
    {
        if (m_Sprite != null) m_Sprite.SortingLayerName = name;
        if (Check_Has_Sorting_Group()) m_Sorting_Group_Sprite.SortingLayerName = name;
        if (m_Sprite_In_Sorting_Group != null) m_Sprite_In_Sorting_Group.SortingLayerName = name;
        m_Tile_Character?.Set_Sorting_Layer(name);
    }

    public void Set_Sorting_Layer_Name_Include_Child(string name)
    {
        if (m_Sprite != null) m_Sprite.SortingLayerName = name;
        if (Check_Has_Sorting_Group()) m_Sorting_Group_Sprite.SortingLayerName = name;
        if (m_Sprite_In_Sorting_Group != null) m_Sprite_In_Sorting_Group.SortingLayerName = name;
        foreach (var child in Get_Children_Objects()) child.Set_Sorting_Layer_Name_Include_Child(name);
    }

    public void Set_Sorting_Order_Sprite(int order)
    {
        m_Tile_Character?.Set_Order_In_Layer(order);
        Set_Sorting_Order_Only_Sprite(order);
    }

    public void Set_Sorting_Order_Only_Sprite(int order)
    {
        if (Check_Has_Sorting_Group()) m_Sorting_Group_Sprite.SortingOrder = order;
        if (m_Sprite_In_Sorting_Group != null) m_Sprite_In_Sorting_Group.SortingOrder = order + 1;
        if (m_Sprite != null) m_Sprite.SortingOrder = order;
    }

    /// <summary>The picture's order; with <paramref name="is_Check_Group"/>, plus the order of a group it is drawn in.</summary>
    public int Get_Order_In_Layer(bool is_Check_Group)
    {
        if (m_Sprite == null) return 0;
        int own = m_Sprite.SortingOrder;
        if (is_Check_Group && Parent_Group() is SortingGroup group) return group.SortingOrder + own;
        return own;
    }

    public int Get_Order_In_Layer(bool is_Check_Group, bool is_Include_Order_Sprite)
    {
        if (m_Sprite == null) return 0;
        if (is_Check_Group && Parent_Group() is SortingGroup group)
            return is_Include_Order_Sprite ? group.SortingOrder + m_Sprite.SortingOrder : group.SortingOrder;
        if (is_Include_Order_Sprite)
        {
            var parent = Get_Obj_Parent();
            if (parent != null && parent.Get_Child_Count() > 0 && parent.m_Dont_Update_Parent_Sprite)
                return parent.Get_Order_In_Layer(true);
        }
        return m_Sprite.SortingOrder;
    }

    // The group of the node the picture hangs under (a parent's picture), when it has one.
    private SortingGroup Parent_Group()
    {
        var above = m_Sprite?.Node.Parent;
        var group = above?.GetComponent<SortingGroup>();
        return group != null && !group.IsDestroyed ? group : null;
    }

    /// <summary>The rank of the picture's layer (higher is nearer).</summary>
    public int Get_Sorting_Layer()
    {
        if (m_Sprite == null)
        {
            try
            {
                m_Sprite = Node.GetChild(0).GetComponent<SpriteRenderer>();
            }
            catch (Exception)
            {
                Log.Warning("Get_Sorting_Layer : " + Node.Parent?.Name);
            }
        }
        return Utils.Get_ID_Sorting_Layer(Get_Sorting_Layer_Name());
    }

    public string Get_Sorting_Layer_Name() => m_Sprite?.SortingLayerName ?? SortingLayers.Default;

    /// <summary>The picture's world z (the object's own without a picture), plus the layer's offset when asked.</summary>
    public float Get_Pos_Z_Check_Order(bool is_Force_Update_Z)
    {
        float z = m_Sprite != null ? m_Sprite.Node.Position.Z : Node.Position.Z;
        return is_Force_Update_Z ? z + Utils.Convert_Z_Sorting_Layer(Get_Sorting_Layer_Name()) : z;
    }

    public float Get_Pos_Z_Include_Parent(bool is_Force_Update_Z) => Get_Pos_Z_Check_Order(is_Force_Update_Z);
}
