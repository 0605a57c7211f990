/*
 * Interrupts a drag, a fall or a landing at a chosen moment, reopens the room from what was
 * stored, and checks the glass's parent, place and number of listings. Two kinds of ending are
 * played. A kill is a Copy of the store taken while the room is still open, and a quit is the end
 * of the using block, after which the same store is opened again. Hold_Glass_At starts each
 * gesture and leaves the release to the test, while Listed and Assert_Standing_On_Table judge the
 * outcome.
 */
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.Objects;
using Playhouse.Game.World;
using static Playhouse.Game.Tests.DragDrop.GroundFloorDragTests;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>
/// The room closes, or the game stops, in the middle of a gesture or a motion: what comes back at the next
/// start is one glass, listed once, standing where the player last saw it (or where it was landing).
/// </summary>
public class LeavingMidGestureTests
{
    private static readonly Model_Key_Object Floor = Drag_Room.Floor_Key;

    /// <summary>Presses the glass, holds it past the lift and carries it to <paramref name="to"/> (its grab point), without letting go.</summary>
    private static void Hold_Glass_At(RoomRun room, Func<Vector3, Vector3> to)
    {
        // The grab point is read before the press, since the glass moves once it is lifted, and
        // the target is worked out from that same point. No Up is sent, so on return the glass is
        // still in the hand.
        var glass = room.Get(Glass);
        var grab = glass.Get_Pos_Point_Center();
        var target = to(grab);
        room.Send(PointerEventKind.Down, grab);
        room.Seconds(0.3f);
        for (int i = 1; i <= 10; i++) room.Send(PointerEventKind.Move, Vector3.Lerp(grab, target, i / 10f));
    }

    /// <summary>The grab point that puts the glass's foot above the table's landing zone, <paramref name="height"/> up.</summary>
    private static Vector3 Above_Table(RoomRun room, float height)
    {
        var glass = room.Get(Glass);
        // The pointer carries the grab point, so the distance from foot to grab point is added to
        // place the foot, not the pointer, at the wanted height.
        var offset = glass.Get_Pos_Point_Center() - glass.Get_Pos_Foot();
        var zone = room.Get(Table).m_Collider_Hold_Drop.Bounds;
        return new Vector3(zone.Center.X, zone.Max.Y + height, 0) + offset;
    }

    /// <summary>
    /// Call it while the room is still open. Disposing the run may write more to the original
    /// store, and those writes must not reach the copy, or the kill would look like an orderly
    /// quit.
    /// </summary>
    private static MemoryPreferenceStore Copy(IPreferenceStore store)
    {
        // What a kill at this moment leaves: every committed entry, nothing else.
        var copy = new MemoryPreferenceStore();
        foreach (var (key, value) in store.All()) copy.Set(key, value);
        return copy;
    }

    /// <summary>
    /// Counts how often the glass is named in the stored children lists of the given parents. Being
    /// in two lists, or twice in one, gives 2, and a parent without a stored list adds nothing.
    /// Whole entries between the bars are compared, so a longer key that merely contains the
    /// glass's key does not count. It reads the store directly and needs no current host.
    /// </summary>
    private static int Listed(IPreferenceStore store, params Model_Key_Object[] parents)
    {
        var text = Glass.Get_String_Key_Object();
        int n = 0;
        foreach (var p in parents)
            if (store.TryGet(GameRun.Key(DataSaved_Object.KEY_Object_All_Children + p.Get_String_Key_Object()), out var v))
                n += v.AsText.Split('|').Count(t => t == text);
        return n;
    }

    /// <summary>
    /// Checks the parent as well as the position, because a glass can stand at the right spot and
    /// still belong to the floor. The foot must be within the zone's width, and in height may miss
    /// it by 0.05.
    /// </summary>
    private static void Assert_Standing_On_Table(RoomRun again)
    {
        var glass = again.Get(Glass);
        var table = again.Get(Table);
        Assert.Same(table, glass.Get_Obj_Parent());
        var zone = table.m_Collider_Hold_Drop.Bounds;
        var foot = glass.Get_Pos_Foot();
        Assert.InRange(foot.X, zone.Min.X, zone.Max.X);
        Assert.InRange(foot.Y, zone.Min.Y - 0.05f, zone.Max.Y + 0.05f);
    }

    [Fact]
    public void Killed_right_after_a_lift_the_glass_comes_back_once_where_it_was_held()
    {
        var store = new MemoryPreferenceStore();
        MemoryPreferenceStore killed;
        Vector3 shown;
        using (var room = Kitchen(store))
        {
            Hold_Glass_At(room, grab => grab + new Vector3(0.5f, 0.3f, 0));
            // Read before the copy and with no frames between, so the position shown and the
            // stored entries belong to the same moment.
            shown = room.Get(Glass).Get_Anchor().Position;
            killed = Copy(store);
        }

        using var again = new RoomRun(killed).Open();
        Assert.Equal(1, Listed(killed, Floor, Shelf, Table));
        Assert.Equal(Floor, Parent_Of(again, Glass));
        // The whole carry is (0.5, 0.3), about 0.58 long, so a limit of 0.6 accepts a position
        // saved at the lift as well as one saved further along.
        var at = again.Get(Glass).Get_Anchor().Position;
        // Where the lift left it, give or take the carry of the frames after the lift.
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(shown.X, shown.Y)), 0f, 0.6f);
    }

    [Fact]
    public void Going_home_with_the_glass_in_the_hand_lands_it_where_it_was_let_go()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Kitchen(store))
        {
            // No Up follows: the glass is still held, its foot 0.05 above the landing zone, when
            // the room is left.
            Hold_Glass_At(room, _ => Above_Table(room, 0.05f));
            Room_Home_Button.Go_Home();
            // Leaving takes some frames, so the lists are read once the home scene is reached, and
            // again after the restart.
            room.Game.Until(() => room.Game.Scene == "Home");
            Assert.Equal(1, Listed(store, Floor, Shelf, Table));
        }

        using var again = new RoomRun(store).Open();
        Assert.Equal(1, Listed(store, Floor, Shelf, Table));
        Assert_Standing_On_Table(again);
    }

    [Fact]
    public void Quitting_while_the_glass_falls_lands_it_on_what_it_was_falling_to()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Kitchen(store))
        {
            // From 2.5 above the zone the fall lasts longer than the three frames played after the
            // release, so the run closes in mid-air.
            Hold_Glass_At(room, _ => Above_Table(room, 2.5f));
            room.Send(PointerEventKind.Up, Above_Table(room, 2.5f));
            room.Frames(3);
            // Shows that the glass is still falling. Had it landed already, the test would pass
            // without trying the case it is for.
            Assert.NotNull(room.Get(Glass).m_Rb);
        }

        using var again = new RoomRun(store).Open();
        Assert.Equal(1, Listed(store, Floor, Shelf, Table));
        Assert_Standing_On_Table(again);
    }

    private static readonly Model_Key_Object Kitchen_Table = new((int)Type_Object.Room_Normal_F1_Kitchen_Table, 0, 0);

    [Fact]
    public void A_glass_falling_onto_a_table_that_is_carried_away_stands_after_a_kill_where_it_was_shown()
    {
        var store = new MemoryPreferenceStore();
        MemoryPreferenceStore killed;
        Vector3 shown;
        Model_Key_Object parent;
        using (var room = Kitchen(store))
        {
            var table = room.Get(Kitchen_Table);
            var glass = room.Get(Glass);
            var offset = glass.Get_Pos_Point_Center() - glass.Get_Pos_Foot();
            var zone = table.m_Collider_Hold_Drop.Bounds;
            // The glass is let go near the left end of the landing zone, and the table is gripped
            // near its right end, so the second press is kept away from the glass.
            var above = new Vector3(zone.Min.X + 0.3f, zone.Max.Y + 2.5f, 0) + offset;
            Hold_Glass_At(room, _ => above);
            room.Send(PointerEventKind.Up, above);
            room.Frames(2);
            Assert.NotNull(glass.m_Rb);

            // While the glass falls, the table is carried two units to the right.
            float tableX = table.Get_Anchor().Position.X;
            var grab = new Vector3(zone.Max.X - 0.3f, table.Get_Pos_Foot().Y + 0.4f, 0);
            room.Send(PointerEventKind.Down, grab);
            room.Seconds(0.2f);
            // Ten steps of 0.2 carry the table 2 units, and the Up comes at the last of these
            // points.
            for (int i = 1; i <= 10; i++) room.Send(PointerEventKind.Move, grab + new Vector3(0.2f * i, 0, 0));
            room.Send(PointerEventKind.Up, grab + new Vector3(2f, 0, 0));
            room.Seconds(4f);
            // Guards the setup: if the table had not followed the pointer, the glass would simply
            // land on it. The limit of 1.5 leaves room for the table to settle short of the full 2
            // units.
            Assert.True(table.Get_Anchor().Position.X > tableX + 1.5f, "the table was carried away");

            // The test does not prescribe who ends up holding the glass. It notes the parent the
            // game settled on and demands the same one after the restart.
            parent = glass.Get_Obj_Parent().m_Model_Key_Object;
            shown = glass.Get_Anchor().Position;
            // Everything has come to rest: what the store holds now is what a kill would leave.
            killed = Copy(store);
        }

        using var again = new RoomRun(killed).Open();
        var back = again.Get(Glass);
        Assert.Equal(parent, back.Get_Obj_Parent().m_Model_Key_Object);
        var at = back.Get_Anchor().Position;
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(shown.X, shown.Y)), 0f, 0.01f);
    }

    /// <summary>
    /// The points lie to the left of and below the camera's place at x = -9.6, y = 0, each at a
    /// different slant, so the glass has to be brought back sideways, upwards or both.
    /// </summary>
    [Theory]
    [InlineData(-24f, -1f)]
    [InlineData(-21f, -7f)]
    [InlineData(-14f, -9f)]
    public void A_glass_flung_off_the_screen_comes_back_into_the_room_and_is_saved_where_it_lands(float x, float y)
    {
        var store = new MemoryPreferenceStore();
        MemoryPreferenceStore killed;
        Vector3 shown;
        using (var room = Kitchen(store))
        {
            Hold_Glass_At(room, _ => new Vector3(x, y, 0));
            room.Send(PointerEventKind.Up, new Vector3(x, y, 0));
            room.Seconds(5f);
            var glass = room.Get(Glass);
            shown = glass.Get_Anchor().Position;
            // The room's limits are asked for while this run is open. The same resting place is
            // then compared with the restarted room, to within 0.01.
            Assert.InRange(shown.X, room.Manager.Get_Min_X_Room(), room.Manager.Get_Max_X_Room());
            Assert.InRange(shown.Y, room.Manager.Get_Min_Y_Room(), room.Manager.Get_Max_Y_Room());
            killed = Copy(store);
        }

        using var again = new RoomRun(killed).Open();
        Assert.Equal(1, Listed(killed, Floor, Shelf, Table));
        var at = again.Get(Glass).Get_Anchor().Position;
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(shown.X, shown.Y)), 0f, 0.01f);
    }

    [Fact]
    public void Quitting_with_the_glass_held_over_a_character_keeps_the_glass()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Kitchen(store))
        {
            // Picks a character whose parent is the floor. First throws if the room has none, so
            // the test cannot pass by finding nobody to hold the glass over.
            var character = Room_Object_Registry.Instance.All_Objects.First(o => o.Get_Is_Character() && o.Get_Obj_Parent() == room.Get(Floor));
            Hold_Glass_At(room, _ => character.Get_Pos_Point_Center());
        }

        using var again = new RoomRun(store).Open();
        var glass = again.Get(Glass);
        Assert.NotNull(glass);
        // The glass must be in one of these three lists, and the next check rules out the
        // character as parent: hovering over someone is not handing over.
        Assert.Equal(1, Listed(store, Floor, Shelf, Table));
        Assert.False(glass.Get_Obj_Parent().Get_Is_Character());
    }

    [Fact]
    public void A_glass_whose_record_names_a_character_as_parent_but_is_in_no_hand_comes_back_on_the_floor()
    {
        var store = new MemoryPreferenceStore();
        Model_Key_Object character;
        // The run is closed before the store is edited, so nothing it writes on closing can undo
        // the edits.
        using (var room = Kitchen(store))
            character = Room_Object_Registry.Instance.All_Objects.First(o => o.Get_Is_Character()).m_Model_Key_Object;
        store.Set(GameRun.Key(DataSaved_Object.KEY_Object_Parent + Glass.Get_String_Key_Object()), StoredValue.Text(character.Get_String_Key_Object()));
        // Takes the glass out of the shelf's list too. Its parent record now names a character
        // while no list of the shelf, table or floor names it, and the restart has to put it on
        // the floor.
        var shelfList = GameRun.Key(DataSaved_Object.KEY_Object_All_Children + Shelf.Get_String_Key_Object());
        store.TryGet(shelfList, out var list);
        store.Set(shelfList, StoredValue.Text(string.Join("|", list.AsText.Split('|').Where(t => t != Glass.Get_String_Key_Object()))));

        using var again = new RoomRun(store).Open();
        Assert.Same(again.Get(Floor), again.Get(Glass).Get_Obj_Parent());
        Assert.Equal(1, Listed(store, Floor, Shelf, Table));
    }

    private static Model_Key_Object Parent_Of(RoomRun room, Model_Key_Object key)
    {
        // The static lookup works on the current host, so this room's host is made current first;
        // otherwise the answer could come from another run.
        room.Host.MakeCurrent();
        return DataSaved_Object.Get_Object_Parent(key);
    }
}
