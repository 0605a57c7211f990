using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>
/// The ground floor of the normal house: the kitchen on the left half and the living room on the right,
/// two screens wide. The scene holds only what is not a room object (camera, walls, the room's markers
/// and managers); every piece of furniture is built from the store, starting from the room's floor.
/// </summary>
public static class Scene_Room_Normal_Floor_1
{
    /// <summary>Half the room's width: two screens of 19.2 units.</summary>
    public const float Half_Width = 19.2f;
    public const float Floor_Front_Y = -5.4f;
    public const float Floor_Back_Y = -3.2f;

    public static void Build(Scene scene) => Room_Scene.Build(scene, new Room_Scene.Settings
    {
        Type_Scene = Type_Scene.Room_Normal_Floor_1,
        Type_House = Type_House.House_Normal_Floor_1,
        Floor = Type_Floor.Floor_1,
        Half_Width = Half_Width,
        Bottom_Y = -5.3f,
        Bottom_Y_With_Tray = -3.4f,
        Top_Y = 5.4f,
        Camera_Start_X = Half_Width - 9.6f,
        Door_Spawn = new Vector2(0f, -4.2f),
        Background = Color.FromHex("#BFE6F5"),
        Scenery = s =>
        {
            // The walls stand behind everything; the floor itself is the room object at the front.
            Room_Scene.Scenery(s, "Wall_Kitchen", "f1/Room_Normal_F1_Wall_Kitchen", SortingLayers.Background2, 0,
                new Vector2(-Half_Width / 2, Floor_Back_Y), new Vector2(Half_Width, 9.0f));
            Room_Scene.Scenery(s, "Wall_Living", "f1/Room_Normal_F1_Wall_Living", SortingLayers.Background2, 0,
                new Vector2(Half_Width / 2, Floor_Back_Y), new Vector2(Half_Width, 9.0f));
            Room_Scene.Scenery(s, "Skirting", "f1/Room_Normal_F1_Skirting", SortingLayers.Background2, 1,
                new Vector2(0, Floor_Back_Y), new Vector2(2 * Half_Width, 0.28f));
        },
    });
}
