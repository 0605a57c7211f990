using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.Objects;

/// <summary>
/// Both floors of the house as the designer laid them out: nothing floats. Things that can be carried
/// stand on the floor strip or on the landing zone of the surface that holds them; fixed pieces either
/// stand on the floor too or hang on the wall, below the ceiling (a picture, a window, a lamp on its cord).
/// Every object kind of the normal house stands somewhere, garments apart (they lie about with the clothes).
/// </summary>
public class HouseLayoutTests
{
    private const float Slack = 0.01f;
    private const float Ceiling_Y = 5.4f;

    public static TheoryData<string, Type_Object, float, float> Floors => new()
    {
        { "Room_Normal_Floor_1", Type_Object.Room_Normal_F1, Scene_Room_Normal_Floor_1.Half_Width, Scene_Room_Normal_Floor_1.Floor_Back_Y },
        { "Room_Normal_Floor_2", Type_Object.Room_Normal_F2, Scene_Room_Normal_Floor_2.Half_Width, Scene_Room_Normal_Floor_2.Floor_Back_Y },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void Every_default_object_stands_on_the_floor_on_a_surface_or_on_the_wall(string scene, Type_Object floorKind, float halfWidth, float backY)
    {
        using var room = new RoomRun(new MemoryPreferenceStore(), scene).Open();
        var floor = room.Get(floorKind);
        var floorZone = floor.m_Collider_Hold_Drop.Bounds;
        var problems = new List<string>();

        foreach (var o in room.Registry.All_Objects)
        {
            // Characters keep their own feet, and doors are fitted to the furniture they close.
            if (o == floor || o.Get_Is_Character() || o.Get_Is_Door()) continue;
            var name = o.Get_Key_Object() + " " + o.Get_Curr_Type_Object();
            var foot = o.Get_Pos_Foot();
            var parent = o.Get_Obj_Parent();
            bool onFloor = Inside(floorZone, foot);

            if (parent != null && parent != floor)
            {
                if (parent.m_Collider_Hold_Drop == null)
                    problems.Add($"{name}: its parent {parent.Get_Key_Object()} has no surface to stand on");
                else if (!Inside(parent.m_Collider_Hold_Drop.Bounds, foot))
                    problems.Add($"{name}: foot {foot} is off the surface of {parent.Get_Key_Object()}");
            }
            else if (o.Get_Is_Allow_Drag_And_Drop() && !onFloor)
            {
                problems.Add($"{name}: foot {foot} is not on the floor");
            }
            else if (!onFloor)
            {
                // A fixed piece on the wall: above the skirting, below the ceiling, inside the room.
                var min = o.Get_Pos_Bottom_Left();
                var max = o.Get_Pos_Top_Right();
                if (min.Y < backY - Slack || max.Y > Ceiling_Y + Slack || min.X < -halfWidth - Slack || max.X > halfWidth + Slack)
                    problems.Add($"{name}: ({min}, {max}) is not on the wall");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_kind_of_the_normal_house_stands_in_its_default_world()
    {
        var catalog = ContentCatalog.Load(GameRun.ContentRoot);
        var placed = new HashSet<int>();
        foreach (var house in new[] { Type_House.House_Normal_Floor_1, Type_House.House_Normal_Floor_2 })
            foreach (var record in catalog.Data_Config_Object_Default_Manager.Get_Data_Default_Config(house).m_All_Data_Default)
                placed.Add((int)record.m_Type_Object);

        var garments = new[]
        {
            Type_Object.Room_Normal_F2_Hat, Type_Object.Room_Normal_F2_Shirt, Type_Object.Room_Normal_F2_Pant,
            Type_Object.Room_Normal_F2_Dress, Type_Object.Room_Normal_F2_Shoe, Type_Object.Room_Normal_F2_Jacket,
        };
        var missing = Enum.GetValues<Type_Object>()
            .Where(k => (int)k >= 0 && (int)k < 1000 && !Enum.GetName(k)!.EndsWith("Total", StringComparison.Ordinal)
                        && !Enum.GetName(k)!.EndsWith("Total_All", StringComparison.Ordinal) && !garments.Contains(k))
            .Where(k => !placed.Contains((int)k))
            .ToList();

        Assert.True(missing.Count == 0, "not in the default world: " + string.Join(", ", missing));
    }

    private static bool Inside(Playhouse.Engine.Physics.Bounds2D zone, Vector3 p) =>
        p.X >= zone.Min.X - Slack && p.X <= zone.Max.X + Slack && p.Y >= zone.Min.Y - Slack && p.Y <= zone.Max.Y + Slack;
}
