namespace Playhouse.Game.DragDrop;

/// <summary>
/// The room about to close brings every motion to its end first, so the store keeps what the player saw
/// land: the carried object is let go where it is, falls end on their targets, glides and hops jump to
/// their ends (which save, as they would have a moment later), and whatever still stands somewhere other
/// than its record says is saved where it stands, in one batch.
/// </summary>
public static class Room_Settle
{
    /// <summary>Motions started by the end of others (a landing starts a hop): a few rounds reach rest.</summary>
    public const int Max_Rounds = 20;

    public static void Settle_Before_Leaving()
    {
        var registry = Room_Object_Registry.Instance;
        Log.Info($"======> Room_Settle : the room closes ({registry?.All_Objects.Count ?? 0} objects, controller {(Base_Drag_And_Drop.Instance != null ? "here" : "gone")})");
        if (registry == null) return;
        Base_Drag_And_Drop.Instance?.Let_Go_Where_It_Is();

        var tweens = GameHost.Current.Tweens;
        for (int round = 0; round < Max_Rounds; round++)
        {
            bool moving = false;
            foreach (var o in registry.All_Objects.ToArray())
            {
                if (!Component.IsAlive(o)) continue;
                var mover = o.m_Collider_Object_Can_Move;
                if (mover != null && mover.m_Is_Dropping)
                {
                    mover.Land_Now();
                    moving = true;
                }
                if (Component.IsAlive(o) && o.m_Clothes_Controller != null && o.m_Clothes_Controller.Get_Is_Dropping())
                {
                    o.End_Drop_Clothes();
                    moving = true;
                }
                if (!Component.IsAlive(o)) continue;
                moving |= tweens.Kill(o.Get_Anchor(), complete: true) > 0;
                if (Component.IsAlive(o)) moving |= tweens.Kill(o.Node, complete: true) > 0;
            }
            if (!moving) break;
        }
        Save_Where_Shown(registry);
    }

    /// <summary>
    /// Every object at rest whose record says another place or parent than the room shows is saved as shown:
    /// its parent lists it, no other object does, and its own record names that parent and that place.
    /// </summary>
    public static int Save_Where_Shown(Room_Object_Registry registry)
    {
        var objects = registry.All_Objects.Where(Is_Saved_Where_It_Stands).ToList();
        int saved = 0;
        using var batch = Utils.Begin_Save_Batch();
        foreach (var o in objects)
        {
            var key = o.m_Model_Key_Object;
            var text = key.Get_String_Key_Object();
            var parent = o.Get_Obj_Parent();
            // Under a door or a character the parent is theirs to keep; only the place is compared.
            if (parent != null && !Is_Saved_Where_It_Stands(parent) && !Is_Top(parent)) parent = null;
            var local = o.Get_Anchor().LocalPosition;
            var stored = DataSaved_Object.Get_Object_Position(key);
            bool samePlace = stored.X == local.X && stored.Y == local.Y;
            bool sameParent = parent == null
                || (DataSaved_Object.Get_Object_Parent(key) == parent.m_Model_Key_Object
                    && DataSaved_Object.Get_Object_All_Children(parent.m_Model_Key_Object, true).Contains(text));
            if (samePlace && sameParent) continue;

            if (!sameParent)
            {
                foreach (var other in objects)
                {
                    if (other == parent || other == o) continue;
                    if (other.Get_Model_Tile_Object()?.m_All_Children?.Contains(text) != true
                        && !DataSaved_Object.Get_Object_All_Children(other.m_Model_Key_Object, true).Contains(text)) continue;
                    other.Remove_Children(key);
                    other.Save_Data();
                }
                parent.Add_Children(key);
                parent.Save_Data();
            }
            o.Save_Data();
            saved++;
            Log.Info($"======> Room_Settle : {text} saved where it stands, under {(parent == null ? "nothing" : parent.Get_Key_Object())}");
        }
        return saved;
    }

    private static bool Is_Top(Base_Object o) => Component.IsAlive(o) && o.Get_Obj_Parent() == null && o.m_Model_Key_Object != null;

    // What the room shows of an object is what its record keeps: not for a character (its own records),
    // a door (its parent is its furniture's business), an object on a character's body, hidden in a bin,
    // placed by its template, or one that has no record.
    private static bool Is_Saved_Where_It_Stands(Base_Object o) =>
        Component.IsAlive(o) && o.Is_Loaded && o.m_Model_Key_Object != null && !o.m_Dont_Update_Posititon_When_Start
        && !o.Get_Is_Door() && !o.Get_Is_Character() && o.Get_Part_Of_Anim_Character() == null && !o.m_Is_Tmp_Object
        && o.Get_Anchor().ActiveInHierarchy && !o.m_Is_In_Recycle_Bin && DataSaved_Object.Check_Contain_Key_Position(o.m_Model_Key_Object);
}
