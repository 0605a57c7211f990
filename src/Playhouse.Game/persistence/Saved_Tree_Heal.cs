using System.Globalization;

namespace Playhouse.Game.Persistence;

/// <summary>
/// Puts a room's saved tree back in order before the room builds from it. The tree is stored on both
/// sides (each object's parent entry, each parent's children list), and a kill, a half-finished move or a
/// damaged file can leave the two sides telling different stories. One rule settles every case:
/// <list type="bullet">
/// <item>an object stands under the parent its own record names, when that parent is an object with a
/// record; else under a parent that lists it; else, when nobody has it, on the floor of the room it
/// belongs to;</item>
/// <item>a cycle (or an object naming itself) is broken by putting one of its objects on the floor;</item>
/// <item>each parent's list is its children exactly once each, in their stored order, the ones it was
/// missing added at the end; an entry that names no object with a record, or an object that stands
/// elsewhere, is dropped;</item>
/// <item>a position, scale or rotation that is not a finite, sensible number reads as the object's default
/// place.</item>
/// </list>
/// Every repair is written in one batch and logged once. No record is ever deleted: at worst an entry of
/// a list goes, and the object it named (if any) keeps its record and its place by the rule above.
/// </summary>
/// <remarks>
/// A character, what is in a hand and what lies in a recycle bin can be in no list on purpose (a character
/// in the tray, a cup held, a toy thrown away): such an object is never taken in by a floor. A character is
/// nobody's parent but for what it holds. A room only writes the lists and entries of its own objects; the
/// other floor mends its own when it opens.
/// </remarks>
public static class Saved_Tree_Heal
{
    /// <summary>Farther than any room reaches; a stored place beyond it is damage, not a place.</summary>
    public const float Max_Abs_Position = 10000f;
    public const float Max_Abs_Rotation = 36000f;
    public const float Min_Abs_Scale = 0.01f;
    public const float Max_Abs_Scale = 100f;

    /// <summary>What the heal needs to know of the room being built.</summary>
    public sealed class Room
    {
        /// <summary>The room's top objects (the floor among them): they have no parent.</summary>
        public IReadOnlyList<Model_Key_Object> Tops = Array.Empty<Model_Key_Object>();
        /// <summary>Where an object with no place at all, or one taken out of a cycle, goes.</summary>
        public Model_Key_Object Floor;
        /// <summary>Whether an object that nobody has belongs to this room (and not to another floor).</summary>
        public Func<Model_Key_Object, bool> Belongs_Here = _ => true;
        /// <summary>The designer's default record of an object, or none.</summary>
        public Func<Model_Key_Object, Model_Tile_Object> Get_Default = _ => null;
    }

    /// <summary>Reconciles the stored tree of <paramref name="room"/>; the number of repairs written.</summary>
    public static int Run(Room room)
    {
        if (room?.Tops == null || room.Tops.Count == 0) return 0;
        var scan = Scan();
        var tops = new HashSet<Model_Key_Object>(room.Tops.Where(t => t is not null));
        var known = new List<Model_Key_Object>(tops);
        foreach (var key in scan.Records)
            if (!tops.Contains(key)) known.Add(key);
        var isKnown = new HashSet<Model_Key_Object>(known);
        var floor = room.Floor is not null && tops.Contains(room.Floor) ? room.Floor : null;

        // Each known object's children as stored, and who lists whom.
        var lists = new Dictionary<Model_Key_Object, List<string>>();
        var listers = new Dictionary<Model_Key_Object, List<Model_Key_Object>>();
        foreach (var key in known)
        {
            var texts = DataSaved_Object.Get_Object_All_Children(key, true);
            lists[key] = texts;
            if (Is_Character(key)) continue;
            foreach (var text in texts)
            {
                if (!Try_Parse_Key_Text(text, out var child) || !isKnown.Contains(child)) continue;
                if (!listers.TryGetValue(child, out var by)) listers[child] = by = new List<Model_Key_Object>();
                if (!by.Contains(key)) by.Add(key);
            }
        }

        // The parent of every object, by the rule; null for a top and for what is left alone.
        var parent = new Dictionary<Model_Key_Object, Model_Key_Object>();
        var stays_Out = new HashSet<Model_Key_Object>();
        foreach (var key in known)
        {
            if (tops.Contains(key)) continue;
            // In a hand, the character brings it back itself (its parent entry still names where it was
            // taken from): no list may build it a second time.
            if (scan.Held.Contains(key))
            {
                stays_Out.Add(key);
                continue;
            }
            // Whether a character is in the room or in the tray is its own records' business: a list that
            // names it keeps it (once), and none is made to.
            var named = Is_Character(key) ? null : DataSaved_Object.Get_Object_Parent(key);
            // Anywhere but in a hand a character is no parent: it keeps no list, so the object would never be
            // built again.
            if (named is not null && Is_Character(named)) named = null;
            if (named is not null && isKnown.Contains(named) && named != key)
            {
                parent[key] = named;
                continue;
            }
            var by = listers.TryGetValue(key, out var l) ? l.Where(p => p != key).ToList() : null;
            if (by is { Count: > 0 })
            {
                parent[key] = by[0];
                continue;
            }
            if (Is_Character(key) || DataSaved_Object.Get_Is_In_Recycle_Bin(key) || floor is null
                || !room.Belongs_Here(key))
            {
                stays_Out.Add(key);
                continue;
            }
            parent[key] = floor;
        }

        var notes = new List<string>();

        // Cycles: a walk up that comes back to where it has been never reaches a top.
        if (floor is not null) Break_Cycles(known, tops, parent, floor, room, notes);

        // The room's own objects: those whose way up ends at one of its tops.
        var inRoom = new HashSet<Model_Key_Object>(tops);
        foreach (var key in known)
            if (Reaches(key, tops, parent)) inRoom.Add(key);

        // Each parent's children by the rule, in store order (the order in which the missing are added back).
        var children = new Dictionary<Model_Key_Object, List<Model_Key_Object>>();
        foreach (var key in known)
        {
            if (!parent.TryGetValue(key, out var p)) continue;
            if (!children.TryGetValue(p, out var under)) children[p] = under = new List<Model_Key_Object>();
            under.Add(key);
        }

        using var batch = Utils.Begin_Save_Batch();
        int count = 0;

        foreach (var key in known)
        {
            if (!inRoom.Contains(key) || Is_Character(key)) continue;
            var stored = lists[key];
            var healed = new List<string>();
            var seen = new HashSet<Model_Key_Object>();
            // A list damaged a thousand times over says so once: the same drop is counted, not repeated.
            var dropped = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var text in stored)
            {
                string drop = null;
                if (!Try_Parse_Key_Text(text, out var child) || !isKnown.Contains(child))
                    drop = $"{Text(key)} listed \"{text}\", which names no saved object; the entry is dropped";
                else if (child == key)
                    drop = $"{Text(key)} listed itself; the entry is dropped";
                else if (!seen.Add(child))
                    drop = $"{Text(key)} listed {Text(child)} more than once; it is kept once";
                else if (!parent.TryGetValue(child, out var p) || p != key)
                    drop = $"{Text(key)} listed {Text(child)}, which stands under {(p is null ? "nothing here" : Text(p))}; the entry is dropped";
                else
                    healed.Add(Text(child));
                if (drop != null) dropped[drop] = dropped.GetValueOrDefault(drop) + 1;
            }
            foreach (var (drop, times) in dropped) notes.Add(times > 1 ? $"{drop} ({times} entries)" : drop);
            foreach (var child in children.TryGetValue(key, out var under) ? under : new List<Model_Key_Object>())
            {
                if (!seen.Add(child)) continue;
                healed.Add(Text(child));
                notes.Add($"{Text(child)} was in no list of its parent {Text(key)}; listed there again");
            }
            if (!healed.SequenceEqual(stored, StringComparer.Ordinal))
            {
                DataSaved_Object.Set_Object_All_Children(key, healed);
                count++;
            }
        }

        foreach (var key in known)
        {
            if (!inRoom.Contains(key)) continue;
            parent.TryGetValue(key, out var p);
            if (p is not null && DataSaved_Object.Get_Object_Parent(key) != p)
            {
                notes.Add($"{Text(key)} named {Describe_Parent(key)} as its parent; it stands under {Text(p)}");
                DataSaved_Object.Set_Object_Parent(key, p);
                count++;
            }
            count += Heal_Values(key, p, room.Get_Default(key), notes);
        }

        foreach (var note in notes) Log.Warning("======> Heal : " + note);
        return count;
    }

    // ----- values -------------------------------------------------------------------------------------------

    private static int Heal_Values(Model_Key_Object key, Model_Key_Object parent, Model_Tile_Object byDefault, List<string> notes)
    {
        int count = 0;
        // Only where it stood under its default parent is the default position a place in this parent.
        bool sameParent = byDefault is not null && byDefault.m_Type_Object_Parent == parent;
        var position = DataSaved_Object.Get_Object_Position(key);
        if (!Is_Place(position))
        {
            var place = sameParent && Is_Place(byDefault.m_Posision) ? byDefault.m_Posision : Vector3.Zero;
            notes.Add($"{Text(key)} had the position {Show(position)}; it stands at {Show(place)} again");
            DataSaved_Object.Set_Object_Position(key, place);
            count++;
        }
        var scale = DataSaved_Object.Get_Object_Scale(key);
        if (!Is_Scale(scale))
        {
            var fallback = byDefault is not null && Is_Scale(byDefault.m_Scale) ? byDefault.m_Scale : new Vector3(1, 1, 0);
            notes.Add($"{Text(key)} had the scale {Show(scale)}; it is {Show(fallback)} again");
            DataSaved_Object.Set_Object_Scale(key, fallback);
            count++;
        }
        var rotation = DataSaved_Object.Get_Object_Rotation(key);
        if (!Is_Rotation(rotation))
        {
            var fallback = byDefault is not null && Is_Rotation(byDefault.m_Rotation) ? byDefault.m_Rotation : Vector3.Zero;
            notes.Add($"{Text(key)} had the rotation {Show(rotation)}; it is {Show(fallback)} again");
            DataSaved_Object.Set_Object_Rotation(key, fallback);
            count++;
        }
        return count;
    }

    public static bool Is_Place(Vector3 v) => Finite.Is(v) && MathF.Abs(v.X) <= Max_Abs_Position && MathF.Abs(v.Y) <= Max_Abs_Position;

    public static bool Is_Rotation(Vector3 v) => Finite.Is(v) && MathF.Abs(v.X) <= Max_Abs_Rotation && MathF.Abs(v.Y) <= Max_Abs_Rotation;

    public static bool Is_Scale(Vector3 v) => Finite.Is(v) && Is_Scale(v.X) && Is_Scale(v.Y);

    private static bool Is_Scale(float s) => MathF.Abs(s) >= Min_Abs_Scale && MathF.Abs(s) <= Max_Abs_Scale;

    // ----- the tree --------------------------------------------------------------------------------------------

    private static void Break_Cycles(List<Model_Key_Object> known, HashSet<Model_Key_Object> tops,
        Dictionary<Model_Key_Object, Model_Key_Object> parent, Model_Key_Object floor, Room room, List<string> notes)
    {
        var done = new HashSet<Model_Key_Object>(tops);
        foreach (var start in known)
        {
            var path = new List<Model_Key_Object>();
            var onPath = new HashSet<Model_Key_Object>();
            var at = start;
            while (at is not null && !done.Contains(at))
            {
                if (!onPath.Add(at))
                {
                    // Back at an object of this walk: the objects from it on go round for ever. The first of
                    // them in store order (so the same one every time) goes down to the floor, if it is ours.
                    var ring = path.Skip(path.IndexOf(at)).ToList();
                    var cut = known.First(ring.Contains);
                    if (room.Belongs_Here(cut))
                    {
                        notes.Add($"{Text(cut)} was its own ancestor ({string.Join(" > ", ring.Select(Text))}); it stands on the floor {Text(floor)}");
                        parent[cut] = floor;
                    }
                    else
                    {
                        parent.Remove(cut);
                    }
                    break;
                }
                path.Add(at);
                parent.TryGetValue(at, out at);
            }
            foreach (var seen in path) done.Add(seen);
        }
    }

    private static bool Reaches(Model_Key_Object key, HashSet<Model_Key_Object> tops, Dictionary<Model_Key_Object, Model_Key_Object> parent)
    {
        // Cycles are broken by now; the bound only guards against a ring the cut did not reach.
        for (int steps = 0; key is not null && steps <= parent.Count + 1; steps++)
        {
            if (tops.Contains(key)) return true;
            parent.TryGetValue(key, out key);
        }
        return false;
    }

    private static string Describe_Parent(Model_Key_Object key)
    {
        var named = DataSaved_Object.Get_Object_Parent(key);
        return named is null ? "no object" : Text(named);
    }

    private static bool Is_Character(Model_Key_Object key) => Utils.Is_Character_Kind(key.m_Type_Object);

    // ----- reading the store ----------------------------------------------------------------------------------------

    private sealed class Store_Scan
    {
        public readonly List<Model_Key_Object> Records = new();
        public readonly HashSet<Model_Key_Object> Held = new();
    }

    /// <summary>Every object with a record (its position entry), in store order, and every object in a character's hand.</summary>
    private static Store_Scan Scan()
    {
        var scan = new Store_Scan();
        var suffix = UtilGame.Compose_Key("", UtilGame.Child_None);
        foreach (var (stored, value) in UtilGame.Plain_All())
        {
            if (!stored.EndsWith(suffix, StringComparison.Ordinal)) continue;
            var logical = stored.AsSpan(0, stored.Length - suffix.Length);
            if (logical.StartsWith(DataSaved_Object.KEY_Object_Position, StringComparison.Ordinal))
            {
                var text = logical[DataSaved_Object.KEY_Object_Position.Length..].ToString();
                if (Try_Parse_Key_Text(text, out var key) && Enum.IsDefined(key.m_Type_Object)) scan.Records.Add(key);
            }
            else if (logical.StartsWith(DataSaved_Skin_Character.KEY_Object_In_Hand, StringComparison.Ordinal)
                     && Utils.Convert_String_To_Model_Key(value.AsText) is { } held)
            {
                scan.Held.Add(held);
            }
        }
        return scan;
    }

    /// <summary>
    /// A key text exactly as the game writes it: three whole numbers joined by "_". Looser readings (a bare
    /// number reads as a kind with variant and instance 0) are fine for a parent entry, but a list entry that
    /// is not a key the game wrote names no object.
    /// </summary>
    public static bool Try_Parse_Key_Text(string text, out Model_Key_Object key)
    {
        key = null;
        if (string.IsNullOrEmpty(text)) return false;
        var parts = text.Split('_');
        if (parts.Length != 3) return false;
        var n = new int[3];
        for (int i = 0; i < 3; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i])) return false;
        key = new Model_Key_Object(n[0], n[1], n[2]);
        return true;
    }

    private static string Text(Model_Key_Object key) => key.Get_String_Key_Object();

    private static string Show(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X}, {v.Y})");
}
