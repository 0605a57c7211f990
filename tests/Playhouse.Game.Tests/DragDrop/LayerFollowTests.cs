using Playhouse.Engine.Rendering;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using static Playhouse.Game.Tests.DragDrop.Fixture_Room;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>The carried object's layer follows the drop target found under it.</summary>
public class LayerFollowTests
{
    private static readonly Model_Key_Object Tray = new((int)Type_Object.Room_Normal_F1_Plate_2, 0, 0);
    private static readonly Model_Key_Object Cup = new((int)Type_Object.Room_Normal_F1_Drinking_Glasses_1, 0, 1);
    private static readonly Model_Key_Object Target = new((int)Type_Object.Room_Normal_F1_TV_Door_Closet, 0, 0);

    // A tray carrying a cup is held over a target that takes children: on a plain target the tray takes
    // its layer one order above it, and the cup one more; a door as target changes nothing. (The tray
    // draws its cup outside a group, so the cup's order is the plain one, not the height rule of groups.)
    [Theory]
    [InlineData(false, "Background", 7, "Background", 8, 9)]
    [InlineData(true, "Background", 7, "Default_2", 11, 12)]
    public void The_carried_object_takes_the_targets_layer_one_order_above(bool door, string targetLayer, int targetOrder,
        string layer, int order, int childOrder)
    {
        var room = Kitchen()
            .Template(Type_Object.Room_Normal_F1_Plate_2, Drag_Room.Box("Tray", 1.5f, 0.2f,
                new() { ["m_Is_Has_Children"] = true, ["m_Dont_Update_Parent_Sprite"] = true }))
            .Template(Type_Object.Room_Normal_F1_TV_Door_Closet, Drag_Room.Box("Target", 4f, 2f,
                new() { ["m_Is_Allow_Drag_And_Drop"] = false, ["m_Is_Has_Children"] = true, ["m_Is_Door"] = door }));
        room.Place(Type_Object.Room_Normal_F1_Plate_2, Drag_Room.Floor_Key, -6f, 0f, order: 10);
        room.Place(Type_Object.Room_Normal_F1_Drinking_Glasses_1, Tray, 0f, 0f, order: 11, instance: 1);
        room.Place(Type_Object.Room_Normal_F1_TV_Door_Closet, Drag_Room.Floor_Key, 0f, 0f, order: targetOrder, layer: targetLayer);
        using var _ = room.Open();
        var tray = room.Get(Tray);
        var cup = room.Get(Cup);
        var target = room.Get(Target);

        // Grab the tray by its rim, lift it (Default_2, own order + 1), hold it with its foot inside the target.
        var grab = tray.Get_Pos_Foot() + new Vector3(0.6f, 0.1f, 0);
        room.Down(grab);
        room.Step();
        room.Seconds(0.2f);
        Assert.Equal(SortingLayers.Default2, tray.Get_Sorting_Layer_Name());
        var over = target.Get_Pos_Foot() + new Vector3(0f, 1f, 0) + (grab - tray.Get_Pos_Foot());
        room.Move(over);
        room.Step();

        room.Controller.Stat_Check_Target_On_Mouse_Up();

        Assert.Same(target, room.Controller.Get_Target_Drop_Move());
        Assert.Equal(layer, tray.Get_Sorting_Layer_Name());
        Assert.Equal(order, tray.Get_Order_In_Layer(false));
        Assert.Equal(layer, cup.Get_Sorting_Layer_Name());
        Assert.Equal(childOrder, cup.Get_Order_In_Layer(false));
    }
}
