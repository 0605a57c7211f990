using Playhouse.Engine.Physics;

namespace Playhouse.Game.World;

/// <summary>
/// The stair door of a floor: a tap takes the player to the other floor, and a character carried onto
/// it (through its <see cref="Collision_Door_Change_Scene"/>) goes along. Only the two stair doors act:
/// the ground floor's door to floor 2 leads up, the upper floor's door leads down.
/// </summary>
public sealed class Door_Change_Scene_OnClick : Component, IBase_Click
{
    public Model_Key_Object m_Model_Key_Object;
    public Collision_Door_Change_Scene m_Collision_Door_Change_Scene;

    /// <summary>The floor a stair door of this kind leads to; none for any other kind.</summary>
    public static Type_Floor? Destination(Type_Object kind) => kind switch
    {
        Type_Object.Room_Normal_F1_Door_To_Floor_2 => Type_Floor.Floor_2,
        Type_Object.Room_Normal_F2_Door => Type_Floor.Floor_1,
        _ => null,
    };

    public static Type_Scene Scene_Of(Type_Floor floor) =>
        floor == Type_Floor.Floor_2 ? Type_Scene.Room_Normal_Floor_2 : Type_Scene.Room_Normal_Floor_1;

    public void Set_Data(Model_Key_Object key, int id_Status_Object) => m_Model_Key_Object = key;

    protected override void Start()
    {
        m_Collision_Door_Change_Scene ??= Node.GetComponentInChildren<Collision_Door_Change_Scene>(includeInactive: true)
                                          ?? Build_Zone();
    }

    private Type_Object Kind() =>
        m_Model_Key_Object?.m_Type_Object ?? GetComponent<Base_Object>()?.Get_Curr_Type_Object() ?? Type_Object.None;

    public void On_Item_Click()
    {
        var floor = Destination(Kind());
        if (floor == null) return;
        if (Global_Canvas.Instance != null)
        {
            UI_Loading.Show_At_Zero();
            Global_Canvas.Instance.Get_UI_Game_Play_In_Room()?.Close_UI();
        }
        DataSaved.Set_Type_Action_Change_Scene(Type_Action_Change_Scene.Home_To_Room_Normal);
        DataSaved.Set_Current_Floor_Of_House(Type_House_In_Town.House_Normal, floor.Value);
        Monetisation.Log_Event("use_stairs", floor == Type_Floor.Floor_2 ? "floor_2" : "floor_1");
        var scene = Scene_Of(floor.Value);
        Monetisation.Show_Interstitial("use_stairs", () => Utils.Load_Scene(scene));
    }

    /// <summary>Takes the stairs with <paramref name="tile_Character"/> (its object is carried to the other floor's door).</summary>
    public void Move_Character_And_Change_Scene(Base_Object character)
    {
        Base_Drag_And_Drop.Instance?.Set_Is_Changing_Scene();
        if (Component.IsAlive(character))
        {
            var key = character.Get_Model_Key_Object();
            var parent = character.Get_Obj_Parent();
            if (parent != null && key != null)
            {
                using var batch = Utils.Begin_Save_Batch();
                parent.Remove_Children(key);
                parent.Save_Data();
                DataSaved_Object.Set_Object_Parent(key, null);
            }
            if (key != null)
            {
                DataSaved_Object.Set_Object_Type_Anim_Character(key, Type_Anim_Character.Idle);
                DataSaved.Set_Data_Key_Object_Change_Scene(key);
            }
        }
        On_Item_Click();
    }

    // The door's own reach: a trigger over the door's picture, on the layer that meets carried things.
    private Collision_Door_Change_Scene Build_Zone()
    {
        var door = GetComponent<Base_Object>();
        if (door == null) return null;
        var zoneNode = new Node("Collision_Door_Change_Scene") { Layer = World_Physics_Layers.Scene_Zone };
        zoneNode.SetParent(Node, false);
        float w = Math.Max(0.5f, door.Get_Max_X() - door.Get_Min_X());
        float h = Math.Max(0.5f, door.Get_Max_Y() - door.Get_Min_Y());
        var centre = new Vector2((door.Get_Min_X() + door.Get_Max_X()) / 2, (door.Get_Min_Y() + door.Get_Max_Y()) / 2);
        zoneNode.Position = new Vector3(centre, Node.Position.Z);
        var collider = zoneNode.AddComponent<PolygonCollider2D>();
        collider.SetPoints(new[] { new Vector2(-w / 2, -h / 2), new Vector2(w / 2, -h / 2), new Vector2(w / 2, h / 2), new Vector2(-w / 2, h / 2) });
        collider.IsTrigger = true;
        var zone = zoneNode.AddComponent<Collision_Door_Change_Scene>();
        zone.m_Door_Change_Scene_OnClick = this;
        zone.m_Collider = collider;
        return zone;
    }
}
