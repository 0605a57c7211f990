namespace Playhouse.Game.Frame;

/// <summary>
/// The designer's shared assets of one run: the live-data flags that several behaviours hold, and the
/// catalogues read from content. Created by the game's set-up and held by the running game's context,
/// so they end with it.
/// </summary>
public sealed class Game_Assets
{
    private static bool s_warnedNoGame;

    /// <summary>What code asks for outside any game: nothing read, no flag anyone listens to.</summary>
    private static readonly Game_Assets s_none = new();

    /// <summary>
    /// The running game's assets (empty ones until the set-up gives it its own). Outside a game there are
    /// none: the answer is an empty set, and the log says so once.
    /// </summary>
    public static Game_Assets Current
    {
        get
        {
            var host = GameHost.Current;
            if (host != null) return host.Context.Get_Or_Add(() => new Game_Assets());
            if (!s_warnedNoGame)
            {
                s_warnedNoGame = true;
                Log.Warning("======> Game_Assets asked for outside a running game: empty assets");
            }
            return s_none;
        }
        set
        {
            var host = GameHost.Current;
            if (host != null) host.Context.Set(value);
            else Log.Warning("======> Game_Assets set outside a running game: ignored");
        }
    }

    public string Content_Root { get; init; } = "content";

    /// <summary>The scene the loading bar hands over to: the home scene unless the run asked for another.</summary>
    public int Scene_After_Loading { get; set; } = (int)Type_Scene.Home;

    public readonly Bool_Global_Variable m_Live_Data_Coin_Change = new();
    public readonly Bool_Global_Variable m_Live_Data_Change_Language = new();
    public readonly Bool_Global_Variable m_Live_Data_Load_Data_Done = new();
    public readonly Bool_Global_Variable m_Live_Data_Start_Drag_Drop = new();
    public readonly Bool_Global_Variable m_Live_Data_Holding_Item_UI = new();

    private Task<ContentCatalog> _catalog;

    /// <summary>
    /// Every catalogue of the content, read once at start. The read may still be running on a worker
    /// (the window's start reads it while the window opens); the first use waits for it.
    /// </summary>
    public ContentCatalog Catalog
    {
        get => _catalog?.GetAwaiter().GetResult();
        init => _catalog = Task.FromResult(value);
    }

    /// <summary>Whether <see cref="Catalog"/> answers without waiting.</summary>
    public bool Is_Catalog_Read => _catalog?.IsCompleted ?? true;

    /// <summary>The catalogues as a read in progress (or done); <see cref="Catalog"/> waits for it.</summary>
    public Task<ContentCatalog> Catalog_Reading
    {
        init => _catalog = value;
    }

    /// <summary>The localisation service's current language name, once one is wired in.</summary>
    public Func<string> Current_Language_Name { get; set; }
}
