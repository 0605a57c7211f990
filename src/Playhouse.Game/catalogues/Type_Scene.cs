namespace Playhouse.Game.Catalogues;

/// <summary>
/// The game's scenes; the number is also the scene's build index.
/// </summary>
public enum Type_Scene
{
    Loading = 0,
    Home = 1,
    Character = 2,
    Room_Normal_Floor_1 = 3,
    Room_Normal_Floor_2 = 4,
}
