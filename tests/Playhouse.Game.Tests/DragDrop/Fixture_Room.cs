using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>
/// The kitchen corner most tests play in: a shelf on the wall holding a glass, a table on the floor.
/// World: floor line y = -3.6; shelf at x = -4 with its top at -1.3; table at x = 4 with its top at -2.4.
/// </summary>
public static class Fixture_Room
{
    public static readonly Model_Key_Object Shelf = new((int)Type_Object.Room_Normal_F1_Kitchen_Shelf, 0, 0);
    public static readonly Model_Key_Object Glass = new((int)Type_Object.Room_Normal_F1_Drinking_Glasses_1, 0, 0);
    public static readonly Model_Key_Object Table = new((int)Type_Object.Room_Normal_F1_Living_Room_Table, 0, 0);

    public static readonly Model_Key_Object[] All = { Drag_Room.Floor_Key, Shelf, Glass, Table };

    public const float Shelf_X = -4f, Shelf_Top = -1.3f, Table_X = 4f, Table_Top = -2.4f;

    public static Drag_Room Kitchen(IPreferenceStore store = null, bool record = true)
    {
        var room = new Drag_Room(store)
            .Template(Type_Object.Room_Normal_F1_Kitchen_Shelf, Drag_Room.Box("Shelf", 2f, 0.3f, new() { ["m_Is_Allow_Drag_And_Drop"] = false, ["m_Is_Has_Children"] = true }))
            .Template(Type_Object.Room_Normal_F1_Drinking_Glasses_1, Drag_Room.Box("Glass", 0.4f, 0.6f))
            .Template(Type_Object.Room_Normal_F1_Living_Room_Table, Drag_Room.Box("Table", 3f, 1.2f, new() { ["m_Is_Has_Children"] = true }));
        if (record)
        {
            room.Place(Type_Object.Room_Normal_F1_Kitchen_Shelf, Drag_Room.Floor_Key, Shelf_X, 2f, order: 5);
            room.Place(Type_Object.Room_Normal_F1_Drinking_Glasses_1, Shelf, 0f, 0f, order: 6);
            room.Place(Type_Object.Room_Normal_F1_Living_Room_Table, Drag_Room.Floor_Key, Table_X, 0f, order: 10);
        }
        return room;
    }

    /// <summary>A point on the glass, a little above its foot.</summary>
    public static Vector3 On_Glass(Drag_Room room) => room.Get(Glass).Get_Pos_Foot() + new Vector3(0, 0.3f, 0);
}
