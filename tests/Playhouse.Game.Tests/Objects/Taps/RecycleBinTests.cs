/*
 * Throws things into a recycle bin and taps it to get them back, checking whether each thing is
 * shown, which holders list it and what is stored. What a tap does depends on the bin: a closed
 * one opens, an open one with contents gives back the newest thing, and an open empty one closes,
 * so the order of taps and throws matters in each test. Throw and Tap_Bin act and then wait for
 * the result, and Listed searches the holders in All. Restart tests dispose the first room and
 * open another on the same store.
 */
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.DragDrop;

namespace Playhouse.Game.Tests.Objects.Taps;

/// <summary>Throwing things into the recycle bin and taking them back, across restarts, as a child plays it.</summary>
public class RecycleBinTests
{
    private static readonly Model_Key_Object Bin = new((int)Type_Object.Room_Normal_F1_LV5_Recycle_Bin, 0, 0);
    private static readonly Model_Key_Object Cup = new((int)Type_Object.Room_Normal_F1_Bowl_1, 0, 0);
    private static readonly Model_Key_Object Plate = new((int)Type_Object.Room_Normal_F1_Plate_1, 0, 0);
    private static readonly Model_Key_Object Barred = new((int)Type_Object.Room_Normal_F1_Book_1, 0, 0);
    /// <summary>
    /// Listed looks only in these holders. A new holder used in a test must be added, or a thing
    /// listed there as well would go unnoticed.
    /// </summary>
    private static readonly Model_Key_Object[] All = { Drag_Room.Floor_Key, Bin, Cup, Plate, Barred };

    private const float Bin_X = 4f;

    /// <summary>
    /// With record false only the templates are supplied, and the objects come from the store.
    /// </summary>
    private static Drag_Room Room(IPreferenceStore store, bool record)
    {
        var room = new Drag_Room(store)
            .Template(Type_Object.Room_Normal_F1_LV5_Recycle_Bin, Tap_Room.Bin())
            .Template(Type_Object.Room_Normal_F1_Bowl_1, Tap_Room.Cup("Cup"))
            .Template(Type_Object.Room_Normal_F1_Plate_1, Tap_Room.Cup("Plate"))
            .Template(Type_Object.Room_Normal_F1_Book_1, Tap_Room.Cup("Book", barred: true));
        if (record)
        {
            room.Place(Type_Object.Room_Normal_F1_LV5_Recycle_Bin, Drag_Room.Floor_Key, Bin_X, 0);
            // The bin starts closed, so a test has to tap it once before it accepts a throw.
            DataSaved_Object.Set_Status_Object(Bin, Status_Object.Off);
            room.Place(Type_Object.Room_Normal_F1_Bowl_1, Drag_Room.Floor_Key, -4, 0);
            room.Place(Type_Object.Room_Normal_F1_Plate_1, Drag_Room.Floor_Key, -2, 0);
            room.Place(Type_Object.Room_Normal_F1_Book_1, Drag_Room.Floor_Key, 0, 0);
        }
        return room.Open();
    }

    /// <summary>Carries the object by its middle to well above the bin's opening and lets go there.</summary>
    private static void Throw(Drag_Room room, Model_Key_Object key, float height = 2.0f)
    {
        var o = room.Get(key);
        // The height is measured from the floor, not from the bin. The second that follows leaves
        // time for the fall.
        room.Drag(Tap_Room.Middle(o), new Vector3(Bin_X, Drag_Room.Floor_Y + height, 0));
        room.Seconds(1f);
    }

    /// <summary>
    /// One call makes the bin do one thing: open, give back a single object or close. The wait lets
    /// that finish before the next action.
    /// </summary>
    private static void Tap_Bin(Drag_Room room)
    {
        room.Tap(Tap_Room.Middle(room.Get(Bin)));
        room.Seconds(1.2f);
    }

    /// <summary>
    /// A sound state gives exactly one holder. Two entries would mean the thing is in two places,
    /// and none that it is lost.
    /// </summary>
    private static List<string> Listed(Drag_Room room, Model_Key_Object key) => room.Listed_By(key, All);

    [Fact]
    public void Thrown_in_a_cup_then_a_plate_the_bin_gives_back_the_plate_then_the_cup_then_closes()
    {
        using var heard = new Heard();
        using var room = Room(null, true);
        Tap_Bin(room);
        Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(Bin));

        Throw(room, Cup);
        Throw(room, Plate);
        Assert.Equal(2, heard.Sounds.Count(s => s == "Trash"));
        Assert.False(room.Get(Cup).Get_Anchor().ActiveSelf);
        // The list keeps the order of throwing, newest last, and the bin gives back from the end:
        // the plate first, then the cup.
        Assert.Equal(new[] { Cup.Get_String_Key_Object(), Plate.Get_String_Key_Object() }, room.Children_Of(Bin));
        Assert.Equal(Bin, room.Parent_Of(Cup));

        Tap_Bin(room);
        Assert.True(room.Get(Plate).Get_Anchor().ActiveSelf);
        Assert.False(room.Get(Cup).Get_Anchor().ActiveSelf);
        Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, Listed(room, Plate));
        Assert.False(DataSaved_Object.Get_Is_In_Recycle_Bin(Plate));

        Tap_Bin(room);
        Assert.True(room.Get(Cup).Get_Anchor().ActiveSelf);
        Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, Listed(room, Cup));
        // Giving back the last thing leaves the bin open; it takes one more tap on the empty bin
        // to close it.
        Assert.Equal(Status_Object.On, DataSaved_Object.Get_Status_Object(Bin));

        Tap_Bin(room);
        Assert.Equal(Status_Object.Off, DataSaved_Object.Get_Status_Object(Bin));
        Assert.Empty(room.Children_Of(Bin));
    }

    [Fact]
    public void What_is_in_the_bin_stays_in_the_bin_after_a_restart_and_comes_out_newest_first()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Room(store, true))
        {
            Tap_Bin(room);
            Throw(room, Cup);
            Throw(room, Plate);
        }

        using var again = Room(store, false);
        again.Seconds(0.5f);
        Assert.False(again.Get(Cup).Get_Anchor().ActiveSelf);
        Assert.False(again.Get(Plate).Get_Anchor().ActiveSelf);
        Assert.Equal(new[] { Bin.Get_String_Key_Object() }, Listed(again, Cup));

        // The bin was stored open, so this first tap already gives the plate back and no opening
        // tap is needed.
        Tap_Bin(again);
        Assert.True(again.Get(Plate).Get_Anchor().ActiveSelf);
        Assert.False(again.Get(Cup).Get_Anchor().ActiveSelf);
        Tap_Bin(again);
        Assert.True(again.Get(Cup).Get_Anchor().ActiveSelf);
        foreach (var key in new[] { Cup, Plate }) Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, Listed(again, key));
    }

    [Fact]
    public void At_every_commit_of_a_throw_and_a_give_back_the_cup_is_listed_exactly_once()
    {
        var store = new Commit_Watch_Store();
        var seen = new List<string>();
        using var room = Room(store, true);
        Tap_Bin(room);
        // The hook is set after the room is built and the bin opened, so only the commits of the
        // throw and the give-back are recorded.
        store.On_Commit = s =>
        {
            var cup = Cup.Get_String_Key_Object();
            // The lists are read as text straight from the store, which shows what a restart at
            // that moment would find. A holder without a list counts as empty.
            var lists = All.Where(k => (s.Text(DataSaved_Object.KEY_Object_All_Children + k.Get_String_Key_Object()) ?? "")
                .Split(DataSaved_Object.Split_Children).Contains(cup)).Select(k => k.Get_String_Key_Object()).ToList();
            // One key means listed once, an empty entry means lost, and a "+" means listed twice.
            // Keys are numbers joined by underscores, so a "+" can only come from the join.
            seen.Add(string.Join("+", lists));
        };
        Throw(room, Cup);
        Tap_Bin(room);
        // Unhooked before the checks, so commits made while the room is disposed add nothing to
        // the list.
        store.On_Commit = null;

        Assert.NotEmpty(seen);
        Assert.All(seen, lists => Assert.DoesNotContain("+", lists));
        Assert.DoesNotContain("", seen);
        // Lifted it goes to the floor, thrown into the bin, given back onto the floor.
        Assert.Contains(Bin.Get_String_Key_Object(), seen);
        Assert.Equal(Drag_Room.Floor_Key.Get_String_Key_Object(), seen[^1]);
    }

    [Fact]
    public void A_thing_destroyed_for_good_leaves_no_record_behind_and_is_not_built_again()
    {
        var store = new MemoryPreferenceStore();
        using (var room = new Drag_Room(store)
            .Template(Type_Object.Room_Normal_F1_LV5_Recycle_Bin, Tap_Room.Bin())
            .Template(Type_Object.Room_Normal_F1_Bowl_1, Drag_Room.Box("Wrapper", 0.4f, 0.4f, new() { ["m_Is_Forever_Destroy"] = true })))
        {
            room.Place(Type_Object.Room_Normal_F1_LV5_Recycle_Bin, Drag_Room.Floor_Key, Bin_X, 0);
            room.Place(Type_Object.Room_Normal_F1_Bowl_1, Drag_Room.Floor_Key, -4, 0);
            DataSaved_Object.Set_Status_Object(Bin, Status_Object.Off);
            room.Open();
            Tap_Bin(room);
            Throw(room, Cup);
            // The object can still be found in the open room, though hidden. Its record and its
            // place in the lists are already gone.
            Assert.False(room.Get(Cup).Get_Anchor().ActiveSelf);
            Assert.False(DataSaved_Object.Check_Contain_Key(Cup));
            Assert.Empty(room.Listed_By(Cup, All));
        }
        // The same templates are given again, so a missing cup is due to its missing record and
        // not to a missing template.
        using var again = new Drag_Room(store)
            .Template(Type_Object.Room_Normal_F1_LV5_Recycle_Bin, Tap_Room.Bin())
            .Template(Type_Object.Room_Normal_F1_Bowl_1, Drag_Room.Box("Wrapper", 0.4f, 0.4f, new() { ["m_Is_Forever_Destroy"] = true }))
            .Open();
        Assert.Null(again.Get(Cup));
    }

    [Fact]
    public void A_closed_bin_takes_nothing_and_an_object_barred_from_bins_is_never_marked()
    {
        using var room = Room(null, true);
        Throw(room, Cup);
        Assert.True(room.Get(Cup).Get_Anchor().ActiveSelf);
        Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, Listed(room, Cup));

        // The bin is opened first, so the book stays out because it is barred and not because the
        // bin is closed.
        Tap_Bin(room);
        Throw(room, Barred);
        Assert.True(room.Get(Barred).Get_Anchor().ActiveSelf);
        Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, Listed(room, Barred));
        Assert.Empty(room.Children_Of(Bin));
    }

    [Fact]
    public void Held_over_the_opening_below_the_bins_anchor_it_is_not_marked_lifted_it_is_and_moved_away_it_is_not()
    {
        using var room = Room(null, true);
        Tap_Bin(room);
        var cup = room.Get(Cup);
        var from = Tap_Room.Middle(cup);
        // The cup's anchor is 0.2 below its middle: this keeps it under the bin's anchor, inside the sensor.
        var low = new Vector3(Bin_X + 0.6f, Drag_Room.Floor_Y + 0.1f, 0);
        room.Down(from);
        room.Step();
        room.Seconds(0.3f);
        for (int i = 1; i <= 10; i++)
        {
            room.Move(Vector3.Lerp(from, low, i / 10f));
            room.Step();
        }
        room.Seconds(0.3f);
        Assert.False(cup.m_Is_In_Recycle_Bin);

        var high = new Vector3(Bin_X, Drag_Room.Floor_Y + 1.6f, 0);
        // From here the cup is above the opening. It is still held when checked, so the mark
        // belongs to hovering and not to letting go.
        room.Move(high);
        room.Step();
        room.Seconds(0.13f);
        Assert.True(cup.m_Is_In_Recycle_Bin);

        var away = new Vector3(-3, Drag_Room.Floor_Y + 1.6f, 0);
        room.Move(away);
        // The mark has to be gone within three steps of leaving. If it stayed, letting go over the
        // floor would still put the cup in the bin.
        room.Step(3);
        Assert.False(cup.m_Is_In_Recycle_Bin);
        room.Up(away);
        room.Seconds(2f);
        Assert.True(cup.Get_Anchor().ActiveSelf);
    }

    [Fact]
    public void A_damaged_contents_list_keeps_only_what_is_sound_and_loses_nothing()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Room(store, true))
        {
            Tap_Bin(room);
            Throw(room, Cup);
            // The plate stands on the floor; the list also names it, names the cup twice, and has junk.
            var damaged = new List<string> { "garbage", Cup.Get_String_Key_Object(), "99999_0_0", Plate.Get_String_Key_Object(), Cup.Get_String_Key_Object() };
            // Written after the throw and just before the room is disposed, so the damaged list is
            // what the next room reads.
            DataSaved_Object.Set_Object_All_Children(Bin, damaged);
        }

        using var again = Room(store, false);
        again.Seconds(0.5f);
        // Of the five entries one cup remains: the unreadable key, the unknown object, the plate
        // that belongs to the floor and the second cup are dropped.
        Assert.Equal(new[] { Cup.Get_String_Key_Object() }, again.Children_Of(Bin));
        Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, Listed(again, Plate));
        Assert.True(again.Get(Plate).Get_Anchor().ActiveSelf);
        Assert.False(again.Get(Cup).Get_Anchor().ActiveSelf);
        Tap_Bin(again);
        Assert.True(again.Get(Cup).Get_Anchor().ActiveSelf);
        Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, Listed(again, Cup));
    }
}
