using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;
using Playhouse.Store;

namespace Playhouse.Bench;

/// <summary>
/// A room entered the way the game enters it (start-up, default fill, room), on the SQLite store the game
/// uses (in a temporary folder of its own) or the in-memory one, with the camera over a chosen place; the
/// fixtures of the measurements build on it.
/// </summary>
public abstract class Bench_Room : IDisposable
{
    private readonly string _folder;

    protected Bench_Room(string folder_Name, bool sqlite, Type_Scene scene, Type_Floor floor, float camera_X)
    {
        var content = Bench_Content.Find_Content();
        _folder = Path.Combine(Path.GetTempPath(), folder_Name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        IPreferenceStore store = sqlite ? new SqlitePreferenceStore(Path.Combine(_folder, StoreOpener.FileName)) : new MemoryPreferenceStore();
        Host = new GameHost(store);
        // The game's own start: the loading scene makes what lives for the whole run (the update manager
        // that ticks every room object among them) and fills the house, then the room is entered.
        var options = new Game_Options { Content_Root = content, Start_Scene = scene.ToString() };
        Game_Setup.Install(Host, options);
        DataSaved.Set_Current_Floor_Of_House(Type_House_In_Town.House_Normal, floor);
        DataSaved.Set_Position_Camera(Type_House_In_Town.House_Normal, floor, new Vector3(camera_X, 0, 0));
        Game_Setup.Start(Host, options);
        for (int i = 0; i < 1200 && !(Data_Manager.Instance?.m_Is_Room_Opened ?? false); i++) Host.Step(1f / 60f);
        if (!(Data_Manager.Instance?.m_Is_Room_Opened ?? false)) throw new InvalidOperationException("the room never opened");
        if (Update_Manager.Instance == null) throw new InvalidOperationException("the room's objects are not ticked");
        Frames(60);
    }

    public GameHost Host { get; }

    /// <summary>The finger pressed, moved or lifted on a point of the world where the main camera shows it; one frame runs.</summary>
    public void Send(PointerEventKind kind, Vector3 world)
    {
        var s = Camera.Main.WorldToScreen(world);
        Host.Pointer.Enqueue(kind, s.X, s.Y);
        Host.Step(1f / 60f);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step(1f / 60f);
    }

    public void Dispose()
    {
        Host.MakeCurrent();
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
