using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>
/// The upper floor of the normal house: bedroom and computer corner on the left, closet and bathroom
/// on the right, two screens wide like the ground floor. As downstairs, the scene holds the walls, the
/// camera and the managers; every object is built from the store, starting from the floor object.
/// </summary>
public static class Scene_Room_Normal_Floor_2
{
    public const float Half_Width = 19.2f;
    public const float Floor_Back_Y = -3.2f;

    public static void Build(Scene scene) => Room_Scene.Build(scene, new Room_Scene.Settings
    {
        Type_Scene = Type_Scene.Room_Normal_Floor_2,
        Type_House = Type_House.House_Normal_Floor_2,
        Floor = Type_Floor.Floor_2,
        Half_Width = Half_Width,
        Bottom_Y = -5.3f,
        Bottom_Y_With_Tray = -3.4f,
        Top_Y = 5.4f,
        Camera_Start_X = -(Half_Width - 9.6f),
        Door_Spawn = new Vector2(0f, -4.2f),
        Background = Color.FromHex("#F9D9E3"),
        Scenery = s =>
        {
            // The bedroom side in a soft pink, the bathroom side in a fresh blue.
            Room_Scene.Scenery(s, "Wall_Bedroom", "f1/Room_Normal_F1_Wall_Living", SortingLayers.Background2, 0,
                new Vector2(-Half_Width / 2, Floor_Back_Y), new Vector2(Half_Width, 9.0f)).Color = Color.FromHex("#FFE3EC");
            Room_Scene.Scenery(s, "Wall_Bathroom", "f1/Room_Normal_F1_Wall_Living", SortingLayers.Background2, 0,
                new Vector2(Half_Width / 2, Floor_Back_Y), new Vector2(Half_Width, 9.0f)).Color = Color.FromHex("#DDF0FF");
            Room_Scene.Scenery(s, "Skirting", "f1/Room_Normal_F1_Skirting", SortingLayers.Background2, 1,
                new Vector2(0, Floor_Back_Y), new Vector2(2 * Half_Width, 0.28f));
        },
    });
}
