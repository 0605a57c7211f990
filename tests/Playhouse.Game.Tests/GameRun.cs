using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Frame;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests;

/// <summary>A whole game running headless in the test's thread, on a store the test can look into.</summary>
public sealed class GameRun : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly DateTime Today = new(2026, 12, 24, 10, 30, 0);

    public GameRun(IPreferenceStore store = null, DateTime? now = null, Game_Options options = null, int seed = 1, int versionCode = AppInfo.DefaultVersionCode)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = new GameHost(Store, new AppInfo { VersionCode = versionCode }, seed);
        var clock = now ?? Today;
        Host.Clock = () => clock;
        Game_Setup.Install(Host, options ?? new Game_Options { Content_Root = ContentRoot });
    }

    public GameHost Host { get; }
    public IPreferenceStore Store { get; }

    public static string ContentRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var c = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(dir.FullName, "src")) && Directory.Exists(c)) return c;
            }
            throw new DirectoryNotFoundException("content folder of the repository");
        }
    }

    public GameRun Start()
    {
        Game_Setup.Start(Host);
        return this;
    }

    /// <summary>
    /// A game started straight into a room scene (what a test must set before the start goes in
    /// <paramref name="before_Start"/>), run until the room has opened and then <paramref name="settle"/> frames more.
    /// </summary>
    public static GameRun Into_Room(string scene, IPreferenceStore store = null, int settle = 30, Action<GameRun> before_Start = null)
    {
        var options = new Game_Options { Content_Root = ContentRoot, Start_Scene = scene };
        var run = new GameRun(store, options: options);
        before_Start?.Invoke(run);
        Game_Setup.Start(run.Host, options);
        run.Until(() => run.Scene == scene && Data_Manager.Instance?.m_Is_Room_Opened == true);
        run.Frames(settle);
        return run;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step(Frame);
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="max"/> frames.</summary>
    public int Until(Func<bool> condition, int max = 3000)
    {
        for (int i = 0; i < max; i++)
        {
            if (condition()) return i;
            Host.Step(Frame);
        }
        throw new TimeoutException($"Condition not met in {max} frames.");
    }

    /// <summary>The room's camera brought over <paramref name="x"/>, as near as the room's edges let it; ten frames run.</summary>
    public void Look_At(float x)
    {
        var manager = Data_Manager.Instance;
        float half = Camera.Main.OrthographicSize * 16f / 9f;
        var camera = House_Controller.Instance.Get_Camera_Movement();
        camera.Node.Position = new Vector3(Math.Clamp(x, manager.Get_Min_X_Room() + half, manager.Get_Max_X_Room() - half), 0, camera.Node.Position.Z);
        Frames(10);
    }

    /// <summary>The finger pressed, moved or lifted on a point of the world where the main camera shows it; one frame runs.</summary>
    public void Send(PointerEventKind kind, Vector3 world)
    {
        var s = Camera.Main.WorldToScreen(world);
        Host.Pointer.Enqueue(kind, s.X, s.Y);
        Frames(1);
    }

    /// <summary>A finger drawn across the screen from x0 to x1 at height y, one step a frame, then lifted.</summary>
    public void Swipe(float x0, float x1, int frames, float y)
    {
        Host.Pointer.Enqueue(PointerEventKind.Down, x0, y);
        Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            Host.Pointer.Enqueue(PointerEventKind.Move, x0 + (x1 - x0) * i / frames, y);
            Frames(1);
        }
        Host.Pointer.Enqueue(PointerEventKind.Up, x1, y);
        Frames(1);
    }

    public string Scene => Host.Scenes.ActiveScene?.Name;

    public static string Key(string logical) => logical + "_none_" + AppInfo.DefaultPackageIdentifier;

    public void Dispose() => Host.Dispose();
}
