namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>
    /// The one way scenes change: the scene's music first (the town tune for Home, the dressing-room tune
    /// for Character, silence in the rooms), then the single-scene load at the end of the frame.
    /// </summary>
    public static void Load_Scene(Type_Scene type_Scene)
    {
        var music = SoundManager.Instance;
        if (music != null)
        {
            switch (type_Scene)
            {
                case Type_Scene.Loading:
                    break;
                case Type_Scene.Home:
                    music.PlayBGMusic("Brivale BGM");
                    break;
                case Type_Scene.Character:
                    music.PlayBGMusic("Dressing Room BGM");
                    break;
                default:
                    music.StopBGMusic();
                    break;
            }
        }
        GameHost.Current.Scenes.LoadScene((int)type_Scene);
    }
}
