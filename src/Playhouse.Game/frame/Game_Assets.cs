namespace Playhouse.Game.Frame;

/// <summary>
/// The designer's shared assets of one run: the live-data flags that several behaviours hold, and the
/// catalogues read from content. Created once by the game's set-up; one per game thread.
/// </summary>
public sealed class Game_Assets
{
    [ThreadStatic] private static Game_Assets t_current;

    public static Game_Assets Current
    {
        get => t_current ??= new Game_Assets();
        set => t_current = value;
    }

    public string Content_Root { get; init; } = "content";

    /// <summary>The scene the loading bar hands over to: the home scene unless the run asked for another.</summary>
    public int Scene_After_Loading { get; set; } = (int)Type_Scene.Home;

    public readonly Bool_Global_Variable m_Live_Data_Coin_Change = new();
    public readonly Bool_Global_Variable m_Live_Data_Change_Language = new();
    public readonly Bool_Global_Variable m_Live_Data_Load_Data_Done = new();
    public readonly Bool_Global_Variable m_Live_Data_Start_Drag_Drop = new();
    public readonly Bool_Global_Variable m_Live_Data_Holding_Item_UI = new();

    /// <summary>Every catalogue of the content, read once at start.</summary>
    public ContentCatalog Catalog { get; init; }

    /// <summary>The localisation service's current language name, once one is wired in.</summary>
    public Func<string> Current_Language_Name { get; set; }
}
