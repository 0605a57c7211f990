using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Objects;

/// <summary>
/// Builds fresh nodes from an object template: the node tree with its placements, pictures, colliders
/// and behaviours, the behaviours' designer fields filled in (a field naming "@path" gets that node of
/// the new tree, or the behaviour of the field's type on it). Behaviours are found by class name among
/// the game's components; a name the game does not know is skipped (logged once) and its object works as
/// a plain object. The content check holds every name to <see cref="Behaviour_Types"/>, so only names on
/// the to-build list get that far.
/// <para>
/// The tree is assembled detached and only then put under its parent, so every behaviour wakes with its
/// fields already set, in tree order, as a template instantiation does.
/// </para>
/// </summary>
public static class Prefap_Builder
{
    private static readonly ConcurrentDictionary<string, bool> s_warned = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> s_fields = new();
    private static readonly Lazy<Dictionary<string, Type>> s_known = new(Find_Component_Types);

    // Behaviours from outside the game's own assembly (tests' stand-ins), known to one game only.
    private sealed class Registered_Behaviours
    {
        public readonly Dictionary<string, Type> Types = new(StringComparer.Ordinal);
    }

    /// <summary>Lets the running game build a behaviour from outside the game's own assembly from templates.</summary>
    public static void Register_Behaviour(string name, Type type)
    {
        if (string.IsNullOrEmpty(name) || type == null || !typeof(Component).IsAssignableFrom(type)) return;
        var context = GameHost.Current?.Context;
        if (context == null)
        {
            Log.Warning($"======> Behaviour {name} registered outside a running game: not kept");
            return;
        }
        context.Get_Or_Add(() => new Registered_Behaviours()).Types[name] = type;
    }

    /// <summary>
    /// A room object from <paramref name="template"/> under <paramref name="holder"/>, given a bare record
    /// with <paramref name="key"/> (it reads the rest from the store when it loads). None when there is no
    /// template or the template has no <see cref="Base_Object"/>.
    /// </summary>
    public static Base_Object Instantiate_Object(Model_Prefap template, Node holder, Model_Key_Object key)
    {
        if (template?.m_Root == null) return null;
        var root = Build(template.m_Root);
        var baseObject = root.GetComponentInChildren<Base_Object>(includeInactive: true);
        if (baseObject == null)
        {
            Warn_Once("nobase:" + template.m_Name, $"======> Template {template.m_Name} has no Base_Object; nothing is made");
            return null;
        }
        if (key != null) baseObject.m_Model_Tile_Object = new Model_Tile_Object
        {
            m_Type_Object = key.m_Type_Object,
            m_Type_Sub_Object = key.m_Type_Sub_Object,
            m_Type_Sub_Object_2 = key.m_Type_Sub_Object_2,
            m_Scale = Vector3.One,
        };
        Attach(root, holder);
        return baseObject;
    }

    /// <summary>Any template (an effect, a tile) as a new subtree under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public static Node Instantiate(Model_Prefap template, Node parent)
    {
        if (template?.m_Root == null) return null;
        var root = Build(template.m_Root);
        Attach(root, parent);
        return root;
    }

    private static void Attach(Node root, Node parent)
    {
        if (parent != null) root.SetParent(parent, false);
        else GameHost.Current?.Scenes.ActiveScene?.Add(root);
    }

    // The node paths and the behaviours waiting for their fields, only needed while one tree is built
    // (no behaviour wakes before the tree is attached, so builds do not nest): kept per thread and
    // emptied each time, rather than made anew for every object of a room.
    [ThreadStatic] private static Dictionary<string, Node> t_paths;
    // A template node's path from its template's root, made once per node of the content.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Model_Prefap_Node, string> s_child_Paths = new();
    [ThreadStatic] private static List<(Component Component, Model_Prefap_Component Data)> t_pending;

    private static Node Build(Model_Prefap_Node template)
    {
        var paths = t_paths ?? new Dictionary<string, Node>(StringComparer.Ordinal);
        var pending = t_pending ?? new List<(Component, Model_Prefap_Component)>();
        t_paths = null;
        t_pending = null;
        try
        {
            var root = Build_Node(template, "", paths, pending);
            foreach (var (component, data) in pending) Bind_Fields(component, data, paths);
            return root;
        }
        finally
        {
            paths.Clear();
            pending.Clear();
            t_paths = paths;
            t_pending = pending;
        }
    }

    private static Node Build_Node(Model_Prefap_Node t, string path, Dictionary<string, Node> paths,
        List<(Component, Model_Prefap_Component)> pending)
    {
        var node = new Node(string.IsNullOrEmpty(t.m_Name) ? "Node" : t.m_Name);
        if (!string.IsNullOrEmpty(t.m_Tag)) node.Tag = t.m_Tag;
        node.LocalPosition = t.m_Position;
        node.LocalScale = t.m_Scale;
        node.LocalEulerAngles = t.m_Rotation;
        if (!t.m_Is_Active) node.SetActive(false);
        paths[path] = node;

        if (t.m_Sprite != null) Add_Sprite(node, t.m_Sprite);
        foreach (var c in t.m_Colliders)
            if (c != null) Add_Collider(node, c);
        foreach (var data in t.m_Components)
        {
            if (data == null || string.IsNullOrEmpty(data.m_Type)) continue;
            var type = Find_Type(data.m_Type);
            if (type == null)
            {
                Warn_Once("type:" + data.m_Type, $"======> Behaviour {data.m_Type} is not one the game builds; objects carrying it act as plain objects");
                continue;
            }
            Component component;
            try
            {
                component = (Component)Activator.CreateInstance(type);
            }
            catch (Exception e) when (e is MissingMethodException or TargetInvocationException or MemberAccessException)
            {
                Warn_Once("new:" + data.m_Type, $"======> Behaviour {data.m_Type} cannot be made: {e.Message}");
                continue;
            }
            node.AddComponent(component);
            pending.Add((component, data));
        }
        foreach (var child in t.m_Children)
        {
            if (child == null) continue;
            if (!s_child_Paths.TryGetValue(child, out var childPath))
            {
                childPath = path.Length == 0 ? child.m_Name : path + "/" + child.m_Name;
                s_child_Paths.AddOrUpdate(child, childPath);
            }
            Build_Node(child, childPath, paths, pending).SetParent(node, false);
        }
        return node;
    }

    private static void Add_Sprite(Node node, Model_Prefap_Sprite s)
    {
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Sprite = string.IsNullOrEmpty(s.m_Art) ? null : s.m_Art;
        sprite.SortingLayerName = s.m_Sorting_Layer ?? SortingLayers.Default;
        sprite.SortingOrder = s.m_Order_In_Layer;
        sprite.Color = s.m_Color;
        sprite.Pivot = s.m_Pivot;
        sprite.FlipX = s.m_Flip_X;
        sprite.FlipY = s.m_Flip_Y;
        if (s.m_Size.X > 0 && s.m_Size.Y > 0)
        {
            sprite.DrawMode = s.m_Tiled ? SpriteDrawMode.Tiled : SpriteDrawMode.Sized;
            sprite.Size = s.m_Size;
        }
    }

    private static void Add_Collider(Node node, Model_Prefap_Collider c)
    {
        Collider2D collider;
        if (c.m_Shape == Prefap_Collider_Shape.Polygon)
        {
            var polygon = node.AddComponent<PolygonCollider2D>();
            polygon.SetPoints(c.m_Points.ToArray());
            collider = polygon;
        }
        else
        {
            var box = node.AddComponent<BoxCollider2D>();
            box.Size = c.m_Size;
            collider = box;
        }
        collider.Offset = c.m_Offset;
        collider.IsTrigger = c.m_Is_Trigger;
        if ((uint)c.m_Layer <= 31) node.Layer = c.m_Layer;
    }

    // ----- behaviours ------------------------------------------------------------------------------------

    /// <summary>The behaviours templates can name and the fields they read, for the content check.</summary>
    public static IBehaviour_Types Behaviour_Types { get; } = new Template_Behaviours();

    private sealed class Template_Behaviours : IBehaviour_Types
    {
        public bool Has_Behaviour(string name) => name != null && Find_Type(name) != null;

        public bool Has_Field(string behaviour, string field)
        {
            var type = behaviour == null ? null : Find_Type(behaviour);
            return type != null && field != null && Bindable_Fields(type).ContainsKey(field);
        }
    }

    private static Type Find_Type(string name)
    {
        if (GameHost.Current?.Context.Get<Registered_Behaviours>() is { } extra && extra.Types.TryGetValue(name, out var registered)) return registered;
        return s_known.Value.TryGetValue(name, out var type) ? type : null;
    }

    private static Dictionary<string, Type> Find_Component_Types()
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(Base_Object).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            map.TryAdd(type.Name, type);
        }
        return map;
    }

    private static void Bind_Fields(Component component, Model_Prefap_Component data, Dictionary<string, Node> paths)
    {
        if (data.m_Fields.ValueKind != JsonValueKind.Object) return;
        var type = component.GetType();
        var fields = Bindable_Fields(type);
        foreach (var property in data.m_Fields.EnumerateObject())
        {
            if (!fields.TryGetValue(property.Name, out var field))
            {
                Warn_Once($"field:{type.Name}.{property.Name}", $"======> {type.Name} has no field {property.Name}; the template's value is not used");
                continue;
            }
            try
            {
                if (Read_Value(field.FieldType, property.Value, paths, out var value))
                {
                    if (field.IsInitOnly)
                    {
                        // A read-only list is filled in place.
                        if (field.GetValue(component) is IList list && value is IList items)
                        {
                            list.Clear();
                            foreach (var item in items) list.Add(item);
                        }
                    }
                    else
                    {
                        field.SetValue(component, value);
                    }
                }
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                Warn_Once($"value:{type.Name}.{property.Name}", $"======> {type.Name}.{property.Name}: the template's value does not read ({e.Message})");
            }
        }
    }

    // Public instance fields, and read-only lists (filled in place).
    private static Dictionary<string, FieldInfo> Bindable_Fields(Type type) => s_fields.GetOrAdd(type, t =>
    {
        var d = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!f.IsInitOnly || Is_List(f.FieldType)) d.TryAdd(f.Name, f);
        return d;
    });

    private static bool Read_Value(Type fieldType, JsonElement element, Dictionary<string, Node> paths, out object value)
    {
        value = null;
        if (fieldType == typeof(Node))
        {
            value = Resolve_Node(element, paths);
            return true;
        }
        if (Is_Reference_Type(fieldType))
        {
            value = Resolve_Component(Resolve_Node(element, paths), fieldType);
            return true;
        }
        if (Is_List(fieldType))
        {
            var itemType = fieldType.GetGenericArguments()[0];
            if (itemType == typeof(Node) || Is_Reference_Type(itemType))
            {
                var list = (IList)Activator.CreateInstance(fieldType);
                if (element.ValueKind == JsonValueKind.Array)
                {
                    foreach (var item in element.EnumerateArray())
                    {
                        var node = Resolve_Node(item, paths);
                        var entry = itemType == typeof(Node) ? node : Resolve_Component(node, itemType);
                        if (entry != null) list.Add(entry);
                    }
                }
                value = list;
                return true;
            }
        }
        value = element.Deserialize(fieldType, CatalogueJson.LenientOptions);
        return true;
    }

    private static bool Is_List(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    // Components, and the hook interfaces through which one behaviour reaches another (of any of the
    // game's folders), are named by node.
    private static bool Is_Reference_Type(Type t) => typeof(Component).IsAssignableFrom(t) || (t.IsInterface && Is_Game_Namespace(t.Namespace));

    private static bool Is_Game_Namespace(string ns) =>
        ns != null && (ns == Game_Namespace || ns.StartsWith(Game_Namespace + ".", StringComparison.Ordinal));

    private const string Game_Namespace = "Playhouse.Game";

    // Every object built resolves a few dozen of these: the path is looked up from the element's own
    // bytes, without making a string of it (or of the path behind the '@').
    private static Node Resolve_Node(JsonElement element, Dictionary<string, Node> paths)
    {
        if (element.ValueKind != JsonValueKind.String) return null;
        var raw = System.Runtime.InteropServices.JsonMarshal.GetRawUtf8Value(element);
        if (raw.Length > 2 && raw.Length <= 258 && raw.IndexOf((byte)'\\') < 0)
        {
            Span<char> chars = stackalloc char[raw.Length];
            int count = System.Text.Encoding.UTF8.GetChars(raw[1..^1], chars);
            var text = chars[..count];
            if (text.Length == 0 || text[0] != '@') return null;
            return paths.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text[1..], out var found) ? found : null;
        }
        var plain = element.GetString();
        if (!Model_Prefap_Component.Is_Node_Reference(plain)) return null;
        return paths.TryGetValue(plain.Substring(1), out var node) ? node : null;
    }

    private static object Resolve_Component(Node node, Type type)
    {
        if (node == null) return null;
        foreach (var c in node.Components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    private static void Warn_Once(string key, string message)
    {
        if (s_warned.TryAdd(key, true)) Log.Warning(message);
    }
}
