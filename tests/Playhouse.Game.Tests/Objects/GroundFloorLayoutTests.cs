using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.Objects;

/// <summary>
/// The furnished ground floor as the designer laid it out: nothing floats. Things that can be carried
/// stand on the floor strip or on the landing zone of the surface that holds them; fixed pieces either
/// stand on the floor too or hang on the wall, below the ceiling (a picture, a window, a lamp on its cord).
/// </summary>
public class GroundFloorLayoutTests
{
    private const float Slack = 0.01f;

    [Fact]
    public void Every_default_object_stands_on_the_floor_on_a_surface_or_on_the_wall()
    {
        using var room = new RoomRun(new MemoryPreferenceStore()).Open();
        var floor = room.Get(Type_Object.Room_Normal_F1);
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
                if (min.Y < Scene_Room_Normal_Floor_1.Floor_Back_Y - Slack || max.Y > 5.4f + Slack
                    || min.X < -Scene_Room_Normal_Floor_1.Half_Width - Slack || max.X > Scene_Room_Normal_Floor_1.Half_Width + Slack)
                    problems.Add($"{name}: ({min}, {max}) is not on the wall");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static bool Inside(Playhouse.Engine.Physics.Bounds2D zone, Vector3 p) =>
        p.X >= zone.Min.X - Slack && p.X <= zone.Max.X + Slack && p.Y >= zone.Min.Y - Slack && p.Y <= zone.Max.Y + Slack;
}
