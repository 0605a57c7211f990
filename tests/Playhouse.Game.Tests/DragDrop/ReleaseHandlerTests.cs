using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Objects;
using static Playhouse.Game.Tests.DragDrop.Fixture_Room;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>A behaviour that changes where things land adds a release handler; the controller needs no new branch.</summary>
public class ReleaseHandlerTests
{
    /// <summary>Takes any release over the table, as eating at a table or pouring into a cup would.</summary>
    private sealed class Over_The_Table : IRelease_Handler
    {
        public readonly List<Base_Object> Taken = new();

        public Release_Result Release(Base_Drag_And_Drop controller, Drag_Gesture gesture)
        {
            if (gesture.Drop == null || gesture.Drop.Get_Curr_Type_Object() != Table.m_Type_Object) return Release_Result.Not_Mine;
            Taken.Add(gesture.Start);
            gesture.Start.Do_Gravity();
            return Release_Result.Done_Let_Go;
        }
    }

    [Fact]
    public void A_release_elsewhere_is_not_the_added_handlers_business()
    {
        using var room = Kitchen().Open();
        var handler = new Over_The_Table();
        room.Controller.Add_Release_Handler_Before<Base_Drag_And_Drop.Plain_Drop>(handler);

        room.Drag(On_Glass(room), new Vector3(0f, 0f, 0));
        room.Seconds(3f);

        Assert.Empty(handler.Taken);
        Assert.Equal(Drag_Room.Floor_Key, room.Parent_Of(Glass));
    }

    [Fact]
    public void An_added_handler_decides_its_releases_before_the_plain_drop()
    {
        using var room = Kitchen().Open();
        var handler = new Over_The_Table();
        room.Controller.Add_Release_Handler_Before<Base_Drag_And_Drop.Plain_Drop>(handler);
        var handlers = room.Controller.Get_Release_Handlers();
        Assert.Same(handler, handlers[^2]);

        var glass = room.Get(Glass);
        room.Drag(On_Glass(room), new Vector3(Table_X, Table_Top + 0.4f, 0));
        room.Seconds(1f);

        Assert.Equal(new[] { glass }, handler.Taken);
        Assert.Null(room.Controller.Get_Target_Start_Move());
        // The plain drop did not run: the table's list never took the glass (the lift's records stand).
        Assert.DoesNotContain(Glass.Get_String_Key_Object(), room.Children_Of(Table));
        Assert.Equal(new[] { Drag_Room.Floor_Key.Get_String_Key_Object() }, room.Listed_By(Glass, All));
    }

    /// <summary>Sets the glass down wherever it lands, as a behaviour that changes what hands do (eating, a tray in a hand) would.</summary>
    private sealed class Glass_Landing : IRelease_Handler
    {
        public readonly List<Base_Object> Taken = new();

        public Release_Result Release(Base_Drag_And_Drop controller, Drag_Gesture gesture)
        {
            if (gesture.Start == null || gesture.Start.Get_Curr_Type_Object() != Glass.m_Type_Object) return Release_Result.Not_Mine;
            Taken.Add(gesture.Start);
            gesture.Start.Do_Gravity();
            gesture.Start = null;
            gesture.Drop = null;
            return Release_Result.Landed;
        }
    }

    // A landing handler is asked for every drop onto a target: at the end of a release over a plain table,
    // and when a dinner table hands the drop back to the plain landing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_handler_added_before_the_hand_over_decides_every_landing(bool dinnerTable)
    {
        var room = Kitchen()
            .Template(Type_Object.Room_Normal_F1_Living_Room_Table, Drag_Room.Box("Table", 3f, 1.2f, new() { ["m_Is_Has_Children"] = true },
                dinnerTable ? new[] { Drag_Room.Behaviour(nameof(Test_Dinner_Table), new()) } : Array.Empty<Model_Prefap_Component>()));
        using var _ = room.Open();
        var handler = new Glass_Landing();
        room.Controller.Add_Release_Handler_Before<Base_Drag_And_Drop.Into_Mouth>(handler);

        var glass = room.Get(Glass);
        room.Drag(On_Glass(room), new Vector3(Table_X, Table_Top + 0.4f, 0));
        room.Seconds(1f);

        Assert.Equal(new[] { glass }, handler.Taken);
        Assert.Null(room.Controller.Get_Target_Start_Move());
        Assert.DoesNotContain(Glass.Get_String_Key_Object(), room.Children_Of(Table));
    }
}
