using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.DragDrop;

namespace Playhouse.Game.Tests.Objects.Taps;

/// <summary>
/// Templates of tappable things for the small test room, and a room that hears every sound its objects
/// play (one-shots in order, loops as "+name" when they start and "-name" when they stop).
/// </summary>
public static class Tap_Room
{
    public static Model_Prefap Lamp(string behaviour = "Light_OnClick", Dictionary<string, object> fields = null)
    {
        var f = new Dictionary<string, object>
        {
            ["m_Max_Sprite"] = 2,
            ["m_Is_Using_Sound"] = true,
            ["m_SoundOnName"] = "Light On",
            ["m_SoundOffName"] = "Light Off",
            ["m_Obj_Light"] = new[] { "@Object/Light" },
        };
        if (fields != null)
            foreach (var (k, v) in fields) f[k] = v;
        return Drag_Room.Box("Lamp", 1f, 2f, new() { ["m_Is_Allow_Drag_And_Drop"] = false },
            new Dictionary<string, Vector2> { ["Light"] = new(0, 2.2f) }, Drag_Room.Behaviour(behaviour, f));
    }

    /// <summary>A tap over a basin: water effect at the spout, the water's zone below it.</summary>
    public static Model_Prefap Water_Tap()
    {
        var template = Drag_Room.Box("Tap", 1f, 1f, new() { ["m_Is_Allow_Drag_And_Drop"] = false },
            new Dictionary<string, Vector2> { ["Zone"] = new(0, 0.2f) },
            Drag_Room.Behaviour("WaterTap_Controller", new()
            {
                ["m_Collider_Watering"] = "@Object/Zone",
                ["showerFXParent"] = "@Object/Water",
                ["m_Sound_Status_Open"] = "Tap Open",
                ["m_Sound_Status_Close"] = "Tap Close",
            }));
        var obj = template.m_Root.m_Children[0];
        obj.m_Children.Add(new Model_Prefap_Node
        {
            m_Name = "Water",
            m_Position = new Vector3(0, 0.8f, 0),
            m_Components = { Drag_Room.Behaviour("Particle_Effect", new() { ["m_Preset"] = "Water_Stream", ["m_Loop"] = false }) },
        });
        return template;
    }

    /// <summary>A bin of 1.2 × 1.2 with its opening (sensor and drop point) on top.</summary>
    public static Model_Prefap Bin()
    {
        var template = Drag_Room.Box("Bin", 1.2f, 1.2f, new() { ["m_Is_Allow_Drag_And_Drop"] = false },
            new Dictionary<string, Vector2> { ["Drop_Point"] = new(0, 1.0f) },
            Drag_Room.Behaviour("Recycle_Bin_Controller", new() { ["m_Pos_Move_Object"] = "@Object/Drop_Point" }),
            Drag_Room.Behaviour("Recycle_Bin_Click", new() { ["m_Recycle_Bin_Controller"] = "@Object" }));
        var obj = template.m_Root.m_Children[0];
        obj.m_Children.Add(new Model_Prefap_Node
        {
            m_Name = "Sensor",
            m_Colliders = { new Model_Prefap_Collider { m_Shape = Prefap_Collider_Shape.Box, m_Is_Trigger = true, m_Offset = new Vector2(0, 1.6f), m_Size = new Vector2(1.6f, 1.4f) } },
            m_Components = { Drag_Room.Behaviour("Recycle_Bin_Collision", new() { ["m_Recycle_Bin_Controller"] = "@Object" }) },
        });
        return template;
    }

    public static Model_Prefap Cup(string name = "Cup", bool barred = false) =>
        Drag_Room.Box(name, 0.4f, 0.4f, new() { ["m_Is_Lock_Move_In_Recycle_Bin"] = barred });

    /// <summary>The middle of a box's drag collider (where a child taps it).</summary>
    public static Vector3 Middle(Base_Object o)
    {
        var c = o.m_Collider_Drag_Object.Node.GetComponent<Playhouse.Engine.Physics.Collider2D>().Bounds.Center;
        return new Vector3(c.X, c.Y, 0);
    }
}

/// <summary>
/// Everything the objects of one test played, in order. Made before the room, it listens to the room
/// the test opens next (the sounds of loading included).
/// </summary>
public sealed class Heard : IDisposable
{
    [ThreadStatic] private static Heard t_pending;

    public readonly List<string> Sounds = new();

    public Heard() => t_pending = this;

    /// <summary>The room's game has started: the listener of this thread's test, if any, hears it.</summary>
    public static void Listen_To(Playhouse.Engine.Core.GameHost host)
    {
        var heard = t_pending;
        if (heard == null) return;
        host.MakeCurrent();
        Object_Sound.Player = s => heard.Sounds.Add(s);
        Object_Sound.Loop_Player = (s, on) => heard.Sounds.Add((on ? "+" : "-") + s);
    }

    public void Clear() => Sounds.Clear();

    public void Dispose()
    {
        if (t_pending == this) t_pending = null;
    }
}
