using System.Text.Json;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>
/// A small furnished room of our own, headless: a floor, and whatever objects a test lays out, each
/// built from a plain template (a box with a drag collider, a move collider and a landing band on top).
/// The test lays the world out as records, the room loads it as the game does, and pointer events drive
/// the controller. The camera looks at (0, 0): world x in [-9.6, 9.6], y in [-5.4, 5.4].
/// </summary>
public sealed class Drag_Room : IDisposable
{
    public const float Frame = 1f / 60f;
    public const float Floor_Y = -3.6f;
    public const float Room_Left = -8f, Room_Right = 8f, Room_Bottom = -4.4f, Room_Top = 4f;

    public static readonly Model_Key_Object Floor_Key = new((int)Type_Object.Room_Normal_F1, 0, 0);

    private readonly Dictionary<Type_Object, Model_Prefap> _templates = new();

    public Drag_Room(IPreferenceStore store = null, int seed = 1)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = new GameHost(Store, new AppInfo(), seed);
        Game_Assets.Current = new Game_Assets();
        Test_Behaviours.Register();
        _templates[Type_Object.Room_Normal_F1] = Floor_Template();
    }

    public GameHost Host { get; }
    public IPreferenceStore Store { get; }
    public Base_Drag_And_Drop Controller { get; private set; }
    public Data_Manager Manager { get; private set; }
    public Camera Camera { get; private set; }
    public Base_Object Floor { get; private set; }
    public Camera_Movement Camera_Pan { get; private set; }

    // ----- laying the world out ---------------------------------------------------------------------------

    /// <summary>The template every object of <paramref name="kind"/> is built from.</summary>
    public Drag_Room Template(Type_Object kind, Model_Prefap template)
    {
        _templates[kind] = template;
        return this;
    }

    /// <summary>Records an object under <paramref name="parent"/> at a local position of the parent's child holder.</summary>
    public Model_Key_Object Place(Type_Object kind, Model_Key_Object parent, float x, float y, int order = 10, string layer = "Default", int variant = 0, int instance = 0)
    {
        Host.MakeCurrent();
        var key = new Model_Key_Object((int)kind, variant, instance);
        using (Utils.Begin_Save_Batch())
        {
            DataSaved_Object.Set_Object_Position(key, new Vector3(x, y, 0));
            DataSaved_Object.Set_Object_Order_In_Layer(key, order);
            DataSaved_Object.Set_Sorting_Layer(key, layer);
            DataSaved_Object.Set_Object_Parent(key, parent);
            DataSaved_Object.Add_Object_To_All_Children(parent, key);
        }
        return key;
    }

    /// <summary>Builds the room scene and runs frames until every recorded object has loaded.</summary>
    public Drag_Room Open()
    {
        Host.MakeCurrent();
        Playhouse.Game.Tests.Objects.Taps.Heard.Listen_To(Host);
        Host.Scenes.Register((int)Type_Scene.Room_Normal_Floor_1, nameof(Type_Scene.Room_Normal_Floor_1), Build);
        Host.Scenes.Start((int)Type_Scene.Room_Normal_Floor_1);
        for (int i = 0; i < 20; i++) Step();
        return this;
    }

    private void Build(Scene scene)
    {
        Camera = Room_Steps.Room_Camera(scene);
        Camera_Pan = Camera.Node.AddComponent<Camera_Movement>();
        // As in the game, the dispatcher ticks every room object (and keeps their pictures on them).
        Room_Steps.Room_Keepers(scene);

        var prefaps = new Data_Prefaps();
        var list = new Model_Prefap[Utils.Get_Index_Object(Type_Detail_Room.Room_Normal_F1, Type_Object.Room_Normal_F1_Total)];
        var plants = new Model_Prefap[1];
        foreach (var (kind, template) in _templates)
        {
            if (kind == Type_Object.Character_Default) prefaps.m_Pref_Charater_Default = template;
            else if (kind == Type_Object.Plant_Tree_Flower) plants[0] = template;
            else list[(int)kind] = template;
        }
        prefaps.m_Data_Plant_Tree = new Data_Object_Room { m_All_Data_Prefaps = plants };
        prefaps.m_Data_Object_Room_Normal_Floor_1 = new Data_Object_Room { m_All_Data_Prefaps = list };

        var markers = new Node("Room_Markers");
        var bottomLeft = new Node("Bottom_Left_Room") { LocalPosition = new Vector3(Room_Left, Room_Bottom, 0) };
        var topRight = new Node("Top_Right_Room") { LocalPosition = new Vector3(Room_Right, Room_Top, 0) };
        bottomLeft.SetParent(markers, false);
        topRight.SetParent(markers, false);
        scene.Add(markers);
        Manager = Room_Steps.Room_Manager(scene, m =>
        {
            m.m_Data_Prefaps = prefaps;
            m.m_Pos_Bottom_Left_Room = bottomLeft;
            m.m_Pos_Top_Right_Room = topRight;
        });
        Room_Steps.Object_Registry(scene);
        Controller = Room_Steps.Drag_Controller(scene);

        var room = scene.CreateNode("Room");
        Floor = Prefap_Builder.Instantiate_Object(_templates[Type_Object.Room_Normal_F1], room, Floor_Key);
        Manager.m_Floor_Of_Room = Floor;
    }

    // ----- running ---------------------------------------------------------------------------------------------

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public Base_Object Get(Model_Key_Object key) => Room_Object_Registry.Find(key);

    public Vector2 Screen(Vector3 world) => Camera.WorldToScreen(world);

    public void Down(Vector3 world) => Host.Pointer.Enqueue(PointerEventKind.Down, Screen(world).X, Screen(world).Y);
    public void Move(Vector3 world) => Host.Pointer.Enqueue(PointerEventKind.Move, Screen(world).X, Screen(world).Y);
    public void Up(Vector3 world) => Host.Pointer.Enqueue(PointerEventKind.Up, Screen(world).X, Screen(world).Y);

    /// <summary>Press at <paramref name="from"/>, hold, carry to <paramref name="to"/> in steps, release there.</summary>
    public void Drag(Vector3 from, Vector3 to, float hold = 0.3f, int steps = 10)
    {
        Down(from);
        Step();
        Seconds(hold);
        for (int i = 1; i <= steps; i++)
        {
            Move(Vector3.Lerp(from, to, i / (float)steps));
            Step();
        }
        Up(to);
        Step();
    }

    /// <summary>Press and release after <paramref name="seconds"/> without moving.</summary>
    public void Tap(Vector3 at, float seconds = 0.05f)
    {
        Down(at);
        Step();
        Seconds(seconds);
        Up(at);
        Step();
    }

    // ----- what the store says ---------------------------------------------------------------------------------

    public List<string> Children_Of(Model_Key_Object key)
    {
        Host.MakeCurrent();
        return DataSaved_Object.Get_Object_All_Children(key, true);
    }

    public Model_Key_Object Parent_Of(Model_Key_Object key)
    {
        Host.MakeCurrent();
        return DataSaved_Object.Get_Object_Parent(key);
    }

    /// <summary>Every stored object whose children list names <paramref name="key"/>.</summary>
    public List<string> Listed_By(Model_Key_Object key, IEnumerable<Model_Key_Object> candidates)
    {
        var text = key.Get_String_Key_Object();
        return candidates.Where(c => Children_Of(c).Contains(text)).Select(c => c.Get_String_Key_Object()).ToList();
    }

    public void Dispose()
    {
        Host.MakeCurrent();
        Host.Dispose();
    }

    // ----- templates ---------------------------------------------------------------------------------------------

    /// <summary>
    /// A box of <paramref name="width"/> × <paramref name="height"/> standing on its anchor: drag collider over
    /// the box, move collider over the box and a little above its top (where things put on it stand),
    /// landing band on the top, child holder on the top.
    /// </summary>
    public static Model_Prefap Box(string name, float width, float height, Dictionary<string, object> fields = null,
        params Model_Prefap_Component[] behaviours) => Box(name, width, height, fields, null, behaviours);

    /// <summary>As <see cref="Box(string, float, float, Dictionary{string, object}, Model_Prefap_Component[])"/>, with marker nodes under Object (places, seats) at local positions.</summary>
    public static Model_Prefap Box(string name, float width, float height, Dictionary<string, object> fields,
        Dictionary<string, Vector2> markers, params Model_Prefap_Component[] behaviours)
    {
        var f = new Dictionary<string, object>
        {
            ["m_Is_Allow_Drag_And_Drop"] = true,
            ["m_Is_Has_Children"] = false,
            ["m_Sprite"] = "@Object/Sprite",
            ["m_Holder_Children"] = "@Object/Holder_Children",
            ["m_Point_Check_Inside_Object"] = "@Object/Anchor_Point",
            ["m_Pos_Top_Right"] = "@Object/Top_Right",
            ["m_Pos_Bottom_Left"] = "@Object/Bottom_Left",
            ["m_Collider_Object_Can_Move"] = "@Object/Collider_Move",
            ["m_Collider_Drag_Object"] = "@Object/Collider_Drag",
            ["m_Collider_Hold_Drop"] = "@Object/Collider_Hold_Drop",
        };
        if (fields != null)
            foreach (var (k, v) in fields) f[k] = v;
        var obj = Node_("Object");
        obj.m_Components.Add(Behaviour("Base_Object", f));
        obj.m_Components.AddRange(behaviours);
        obj.m_Children.Add(new Model_Prefap_Node { m_Name = "Sprite", m_Sprite = new Model_Prefap_Sprite { m_Art = "", m_Pivot = new Vector2(0.5f, 0f) } });
        obj.m_Children.Add(Node_("Holder_Children", 0, height));
        obj.m_Children.Add(Node_("Anchor_Point"));
        obj.m_Children.Add(Node_("Top_Right", width / 2, height));
        obj.m_Children.Add(Node_("Bottom_Left", -width / 2, 0));
        obj.m_Children.Add(Collider_Node("Collider_Drag", 8, new Vector2(0, height / 2), new Vector2(width, height), Behaviour("Collider_Drag_Object",
            new Dictionary<string, object> { ["m_Collider_Object_Can_Move"] = "@Object/Collider_Move" })));
        obj.m_Children.Add(Collider_Node("Collider_Move", 7, new Vector2(0, (height + 0.3f) / 2), new Vector2(width, height + 0.3f), Behaviour("Collider_Object_Can_Move", new())));
        obj.m_Children.Add(Collider_Node("Collider_Hold_Drop", 6, new Vector2(0, height), new Vector2(width * 0.9f, 0.2f), Behaviour("Collider_Detect_Drop", new())));
        if (markers != null)
            foreach (var (markerName, at) in markers) obj.m_Children.Add(Node_(markerName, at.X, at.Y));
        var root = Node_(name);
        root.m_Children.Add(obj);
        return new Model_Prefap { m_Name = name, m_Root = root };
    }

    /// <summary>The room's floor as the real room has it: no drag collider, a wide move collider and landing band at the floor line.</summary>
    public static Model_Prefap Floor_Template()
    {
        var fields = new Dictionary<string, object>
        {
            ["m_Is_Allow_Drag_And_Drop"] = false,
            ["m_Is_Has_Children"] = true,
            ["m_Dont_Update_Parent_Sprite"] = true,
            ["m_Sprite"] = "@Object/Sprite",
            ["m_Holder_Children"] = "@Object/Holder_Children",
            ["m_Point_Check_Inside_Object"] = "@Object/Anchor_Point",
            ["m_Pos_Top_Right"] = "@Object/Top_Right",
            ["m_Pos_Bottom_Left"] = "@Object/Bottom_Left",
            ["m_Collider_Hold_Drop"] = "@Object/Collider_Hold_Drop",
            ["m_Collider_Object_Can_Move"] = "@Object/Collider_Move",
        };
        var obj = Node_("Object");
        obj.m_Components.Add(Behaviour("Base_Object", fields));
        obj.m_Children.Add(new Model_Prefap_Node { m_Name = "Sprite", m_Sprite = new Model_Prefap_Sprite { m_Art = "", m_Sorting_Layer = "Background" } });
        obj.m_Children.Add(Node_("Holder_Children", 0, Floor_Y));
        obj.m_Children.Add(Node_("Anchor_Point", 0, Floor_Y));
        obj.m_Children.Add(Node_("Top_Right", 20, 5.4f));
        obj.m_Children.Add(Node_("Bottom_Left", -20, -5.4f));
        obj.m_Children.Add(Collider_Node("Collider_Move", 7, new Vector2(0, Floor_Y), new Vector2(40, 1.6f), Behaviour("Collider_Object_Can_Move", new())));
        obj.m_Children.Add(Collider_Node("Collider_Hold_Drop", 6, new Vector2(0, Floor_Y), new Vector2(40, 1.6f), Behaviour("Collider_Detect_Drop", new())));
        var root = Node_("Room_Normal_F1");
        root.m_Children.Add(obj);
        return new Model_Prefap { m_Name = "Room_Normal_F1", m_Root = root };
    }

    public static Model_Prefap_Component Behaviour(string type, Dictionary<string, object> fields) =>
        new() { m_Type = type, m_Fields = JsonSerializer.SerializeToElement(fields) };

    private static Model_Prefap_Node Node_(string name, float x = 0, float y = 0) =>
        new() { m_Name = name, m_Position = new Vector3(x, y, 0) };

    private static Model_Prefap_Node Collider_Node(string name, int layer, Vector2 offset, Vector2 size, Model_Prefap_Component behaviour)
    {
        var node = Node_(name);
        node.m_Colliders.Add(new Model_Prefap_Collider { m_Shape = Prefap_Collider_Shape.Box, m_Layer = layer, m_Offset = offset, m_Size = size });
        node.m_Components.Add(behaviour);
        return node;
    }
}
