/*
 * Plays one glass drag through the whole game without a screen, then checks that the move was
 * saved. Kitchen opens a run with the camera position already in its store, Carry_Glass_To_Table
 * feeds the pointer events, and the test reopens the same store in a second run, so the store
 * alone carries the result across. The keys and Kitchen are also used by other drag tests through
 * a static using.
 */
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.Objects;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>The road of one drag in the furnished ground floor, the whole game running headless.</summary>
public class GroundFloorDragTests
{
    public static readonly Model_Key_Object Glass = new((int)Type_Object.Room_Normal_F1_Drinking_Glasses_2, 0, 0);
    public static readonly Model_Key_Object Shelf = new((int)Type_Object.Room_Normal_F1_Kitchen_Shelf, 0, 0);
    public static readonly Model_Key_Object Table = new((int)Type_Object.Room_Normal_F1_Dinner_Table, 0, 0);

    /// <summary>The room opened with the camera over the kitchen (the camera keeps its place per floor).</summary>
    public static RoomRun Kitchen(IPreferenceStore store)
    {
        var run = new RoomRun(store);
        // DataSaved is static and is given no store, so this run's host must be current before the
        // write below.
        run.Host.MakeCurrent();
        DataSaved.Set_Position_Camera(Type_House_In_Town.House_Normal, Type_Floor.Floor_1, new Vector3(-9.6f, 0, 0));
        return run.Open();
    }

    /// <summary>Press on the glass's grab point, hold, carry it over the table's landing zone, release.</summary>
    public static void Carry_Glass_To_Table(RoomRun room)
    {
        var glass = room.Get(Glass);
        var table = room.Get(Table);
        var grab = glass.Get_Pos_Point_Center();
        // Landing is judged by the foot while the pointer holds the grab point. With a grab point
        // 0.3 above the foot, the pointer must end 0.3 above the zone's top.
        var offset = grab - glass.Get_Pos_Foot();
        var zone = table.m_Collider_Hold_Drop.Bounds;
        var to = new Vector3(zone.Center.X, zone.Max.Y, 0) + offset;

        room.Send(PointerEventKind.Down, grab);
        // Longer than the 0.15 s hold check, so the press becomes a lift and not a tap.
        room.Seconds(0.2f);
        for (int i = 1; i <= 12; i++) room.Send(PointerEventKind.Move, Vector3.Lerp(grab, to, i / 12f));
        room.Send(PointerEventKind.Up, to);
    }

    [Fact]
    public void The_glass_carried_from_the_kitchen_shelf_stands_on_the_dinner_table_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (var room = Kitchen(store))
        {
            Assert.Same(room.Get(Shelf), room.Get(Glass).Get_Obj_Parent());
            Carry_Glass_To_Table(room);

            // The parent record and the children lists are separate entries, so both sides are
            // checked, including the floor that lists the glass during the carry.
            Assert.Equal(Table, DataSaved_Object.Get_Object_Parent(Glass));
            Assert.Contains(Glass.Get_String_Key_Object(), DataSaved_Object.Get_Object_All_Children(Table, true));
            Assert.DoesNotContain(Glass.Get_String_Key_Object(), DataSaved_Object.Get_Object_All_Children(Shelf, true));
            Assert.DoesNotContain(Glass.Get_String_Key_Object(), DataSaved_Object.Get_Object_All_Children(Drag_Room.Floor_Key, true));
            room.Seconds(1f);
        }

        using var again = new RoomRun(store).Open();
        var glassAgain = again.Get(Glass);
        var tableAgain = again.Get(Table);
        Assert.Same(tableAgain, glassAgain.Get_Obj_Parent());
        var zone = tableAgain.m_Collider_Hold_Drop.Bounds;
        Assert.InRange(glassAgain.Get_Pos_Foot().X, zone.Min.X, zone.Max.X);
    }
}
