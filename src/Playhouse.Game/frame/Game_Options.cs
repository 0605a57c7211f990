namespace Playhouse.Game.Frame;

/// <summary>How this run of the game is set up (from the command line or a test).</summary>
public sealed class Game_Options
{
    /// <summary>Folder holding art/, data/, sounds/, fonts/, lang/.</summary>
    public string Content_Root { get; init; } = "content";

    /// <summary>Scene to start in after the start-up steps, by name; null: the usual way to the home scene.</summary>
    public string Start_Scene { get; init; }

    /// <summary>
    /// The catalogues, already being read (on a worker, started as the process starts); null: the set-up
    /// reads them itself.
    /// </summary>
    public Task<ContentCatalog> Catalog_Reading { get; init; }

    public bool Disable_Log { get; init; }
    public bool Full_Coin { get; init; }
}
