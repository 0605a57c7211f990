using System.Globalization;
using System.Text;
using System.Text.Json;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.DragDrop;

/// <summary>
/// A picture of the room's objects for replays and their checks: where each object stands, in the world
/// and on the reference screen as replays give pointer positions (1920 × 1080, origin at the TOP left),
/// where it can be grabbed (its drag collider's centre) and where things dropped into it land, how it is
/// drawn, and what it allows.
/// </summary>
public static class Scene_Dump
{
    public sealed class Entry
    {
        public string Key;
        public string Kind;
        public string Parent;
        public Vector3 World;
        public Vector2 Screen;
        /// <summary>The drag collider's centre on screen; none for an object nobody can grab.</summary>
        public Vector2? Screen_Grab;
        /// <summary>Screen box of the landing zone, top-left origin: (left, top, right, bottom).</summary>
        public Vector4? Screen_Drop_Area;
        public string Layer;
        public int Order;
        public float Z;
        public bool On_Screen;
        public bool Draggable;
        public bool Takes_Children;
        public bool Door;
        /// <summary>The object's tap behaviour by name (what a tap on it does), or none.</summary>
        public string Tap;
        /// <summary>The stored tap state (On 0, Off 1, …).</summary>
        public int State;
        /// <summary>Lying inside a recycle bin (hidden until the bin gives it back).</summary>
        public bool In_Bin;
        /// <summary>A pot's growth step (-1 empty); none for anything else.</summary>
        public int? Plant_Step;
    }

    /// <summary>Every registered object of the active room, in registration order; empty outside a room.</summary>
    public static List<Entry> Collect()
    {
        var list = new List<Entry>();
        var registry = Room_Object_Registry.Instance;
        var camera = Camera.Main;
        if (registry == null) return list;
        foreach (var o in registry.All_Objects)
        {
            if (!Component.IsAlive(o)) continue;
            var anchor = o.Get_Anchor();
            var entry = new Entry
            {
                Key = o.Get_Key_Object(),
                Kind = Kind_Name(o.Get_Curr_Type_Object()),
                Parent = o.Get_Obj_Parent()?.Get_Key_Object() ?? "",
                World = anchor.Position,
                Screen = To_Screen(camera, anchor.Position),
                Layer = o.Get_Sorting_Layer_Name(),
                Order = o.Get_Order_In_Layer(false),
                Z = o.Get_Pos_Z_Check_Order(false),
                Draggable = o.m_Is_Allow_Drag_And_Drop,
                Takes_Children = o.m_Is_Has_Children,
                Door = o.m_Is_Door,
                Tap = o.Get_Base_Click()?.GetType().Name,
                State = DataSaved_Object.Get_ID_Status_Object(o.m_Model_Key_Object),
                In_Bin = o.m_Is_In_Recycle_Bin,
                Plant_Step = o.GetComponent<IPlant_Tree_Controller>() != null ? (int)DataSaved_Object.Get_Step_Plant_Tree(o.m_Model_Key_Object) : null,
            };
            if (o.m_Collider_Drag_Object != null && o.m_Collider_Drag_Object.m_Collider != null)
                entry.Screen_Grab = To_Screen(camera, o.m_Collider_Drag_Object.Get_Pos_Point_Center());
            if (o.m_Collider_Hold_Drop != null)
            {
                var b = o.m_Collider_Hold_Drop.Bounds;
                var topLeft = To_Screen(camera, new Vector3(b.Min.X, b.Max.Y, 0));
                var bottomRight = To_Screen(camera, new Vector3(b.Max.X, b.Min.Y, 0));
                entry.Screen_Drop_Area = new Vector4(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
            }
            var probe = entry.Screen_Grab ?? entry.Screen;
            entry.On_Screen = anchor.ActiveInHierarchy && probe.X >= 0 && probe.X <= ScreenRect.ReferenceWidth
                              && probe.Y >= 0 && probe.Y <= ScreenRect.ReferenceHeight;
            list.Add(entry);
        }
        return list;
    }

    /// <summary>Writes <see cref="Collect"/> as JSON to <paramref name="path"/>; false (logged) when it cannot be written.</summary>
    public static bool Write(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(path, To_Json(Collect()), new UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"======> Scene_Dump : cannot write {path}: {e.Message}");
            return false;
        }
    }

    public static string To_Json(List<Entry> entries)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("scene", GameHost.Current?.Scenes.ActiveScene?.Name ?? "");
            w.WriteString("screen", "1920x1080, origin top-left, y down");
            var camera = Camera.Main;
            if (camera != null)
            {
                var c = camera.Node.Position;
                w.WritePropertyName("camera");
                Numbers(w, c.X, c.Y);
            }
            Town_Dump.Write(w, camera);
            w.WriteStartArray("objects");
            foreach (var e in entries)
            {
                w.WriteStartObject();
                w.WriteString("key", e.Key);
                w.WriteString("kind", e.Kind);
                w.WriteString("parent", e.Parent);
                w.WritePropertyName("world");
                Numbers(w, e.World.X, e.World.Y);
                w.WritePropertyName("screen");
                Numbers(w, e.Screen.X, e.Screen.Y);
                w.WritePropertyName("screen_grab");
                if (e.Screen_Grab is Vector2 g) Numbers(w, g.X, g.Y);
                else w.WriteNullValue();
                w.WritePropertyName("screen_drop_area");
                if (e.Screen_Drop_Area is Vector4 a) Numbers(w, a.X, a.Y, a.Z, a.W);
                else w.WriteNullValue();
                w.WriteString("layer", e.Layer);
                w.WriteNumber("order", e.Order);
                w.WriteNumber("z", Round(e.Z, 5));
                w.WriteBoolean("on_screen", e.On_Screen);
                w.WriteBoolean("draggable", e.Draggable);
                w.WriteBoolean("takes_children", e.Takes_Children);
                w.WriteBoolean("door", e.Door);
                if (e.Tap != null) w.WriteString("tap", e.Tap);
                else w.WriteNull("tap");
                w.WriteNumber("state", e.State);
                w.WriteBoolean("in_bin", e.In_Bin);
                if (e.Plant_Step is int step) w.WriteNumber("plant_step", step);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>World to the replay screen: reference pixels with the origin at the top left.</summary>
    public static Vector2 To_Screen(Camera camera, Vector3 world)
    {
        if (camera == null) return new Vector2(float.NaN, float.NaN);
        var s = camera.WorldToScreen(world);
        return new Vector2(s.X, ScreenRect.ReferenceHeight - s.Y);
    }

    private static string Kind_Name(Type_Object kind) =>
        Enum.IsDefined(kind) ? kind.ToString() : ((int)kind).ToString(CultureInfo.InvariantCulture);

    private static void Numbers(Utf8JsonWriter w, params float[] values)
    {
        w.WriteStartArray();
        foreach (var v in values)
        {
            if (float.IsFinite(v)) w.WriteNumberValue(Round(v, 2));
            else w.WriteNullValue();
        }
        w.WriteEndArray();
    }

    private static double Round(float v, int digits) => Math.Round((double)v, digits);
}
