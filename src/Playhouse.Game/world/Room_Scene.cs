using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>
/// What every room scene is made of: the camera, the sprite holder, the object registry, the room's
/// <see cref="Data_Manager"/> with its bound markers, the scenery, and the top-level room objects of the
/// house (each builds its own children from the store).
/// </summary>
public static class Room_Scene
{
    /// <summary>Where the back wall meets the floor; both floors are one storey high, so they share it.</summary>
    public const float Floor_Back_Y = -3.2f;

    public sealed class Settings
    {
        public Type_Scene Type_Scene;
        public Type_House Type_House;
        public Type_Floor Floor;
        public float Half_Width;
        // Every floor of the house is one storey high: the same bottom, tray line and top.
        public float Bottom_Y = -5.3f;
        public float Bottom_Y_With_Tray = -3.4f;
        public float Top_Y = 5.4f;
        public float Camera_Start_X;
        /// <summary>Where a character carried up or down the stairs arrives (world).</summary>
        public Vector2 Door_Spawn;
        /// <summary>How many main lights (ceiling lights that light a part of the room) the floor holds.</summary>
        public int Sum_Main_Light_In_Room;
        public Color Background;
        public Action<Scene> Scenery;
    }

    public static void Build(Scene scene, Settings settings)
    {
        var host = GameHost.Current;
        var assets = Game_Assets.Current;
        // The start-up fill of each app version has written the house's defaults by the time a room opens.
        var catalog = assets.Catalog ?? ContentCatalog.Load(assets.Content_Root);
        Room_Physics_Layers.Configure(host.Physics);

        var cameraNode = new Node("Main Camera") { LocalPosition = new Vector3(settings.Camera_Start_X, 0, -10) };
        var camera = cameraNode.AddComponent<Camera>();
        camera.OrthographicSize = Camera.DefaultOrthographicSize;
        camera.Background = settings.Background;
        // The camera's map: the room's width and one screen of height, centred on the room.
        var mapNode = scene.CreateNode("Map_Bound");
        var map = mapNode.AddComponent<SpriteRenderer>();
        map.DrawMode = SpriteDrawMode.Sized;
        map.Size = new Vector2(2 * settings.Half_Width, 2 * camera.OrthographicSize);
        map.Color = new Color(0, 0, 0, 0);
        var movement = cameraNode.AddComponent<Camera_Movement>();
        movement.map_Renderer = map;
        movement.m_Floor = settings.Floor;
        movement.m_Start_X = settings.Camera_Start_X;
        scene.Add(cameraNode);
        Edge_Zone(cameraNode, movement, Type_Direction.Left, -camera.HalfWidth, camera.OrthographicSize);
        Edge_Zone(cameraNode, movement, Type_Direction.Right, camera.HalfWidth, camera.OrthographicSize);

        scene.CreateNode("Holder_Sprite").AddComponent<Holder_Sprite>();
        scene.CreateNode("Room_Object_Registry").AddComponent<Room_Object_Registry>();
        scene.CreateNode("Base_Drag_And_Drop").AddComponent<Base_Drag_And_Drop>();
        scene.CreateNode("Room_Bounds_Keeper").AddComponent<Room_Bounds_Keeper>();

        var markers = scene.CreateNode("Room_Bounds");
        var topRight = Marker(markers, "Pos_Top_Right_Room", new Vector2(settings.Half_Width, settings.Top_Y));
        var bottomLeft = Marker(markers, "Pos_Bottom_Left_Room", new Vector2(-settings.Half_Width, settings.Bottom_Y));
        var bottomLeftUI = Marker(markers, "Pos_Bottom_Left_Room_UI", new Vector2(-settings.Half_Width, settings.Bottom_Y_With_Tray));

        var config = catalog.Data_Config_Object_Default_Manager.Get_Data_Default_Config(settings.Type_House);

        var managerNode = new Node("Data_Manager");
        var manager = managerNode.AddComponent<Data_Manager>();
        manager.m_Type_Scene = settings.Type_Scene;
        manager.m_Type_House = settings.Type_House;
        manager.m_Pos_Top_Right_Room = topRight;
        manager.m_Pos_Bottom_Left_Room = bottomLeft;
        manager.m_Pos_Bottom_Left_Room_UI = bottomLeftUI;
        manager.m_Live_Data_Load_Data_Done = assets.m_Live_Data_Load_Data_Done;
        manager.m_Data_Prefaps = catalog.Data_Prefaps;
        manager.m_Data_Config_Object_Default_Manager = catalog.Data_Config_Object_Default_Manager;
        manager.m_Data_Sprite_Room_Normal_F1 = catalog.Data_Sprite_Room_Normal_F1;
        manager.m_Data_Sprite_Room_Normal_F2 = catalog.Data_Sprite_Room_Normal_F2;
        manager.m_Data_Sprite_Food = catalog.Data_Sprite_Food;
        manager.m_Data_Sprite_Clothes = catalog.Data_Sprite_Clothes;
        manager.m_Data_Collection_Color_Manager = catalog.Data_Collection_Color_Manager;
        manager.m_Data_Anim_Emotion_Manager = catalog.Data_Anim_Emotion_Manager;
        manager.m_Data_Effect = catalog.Data_Effect;
        scene.Add(managerNode);

        settings.Scenery?.Invoke(scene);

        var objects = scene.CreateNode("Room_Objects");
        var house = scene.CreateNode("House_Controller").AddComponent<House_Controller>();
        house.m_Type_House = settings.Type_House;
        house.m_Main_Cam = camera;
        house.m_Camera_Movement = movement;
        house.m_Layout_Room = objects;
        house.m_Holder_Objects = objects;
        house.m_Pos_Spawn_Character_In_Door = Marker(markers, "Pos_Spawn_Character_In_Door", settings.Door_Spawn);
        house.m_Sum_Main_Light_In_Room = settings.Sum_Main_Light_In_Room;

        Room_Home_Button.Build(scene);

        if (config == null) return;
        // The objects read their records as they build: the tree they read must already be whole.
        Room_Heal.Heal_Saved_Tree(settings.Type_House, catalog.Data_Config_Object_Default_Manager);
        foreach (var key in config.m_Data_Main_Key)
        {
            var template = catalog.Data_Prefaps.Get_Pref_Objects(key);
            var top = Prefap_Builder.Instantiate_Object(template, objects, key);
            if (top == null)
            {
                Log.Warning($"======> Room : no template for the top object {key}");
                continue;
            }
            if (manager.m_Floor_Of_Room == null && top.Check_Is_Floor()) manager.m_Floor_Of_Room = top;
        }
    }

    // A screen-edge zone: a box as tall as the view and a little wide, riding on the camera.
    private static void Edge_Zone(Node cameraNode, Camera_Movement movement, Type_Direction side, float x, float halfHeight)
    {
        const float width = 1.2f;
        var node = new Node("Collision_Bound_Camera_" + side) { Layer = World_Physics_Layers.Scene_Zone };
        node.LocalPosition = new Vector3(x + (side == Type_Direction.Left ? width / 2 : -width / 2), 0, 10);
        node.SetParent(cameraNode, false);
        var box = node.AddComponent<Engine.Physics.BoxCollider2D>();
        box.Size = new Vector2(width, 2 * halfHeight);
        box.IsTrigger = true;
        var zone = node.AddComponent<Collision_Bound_Camera>();
        zone.m_Type_Direction = side;
        zone.m_Collider = box;
        zone.m_Camera_Movement = movement;
    }

    private static Node Marker(Node parent, string name, Vector2 position)
    {
        var node = new Node(name) { LocalPosition = new Vector3(position, 0) };
        node.SetParent(parent, false);
        return node;
    }

    /// <summary>A picture of the room that is not an object: drawn, never picked or saved.</summary>
    public static SpriteRenderer Scenery(Scene scene, string name, string art, string layer, int order, Vector2 position, Vector2 size)
    {
        var node = scene.CreateNode(name);
        node.LocalPosition = new Vector3(position, Utils.Z_From_Anchor_Y(position.Y) + 1f);
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Sprite = art;
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        sprite.Pivot = new Vector2(0.5f, 0f);
        sprite.DrawMode = SpriteDrawMode.Sized;
        sprite.Size = size;
        return sprite;
    }
}
