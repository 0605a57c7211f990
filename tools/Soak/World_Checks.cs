using Playhouse.Engine.Core;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Persistence;

namespace Playhouse.Tools.Soak;

/// <summary>What must hold of an open room and its store, whatever was played or damaged before.</summary>
public static class World_Checks
{
    /// <summary>
    /// Each object is built once; each object standing under another is listed once, by that one, in the
    /// store, and its record names it as parent (a door's parent is its furniture's business).
    /// </summary>
    public static List<string> Tree_Faults(out int checkedObjects)
    {
        var faults = new List<string>();
        checkedObjects = 0;
        var registry = Room_Object_Registry.Instance;
        if (registry == null) return faults;
        var objects = registry.All_Objects.Where(Component.IsAlive).ToList();

        foreach (var group in objects.GroupBy(o => o.Get_Key_Object()))
            if (group.Count() > 1) faults.Add($"{group.Key} is built {group.Count()} times");

        var lists = objects.Where(o => o.m_Model_Key_Object != null)
            .Select(o => (Key: o.Get_Key_Object(), Children: DataSaved_Object.Get_Object_All_Children(o.m_Model_Key_Object, true)))
            .ToList();
        foreach (var o in objects)
        {
            var parent = o.Get_Obj_Parent();
            if (parent == null || o.m_Model_Key_Object == null || o.Get_Part_Of_Anim_Character() != null) continue;
            checkedObjects++;
            var text = o.Get_Key_Object();
            var by = lists.Where(l => l.Children.Contains(text)).Select(l => l.Key).ToList();
            int listed = lists.Sum(l => l.Children.Count(c => c == text));
            if (listed != 1) faults.Add($"{text} is listed {listed} times ({string.Join(", ", by)})");
            else if (by[0] != parent.Get_Key_Object()) faults.Add($"{text} stands under {parent.Get_Key_Object()} but is listed by {by[0]}");
            if (!o.Get_Is_Door() && DataSaved_Object.Get_Object_Parent(o.m_Model_Key_Object) != parent.m_Model_Key_Object)
                faults.Add($"{text} stands under {parent.Get_Key_Object()} but its record names {DataSaved_Object.Get_Object_Parent(o.m_Model_Key_Object)}");
        }
        return faults;
    }
}
