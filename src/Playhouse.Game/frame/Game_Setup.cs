using Playhouse.Game.World;

namespace Playhouse.Game.Frame;

/// <summary>Registers the game's scenes with a host and starts the first one.</summary>
public static class Game_Setup
{
    public const int Sandbox_Scene_Index = 100;
    public const int Sandbox_Wardrobe_Scene_Index = 101;

    public static void Install(GameHost host, Game_Options options)
    {
        Game_Assets.Current = new Game_Assets
        {
            Content_Root = options.Content_Root,
            Catalog_Reading = options.Catalog_Reading ?? Task.FromResult(ContentCatalog.Load(options.Content_Root)),
            Current_Language_Name = () => host.Languages.CurrentLanguage,
        };
        host.Languages.LoadDirectory(Path.Combine(options.Content_Root, "lang"));

        host.Scenes.Register((int)Type_Scene.Loading, nameof(Type_Scene.Loading), s => Scene_Loading.Build(s, options));
        host.Scenes.Register((int)Type_Scene.Home, nameof(Type_Scene.Home), Scene_Home.Build);
        host.Scenes.Register((int)Type_Scene.Character, nameof(Type_Scene.Character), Scene_Character.Build);
        host.Scenes.Register((int)Type_Scene.Room_Normal_Floor_1, nameof(Type_Scene.Room_Normal_Floor_1), Scene_Room_Normal_Floor_1.Build);
        host.Scenes.Register((int)Type_Scene.Room_Normal_Floor_2, nameof(Type_Scene.Room_Normal_Floor_2), Scene_Room_Normal_Floor_2.Build);

        // A showcase of the engine's facilities, for developers: --scene sandbox.
        host.Scenes.Register(Sandbox_Scene_Index, "sandbox", Playhouse.Game.Sandbox.SandboxScene.Build);
        // Every character's look and pose at once, and the wardrobe's dialog: --scene sandbox_wardrobe.
        host.Scenes.Register(Sandbox_Wardrobe_Scene_Index, Playhouse.Game.Sandbox.SandboxWardrobe.Scene_Name, Playhouse.Game.Sandbox.SandboxWardrobe.Build);
    }

    /// <summary>Starts in the loading scene; the run's chosen scene (if any) follows the start-up steps.</summary>
    public static void Start(GameHost host, Game_Options options = null)
    {
        if (options?.Start_Scene != null && host.Scenes.IndexOf(options.Start_Scene) is int index)
            Game_Assets.Current.Scene_After_Loading = index;
        host.Scenes.Start((int)Type_Scene.Loading);
    }
}
