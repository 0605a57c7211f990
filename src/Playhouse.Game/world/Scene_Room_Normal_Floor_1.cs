using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>
/// The ground floor of the normal house, four screens wide: from the left the garden, the kitchen with its
/// cooking corner, the living room, and the entrance hall with the stairs up. The scene holds only what is
/// not a room object (camera, walls, the room's markers and managers); every piece of furniture is built
/// from the store, starting from the room's floor.
/// </summary>
public static class Scene_Room_Normal_Floor_1
{
    /// <summary>Half the room's width: four screens of 19.2 units.</summary>
    public const float Half_Width = 38.4f;
    public const float Floor_Front_Y = -5.4f;
    public const float Floor_Back_Y = Room_Scene.Floor_Back_Y;

    /// <summary>Where the garden ends and the kitchen's cooking corner begins (the glass door stands there).</summary>
    public const float Garden_Edge_X = -25.0f;

    /// <summary>The room opens on the living room, the middle of the house.</summary>
    public const float Living_Room_X = 9.6f;

    /// <summary>Where a character carried down the stairs arrives: on the hall floor at the foot of the stairs.</summary>
    public static readonly Vector2 Stairs_Foot = new(27.0f, -4.3f);

    public static void Build(Scene scene) => Room_Scene.Build(scene, new Room_Scene.Settings
    {
        Type_Scene = Type_Scene.Room_Normal_Floor_1,
        Type_House = Type_House.House_Normal_Floor_1,
        Floor = Type_Floor.Floor_1,
        Half_Width = Half_Width,
        Camera_Start_X = Living_Room_X,
        Door_Spawn = Stairs_Foot,
        // the kitchen's pendant, the living room's two and the entrance hall's
        Sum_Main_Light_In_Room = 4,
        Background = Color.FromHex("#BFE6F5"),
        Scenery = s =>
        {
            // The walls stand behind everything; the floor itself is the room object at the front. Each
            // wall is two rows of art, cut where the wall runs the same all along (the heights are the art's).
            const float screen = 19.2f, wallHeight = 9.0f;
            float gardenWidth = Garden_Edge_X + Half_Width, cornerWidth = -screen - Garden_Edge_X;
            Wall(s, "Wall_Garden", "f1/scenery/Room_Normal_F1_Wall_Garden", -Half_Width + gardenWidth / 2, gardenWidth, wallHeight, 4.5f);
            Wall(s, "Wall_Kitchen_Corner", "f1/scenery/Room_Normal_F1_Wall_Kitchen", Garden_Edge_X + cornerWidth / 2, cornerWidth, wallHeight, 3.46f);
            Wall(s, "Wall_Kitchen", "f1/scenery/Room_Normal_F1_Wall_Kitchen", -screen / 2, screen, wallHeight, 3.46f);
            Wall(s, "Wall_Living", "f1/scenery/Room_Normal_F1_Wall_Living", screen / 2, screen, wallHeight, 2.6f);
            Wall(s, "Wall_Entrance", "f1/scenery/Room_Normal_F1_Wall_Entrance", screen * 1.5f, screen, wallHeight, 2.6f);
            // The opening in the hall's ceiling where the stairs go up, over the wall's right end.
            const float openingWidth = 4.2f, openingHeight = 0.3f;
            Room_Scene.Scenery(s, "Wall_Entrance_Opening", "f1/scenery/Room_Normal_F1_Wall_Entrance_Opening", SortingLayers.Background2, 1,
                new Vector2(Half_Width - openingWidth / 2, Floor_Back_Y + wallHeight - openingHeight), new Vector2(openingWidth, openingHeight));
            // The skirting runs along the house's rooms; the garden has its fence instead.
            float skirtingWidth = Half_Width - Garden_Edge_X;
            Room_Scene.Scenery(s, "Skirting", "f1/scenery/Room_Normal_F1_Skirting", SortingLayers.Background2, 1,
                new Vector2(Garden_Edge_X + skirtingWidth / 2, Floor_Back_Y), new Vector2(skirtingWidth, 0.28f));
        },
    });

    /// <summary>
    /// A wall of the room: its pieces are one stretch of the wallpaper each, repeated from the wall's left
    /// end, the "_Bottom" row <paramref name="bottom"/> high and the "_Top" row the rest.
    /// </summary>
    private static void Wall(Scene scene, string name, string art, float x, float width, float height, float bottom)
    {
        Room_Scene.Scenery(scene, name + "_Bottom", art + "_Bottom", SortingLayers.Background2, 0,
            new Vector2(x, Floor_Back_Y), new Vector2(width, bottom)).DrawMode = SpriteDrawMode.Tiled;
        Room_Scene.Scenery(scene, name + "_Top", art + "_Top", SortingLayers.Background2, 0,
            new Vector2(x, Floor_Back_Y + bottom), new Vector2(width, height - bottom)).DrawMode = SpriteDrawMode.Tiled;
    }
}
