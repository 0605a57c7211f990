/*
 * Builds a tiny room from code so that a test can exercise room objects on their own. A test fills
 * the template table through Template, stores records through Record, then calls Start and Load,
 * in that order, because Build reads the templates, the queued keys and the expected count when
 * the scene is made. Build instantiates the parentless records; a child is reached through its
 * parent's stored list. After loading, Step and Seconds advance the host by fixed frames, and Get
 * finds objects by key. Templates.Object supplies prefabs whose field paths and node names must
 * agree.
 */
using System.Text.Json;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.Objects;

/// <summary>
/// A small room built in the test: the room's managers plus objects made from templates written here,
/// each placed from a record the test stores first. Keeps a rule's test free of the designer's furniture.
/// </summary>
public sealed class TestRoom : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestRoom()
    {
        // The fixed seed keeps random choices drawn from the host the same from run to run.
        Host = new GameHost(seed: 7);
        Host.Scenes.Register(0, "Test_Room", Build);
    }

    public GameHost Host { get; }
    public Data_Manager Manager => Data_Manager.Instance;
    public Room_Object_Registry Registry => Room_Object_Registry.Instance;
    public Node Objects { get; private set; }
    /// <summary>Floor-1 kinds index their group list by their own number, so any floor-1 kind can take a test template.</summary>
    public Data_Prefaps Prefaps { get; } = new()
    {
        m_Data_Object_Room_Normal_Floor_1 = new Data_Object_Room { m_All_Data_Prefaps = new Model_Prefap[(int)Type_Object.Room_Normal_F1_Total] },
    };

    /// <summary>Expected objects of the loading count; by default the number of objects placed.</summary>
    public int Expected { get; set; } = -1;

    private readonly List<(Model_Key_Object Key, Node Parent)> _placed = new();

    /// <summary>
    /// The kind's number is the array index, so a kind at or above Room_Normal_F1_Total throws.
    /// </summary>
    public void Template(Type_Object kind, Model_Prefap template) =>
        Prefaps.m_Data_Object_Room_Normal_Floor_1.m_All_Data_Prefaps[(int)kind] = template;

    /// <summary>
    /// Counts children as well as top objects, since Load waits for both: two top records and one
    /// child make 3.
    /// </summary>
    private int _records;

    /// <summary>Stores a record and, for a top object, asks for it to be built when the room starts.</summary>
    public Model_Key_Object Record(Type_Object kind, Vector2 position, Model_Key_Object parent = null, int order = 10,
        string layer = "Default", int instance = 0)
    {
        // The middle number is fixed at 0, so two records of one kind need different instance
        // numbers or they share a key.
        var key = new Model_Key_Object((int)kind, 0, instance);
        var record = new Model_Tile_Object
        {
            m_Type_Object = kind,
            m_Type_Sub_Object_2 = (Type_Sub_Object_2)instance,
            m_Posision = new Vector3(position, 0),
            m_Scale = Vector3.One,
            m_Order_In_Layer = order,
            m_Sorting_Layer = layer,
            m_Type_Object_Parent = parent,
        };
        Utils.Save_Model_Tile_Object(key, record);
        _records++;
        // A child is not queued for Build; it is only listed under its parent, which has to create
        // it while loading.
        if (parent != null) DataSaved_Object.Add_Object_To_All_Children(parent, key);
        else _placed.Add((key, null));
        return key;
    }

    public TestRoom Start()
    {
        // A negative value means the test chose no number. It must be settled before the scene
        // starts, because Build copies it into the room's configuration.
        if (Expected < 0) Expected = _records;
        Host.Scenes.Start(0);
        return this;
    }

    /// <summary>Runs until every object of the room has loaded and built its children.</summary>
    public TestRoom Load(int max = 120)
    {
        for (int i = 0; i < max; i++)
        {
            Step();
            // All is true for an empty registry, hence the test for a count above zero. The
            // objects present can also be finished while others have yet to register, which the
            // comparison with Expected catches.
            if (Registry.All_Objects.Count > 0 && Registry.All_Objects.All(o => o.Is_Loaded && o.Is_Children_Created)
                && Registry.All_Objects.Count >= Expected) return this;
        }
        // Reached after max steps, two seconds of game time by default, so a stuck room fails here
        // and not in a later assertion.
        throw new TimeoutException("the test room did not load");
    }

    private void Build(Scene scene)
    {
        Room_Physics_Layers.Configure(Host.Physics);
        Room_Steps.Room_Camera(scene, z: -10);
        Room_Steps.Room_Keepers(scene);
        Room_Steps.Object_Registry(scene);
        var config = new Data_Config_Object_Default { m_Sum_Object_In_Scene = Expected };
        var manager = Room_Steps.Room_Manager(scene, m =>
        {
            m.m_Data_Prefaps = Prefaps;
            m.m_Data_Config_Object_Default_Manager = new Data_Config_Object_Default_Manager { m_All_Data_Default_Config = new[] { config } };
            m.m_Type_House = Type_House.House_Normal_Floor_1;
        });
        Objects = scene.CreateNode("Room_Objects");
        foreach (var (key, _) in _placed)
        {
            var o = Prefap_Builder.Instantiate_Object(Prefaps.Get_Pref_Objects(key), Objects, key);
            // The first object that instantiates becomes the floor unless the manager already has
            // one, so the order of Record calls matters.
            if (o != null && manager.m_Floor_Of_Room == null) manager.m_Floor_Of_Room = o;
        }
    }

    public Base_Object Get(Model_Key_Object key) => Registry.Get_Base_Object(key);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    /// <summary>
    /// Rounding keeps a product just under a whole number from losing a frame; 0.5 seconds gives 30
    /// steps.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    public void Dispose() => Host.Dispose();
}

/// <summary>Room-object templates written in code, laid out as the content files lay them out.</summary>
public static class Templates
{
    /// <summary>
    /// The origin is the middle of the bottom edge: with w 2 and h 1 the corners are (1, 1) and
    /// (-1, 0), and the children's holder sits at height 1.
    /// </summary>
    public static Model_Prefap Object(string name, float w, float h, bool container = false, bool drag = true,
        Vector2[] places = null, Type_Object[] placeKinds = null, Action<Dictionary<string, object>> fields = null,
        params (string Type, object Fields)[] behaviours)
    {
        var f = new Dictionary<string, object>
        {
            ["m_Is_Allow_Drag_And_Drop"] = drag,
            ["m_Is_Has_Children"] = container,
            ["m_Sprite"] = "@Object/Sprite",
            ["m_Holder_Children"] = "@Object/Holder_Children",
            ["m_Point_Check_Inside_Object"] = "@Object/Anchor_Point",
            ["m_Pos_Top_Right"] = "@Object/Top_Right",
            ["m_Pos_Bottom_Left"] = "@Object/Bottom_Left",
            ["m_Collider_Object_Can_Move"] = "@Object/Collider_Move",
            ["m_Collider_Drag_Object"] = "@Object/Collider_Drag",
        };
        // Holder_Children must stay second in this list, because the places are added below
        // through children[1].
        var children = new List<Model_Prefap_Node>
        {
            new() { m_Name = "Sprite", m_Sprite = new Model_Prefap_Sprite { m_Art = "test/" + name, m_Pivot = new Vector2(0.5f, 0) } },
            new() { m_Name = "Holder_Children", m_Position = new Vector3(0, h, 0) },
            new() { m_Name = "Anchor_Point" },
            new() { m_Name = "Top_Right", m_Position = new Vector3(w / 2, h, 0) },
            new() { m_Name = "Bottom_Left", m_Position = new Vector3(-w / 2, 0, 0) },
            Collider_Node("Collider_Drag", 8, w, h, "Collider_Drag_Object", new { m_Collider_Object_Can_Move = "@Object/Collider_Move" }),
            Collider_Node("Collider_Move", 7, w, h + 0.5f, "Collider_Object_Can_Move", new { }),
        };
        if (container)
        {
            f["m_Collider_Hold_Drop"] = "@Object/Collider_Hold_Drop";
            var hold = new Model_Prefap_Node { m_Name = "Collider_Hold_Drop" };
            // The drop surface is a band 0.2 high around the top edge; for h 1 it spans 0.9 to
            // 1.1.
            hold.m_Colliders.Add(new Model_Prefap_Collider
            {
                m_Shape = Prefap_Collider_Shape.Polygon, m_Layer = 6,
                m_Points = { new(-w / 2, h - 0.1f), new(w / 2, h - 0.1f), new(w / 2, h + 0.1f), new(-w / 2, h + 0.1f) },
            });
            hold.m_Components.Add(Component("Collider_Detect_Drop", new { }));
            children.Add(hold);
        }
        if (places != null)
        {
            f["m_Is_Using_Default_Auto_Move"] = true;
            // These paths must match the Place_ names made in the loop below. Places are relative
            // to the holder, so (0, 0) lies on the object's top edge.
            f["m_Pos_Default_Auto_Move"] = places.Select((_, i) => "@Object/Holder_Children/Place_" + i).ToArray();
            f["m_Key_Default_Auto_Move"] = (placeKinds ?? Array.Empty<Type_Object>()).Select(k => k + "/0/0").ToArray();
            for (int i = 0; i < places.Length; i++)
                children[1].m_Children.Add(new Model_Prefap_Node { m_Name = "Place_" + i, m_Position = new Vector3(places[i], 0) });
        }
        // Runs after the defaults and before the dictionary becomes JSON, so a test can replace or
        // remove any default; later changes to f would be lost.
        fields?.Invoke(f);
        var objectNode = new Model_Prefap_Node { m_Name = "Object", m_Children = children };
        objectNode.m_Components.Add(Component("Base_Object", f));
        foreach (var (type, extra) in behaviours) objectNode.m_Components.Add(Component(type, extra));
        return new Model_Prefap { m_Name = name, m_Root = new Model_Prefap_Node { m_Name = name, m_Children = { objectNode } } };
    }

    private static Model_Prefap_Node Collider_Node(string name, int layer, float w, float h, string behaviour, object fields)
    {
        var node = new Model_Prefap_Node { m_Name = name };
        // The box is raised by half its height to stand on the origin. For h 1 the move collider
        // is 1.5 high and centred at 0.75.
        node.m_Colliders.Add(new Model_Prefap_Collider
        {
            m_Shape = Prefap_Collider_Shape.Box, m_Layer = layer, m_Offset = new Vector2(0, h / 2), m_Size = new Vector2(w, h),
        });
        node.m_Components.Add(Component(behaviour, fields));
        return node;
    }

    /// <summary>
    /// With a parameter typed as object the serializer writes the runtime type, so dictionaries and
    /// anonymous objects both work.
    /// </summary>
    private static Model_Prefap_Component Component(string type, object fields) => new()
    {
        m_Type = type,
        m_Fields = JsonSerializer.SerializeToElement(fields),
    };
}
