using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>
/// The upper floor of the normal house, three screens wide: from the left the bathroom, the bedroom, and
/// the computer corner with the closet and the door to the stairs down at the right end, above the ground
/// floor's stairs. The floor object brings the walls with it; the scene holds the camera and the managers,
/// and every object is built from the store, starting from the floor object.
/// </summary>
public static class Scene_Room_Normal_Floor_2
{
    /// <summary>Half the room's width: three screens of 19.2 units.</summary>
    public const float Half_Width = 28.8f;
    public const float Floor_Back_Y = Room_Scene.Floor_Back_Y;

    /// <summary>The room opens where the stairs come up: on the computer corner and the closet, the bedroom one swipe away.</summary>
    public const float Stairs_Screen_X = 19.2f;

    /// <summary>Where a character carried up the stairs arrives: just inside the stair door.</summary>
    public static readonly Vector2 Stairs_Door = new(26.2f, -4.3f);

    public static void Build(Scene scene) => Room_Scene.Build(scene, new Room_Scene.Settings
    {
        Type_Scene = Type_Scene.Room_Normal_Floor_2,
        Type_House = Type_House.House_Normal_Floor_2,
        Floor = Type_Floor.Floor_2,
        Half_Width = Half_Width,
        Camera_Start_X = Stairs_Screen_X,
        Door_Spawn = Stairs_Door,
        // the bathroom's and the bedroom's
        Sum_Main_Light_In_Room = 2,
        Background = Color.FromHex("#F9D9E3"),
    });
}
