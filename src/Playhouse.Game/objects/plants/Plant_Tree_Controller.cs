using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Objects;

/// <summary>
/// A flower pot or a garden patch that grows a plant in steps: a seed bag held over the empty pot sows
/// it, the watering can held over a sown pot makes it grow one step a second, and at the last step the
/// pot's picture gives way to a full-grown plant object standing in it. When the child first moves that
/// plant away, the pot is empty again.
/// </summary>
public class Plant_Tree_Controller : Component, IPlant_Tree_Controller
{
    public const string Sound_Grow = "Plant Grow";
    public const float Seconds_Per_Step = 1f;

    public Bool_Global_Variable m_Live_Data_Start_Drag_Drop;
    public int m_Max_Step_To_Full_Grown = 5;
    public Type_Tree_Plant m_Type_Tree_Plant = Type_Tree_Plant.Flower;

    /// <summary>The kind and variant of the full-grown plant object (its instance number is the first free one).</summary>
    public Model_Key_Object m_Key_Tree_Full_Grown;

    /// <summary>The growing plant's pictures in the pot.</summary>
    public List<SpriteRenderer> m_All_Sprite_Changes = new();

    public bool m_Is_Can_Grow_Up;
    public Step_Plant_Tree m_Curr_Step_Plant_Tree = Step_Plant_Tree.None;
    public Model_Key_Object m_Model_Key_Object;
    public bool m_Is_Start;
    public Tween m_Tween_Grow_Up;
    public Base_Object m_Object_Interact;

    /// <summary>The grown plant the pot shows now, while it stands in the pot.</summary>
    public Base_Object m_Tree_Full_Grown;

    private Action _onFlag;

    protected override void Awake() => _onFlag = On_Drag_Flag_Changed;

    protected override void OnEnable()
    {
        m_Live_Data_Start_Drag_Drop ??= Game_Assets.Current.m_Live_Data_Start_Drag_Drop;
        m_Live_Data_Start_Drag_Drop.OnValueChanged += _onFlag;
    }

    protected override void OnDisable()
    {
        if (m_Live_Data_Start_Drag_Drop != null) m_Live_Data_Start_Drag_Drop.OnValueChanged -= _onFlag;
        Stop_Grow_Up_Tree();
    }

    protected override void Start()
    {
        m_Is_Start = true;
        On_Ready_Update_UI();
    }

    /// <summary>The growing plant draws just above the pot's picture, wherever the room puts that picture.</summary>
    protected override void LateUpdate()
    {
        var pot = m_Pot_Picture;
        if (pot == null) return;
        foreach (var sprite in m_All_Sprite_Changes)
        {
            if (sprite == null) continue;
            sprite.SortingLayerName = pot.SortingLayerName;
            sprite.SortingOrder = pot.SortingOrder + 1;
        }
    }

    private SpriteRenderer m_Pot_Picture => _pot ??= GetComponent<Base_Object>()?.m_Sprite;
    private SpriteRenderer _pot;

    // The finger let go: the can is no longer held over the pot (it stops pouring by itself).
    private void On_Drag_Flag_Changed()
    {
        if (m_Live_Data_Start_Drag_Drop.Value) return;
        Stop_Grow_Up_Tree();
        m_Object_Interact = null;
    }

    public void Set_Key(Model_Key_Object key) => Set_Data(key);

    public void Set_Data(Model_Key_Object model_Key_Object)
    {
        m_Model_Key_Object = model_Key_Object;
        if (m_Is_Start) On_Ready_Update_UI();
    }

    // ----- display -------------------------------------------------------------------------------------

    public void On_Ready_Update_UI()
    {
        if (m_Model_Key_Object == null) return;
        m_Curr_Step_Plant_Tree = Read_Step();
        if (m_Curr_Step_Plant_Tree == Step_Plant_Tree.None)
        {
            Show_All(false);
            return;
        }
        if ((int)m_Curr_Step_Plant_Tree == m_Max_Step_To_Full_Grown)
        {
            Show_All(false);
            Create_Tile_Tree();
            return;
        }
        var manager = Data_Manager.Instance;
        bool upstairs = DataSaved.Get_Current_Floor_Of_House(Type_House_In_Town.House_Normal) == Type_Floor.Floor_2;
        if (!upstairs)
        {
            var art = manager?.Get_Data_Sprite_Room_Normal_F1()?.Get_Sprite_Plant_Tree(m_Type_Tree_Plant, (int)m_Curr_Step_Plant_Tree);
            if (string.IsNullOrEmpty(art))
            {
                Show_All(false);
                return;
            }
            foreach (var sprite in m_All_Sprite_Changes)
            {
                if (sprite == null) continue;
                sprite.Sprite = art;
                sprite.Enabled = true;
            }
            return;
        }
        for (int i = 0; i < m_All_Sprite_Changes.Count; i++)
        {
            var art = manager?.Get_Data_Sprite_Room_Normal_F2()?.Get_Sprite(m_Model_Key_Object, (int)m_Curr_Step_Plant_Tree, i);
            if (m_All_Sprite_Changes[i] != null && !string.IsNullOrEmpty(art)) m_All_Sprite_Changes[i].Sprite = art;
        }
    }

    /// <summary>The stored step; one beyond the plant's last (or below none) reads as an empty pot, with a log line, and is written back.</summary>
    private Step_Plant_Tree Read_Step()
    {
        var step = DataSaved_Object.Get_Step_Plant_Tree(m_Model_Key_Object);
        if ((int)step >= (int)Step_Plant_Tree.None && (int)step <= m_Max_Step_To_Full_Grown) return step;
        Log.Warning($"======> Plant_Tree_Controller : stored step {(int)step} of {m_Model_Key_Object.Get_String_Key_Object()} is beyond its plant; the pot reads as empty");
        DataSaved_Object.Set_Step_Plant_Tree(m_Model_Key_Object, Step_Plant_Tree.None);
        return Step_Plant_Tree.None;
    }

    private void Show_All(bool show)
    {
        foreach (var sprite in m_All_Sprite_Changes)
            if (sprite != null) sprite.Enabled = show;
    }

    // ----- interaction -------------------------------------------------------------------------------------

    /// <summary>A seed bag sows an empty pot; the can waters a sown pot that is not full-grown.</summary>
    public bool Check_Can_Interact(Type_Object type_Object)
    {
        if (m_Model_Key_Object == null) return false;
        var step = Read_Step();
        if (Is_Seed_Bag(type_Object)) return step == Step_Plant_Tree.None;
        if (type_Object == Type_Object.Room_Normal_F1_GD9_Sprinkler) return step != Step_Plant_Tree.None && (int)step < m_Max_Step_To_Full_Grown;
        return false;
    }

    public static bool Is_Seed_Bag(Type_Object type_Object) =>
        type_Object is Type_Object.Room_Normal_F1_GD8_Seed_Bag or Type_Object.Room_Normal_F1_Seed_Bag;

    public void Interact_With_Object(Base_Object object_Interact)
    {
        if (object_Interact == null) return;
        m_Object_Interact = object_Interact;
        var kind = object_Interact.Get_Curr_Type_Object();
        if (Is_Seed_Bag(kind))
        {
            Grow_Up_Tree();
            return;
        }
        var can = object_Interact.GetComponent<Sprinkler_Controller>();
        if (can == null || !can.Start_Water(Node.InstanceId, Loop_Grow_Up_Tree)) Loop_Grow_Up_Tree();
    }

    public void Stop_Interact(Base_Object object_Interact)
    {
        if (object_Interact == null || object_Interact.Get_Curr_Type_Object() != Type_Object.Room_Normal_F1_GD9_Sprinkler) return;
        Turn_Off_Water(object_Interact, false);
        Stop_Grow_Up_Tree();
    }

    public void Turn_Off_Water(Base_Object base_Object, bool is_Force_Stop) =>
        base_Object?.GetComponent<Sprinkler_Controller>()?.Stop_Water(Node.InstanceId, is_Force_Stop);

    // ----- growth --------------------------------------------------------------------------------------------

    public void Grow_Up_Tree()
    {
        if (m_Model_Key_Object == null) return;
        var step = Read_Step();
        if ((int)step >= m_Max_Step_To_Full_Grown) return;
        DataSaved_Object.Set_Step_Plant_Tree(m_Model_Key_Object, step + 1);
        Object_Sound.Play(Sound_Grow);
        On_Ready_Update_UI();
    }

    public void Loop_Grow_Up_Tree()
    {
        Stop_Grow_Up_Tree();
        if (m_Model_Key_Object == null || (int)Read_Step() >= m_Max_Step_To_Full_Grown) return;
        m_Is_Can_Grow_Up = true;
        m_Tween_Grow_Up = Host.Tweens.DelayedCall(Seconds_Per_Step, () =>
        {
            m_Tween_Grow_Up = null;
            Grow_Up_Tree();
            Loop_Grow_Up_Tree();
        }).SetTarget(Node);
    }

    public void Stop_Grow_Up_Tree()
    {
        m_Is_Can_Grow_Up = false;
        m_Tween_Grow_Up?.Kill();
        m_Tween_Grow_Up = null;
    }

    // ----- the full-grown plant ----------------------------------------------------------------------------------

    /// <summary>
    /// The full-grown plant stands in the pot as an object of its own, made afresh whenever the pot shows it:
    /// it is temporary (its record goes once it is built) until the child first moves it.
    /// </summary>
    public void Create_Tile_Tree()
    {
        if (IsAlive(m_Tree_Full_Grown) && m_Tree_Full_Grown.m_Is_Tmp_Object) return;
        var pattern = m_Key_Tree_Full_Grown;
        var manager = Data_Manager.Instance;
        var floor = manager?.Get_Floor_Of_Room();
        var pot = GetComponent<Base_Object>();
        if (pattern == null || floor == null || floor.m_Holder_Children == null || pot == null) return;

        var key = pattern.Clone();
        while (DataSaved_Object.Check_Contain_Key(key) && (int)key.m_Type_Sub_Object_2 < 99)
            key = new Model_Key_Object((int)key.m_Type_Object, (int)key.m_Type_Sub_Object, (int)key.m_Type_Sub_Object_2 + 1);

        var plant = Prefap_Builder.Instantiate_Object(manager.Get_Data_Prefaps()?.Get_Pref_Objects(key), floor.m_Holder_Children, key);
        if (plant == null)
        {
            Log.Warning($"======> Plant_Tree_Controller : no template for the grown plant {key.Get_String_Key_Object()}");
            return;
        }
        var anchor = plant.Get_Anchor();
        anchor.Position = pot.Get_Pos_Foot();
        // The flowers stand in the pot, drawn just in front of it on the pot's own layer (on a layer behind
        // the room's furniture the planter would hide all but their tips).
        using (Utils.Begin_Save_Batch())
        {
            DataSaved_Object.Set_Sorting_Layer(key, pot.Get_Sorting_Layer_Name());
            DataSaved_Object.Set_Object_Order_In_Layer(key, pot.Get_Order_In_Layer(false) + 1);
            DataSaved_Object.Set_Object_Position(key, anchor.LocalPosition);
        }
        plant.Set_Is_Tmp_Object(this);
        m_Tree_Full_Grown = plant;
    }

    /// <summary>The grown plant was moved out of the pot for the first time: the pot is empty again.</summary>
    public void On_Move_Tree_Done()
    {
        m_Tree_Full_Grown = null;
        if (m_Model_Key_Object == null) return;
        DataSaved_Object.Set_Step_Plant_Tree(m_Model_Key_Object, Step_Plant_Tree.None);
        On_Ready_Update_UI();
    }
}
