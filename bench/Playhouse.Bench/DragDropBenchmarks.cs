using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;
using Playhouse.Store;

namespace Playhouse.Bench;

/// <summary>
/// The drag-and-drop controller in the furnished ground floor, on the SQLite store the game uses, with the
/// camera over the kitchen. The press is measured as the controller's search and topmost choice at the
/// glass on the kitchen shelf (shelf, bowls, plates, glass and the floor under the pointer), and as a whole
/// frame in which the pointer goes down; the release as a whole frame in which a carried glass is let go
/// over the dinner table (drop search, re-parenting and the one commit of its three records). A frame
/// with nothing happening is measured beside them: the difference is the controller's own share.
/// Every figure is one call timed on its own (median and worst of 100), with the collector left to run
/// as it would in play rather than forced between calls.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class DragDropBenchmarks
{
    private sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithInvocationCount(1).WithUnrollFactor(1)
                .WithWarmupCount(10).WithIterationCount(100).WithGcForce(false).WithId("gesture"));
            AddColumn(StatisticColumn.Median, StatisticColumn.Max);
        }
    }

    private static readonly Model_Key_Object Glass = new((int)Type_Object.Room_Normal_F1_Drinking_Glasses_2, 0, 0);
    private static readonly Model_Key_Object Table = new((int)Type_Object.Room_Normal_F1_Dinner_Table, 0, 0);

    /// <summary>The game's SQLite file, or the in-memory store: the difference is the store's share.</summary>
    [Params("Sqlite", "Memory")]
    public string Store;

    private string _folder;
    private GameHost _host;
    private Base_Drag_And_Drop _controller;
    private Vector3 _pressAt;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        var content = Find_Content();
        _folder = Path.Combine(Path.GetTempPath(), "playhouse-bench-drag-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        IPreferenceStore store = Store == "Sqlite" ? new SqlitePreferenceStore(Path.Combine(_folder, StoreOpener.FileName)) : new MemoryPreferenceStore();
        _host = new GameHost(store);
        Game_Setup.Install(_host, new Game_Options { Content_Root = content });
        DataSaved.Set_Position_Camera(Type_House_In_Town.House_Normal, Type_Floor.Floor_1, new Vector3(-9.6f, 0, 0));
        // The house as the first start leaves it.
        Game_Assets.Current.Catalog.Data_Config_Object_Default_Manager.Get_Data_Default_Config(Type_House.House_Normal_Floor_1).Save_Data_Default(true);
        _host.Scenes.Start((int)Type_Scene.Room_Normal_Floor_1);
        for (int i = 0; i < 600 && !(Data_Manager.Instance?.m_Is_Room_Opened ?? false); i++) _host.Step(1f / 60f);
        if (!(Data_Manager.Instance?.m_Is_Room_Opened ?? false)) throw new InvalidOperationException("the room never opened");
        Frames(60);
        _controller = Base_Drag_And_Drop.Instance;
        _pressAt = (Room_Object_Registry.Find(Glass) ?? throw new InvalidOperationException("no glass on the kitchen shelf")).Get_Pos_Point_Center();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.MakeCurrent();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // ----- the press -------------------------------------------------------------------------------------

    [Benchmark]
    public Base_Object Press_Search_And_Choice()
    {
        _host.MakeCurrent();
        _controller.Start_Detect_All_Target_Hit(_pressAt, 0.01f, Type_Layer_Mask.Layer_Mask_Drag_Object, Type_Conditon_Check_Hit.On_Mouse_Down, false);
        _controller.Check_Update_Target_Click(true);
        return _controller.Get_Target_Start_Move();
    }

    [IterationSetup(Target = nameof(Press_Frame))]
    public void Before_Press() => _host.MakeCurrent();

    [Benchmark]
    public void Press_Frame()
    {
        Send(PointerEventKind.Down, Room_Object_Registry.Find(Glass).Get_Pos_Point_Center());
    }

    [IterationCleanup(Target = nameof(Press_Frame))]
    public void After_Press()
    {
        // A quick tap: the glass settles where it stood.
        Send(PointerEventKind.Up, Room_Object_Registry.Find(Glass).Get_Pos_Point_Center());
        Frames(60);
    }

    // ----- the release ------------------------------------------------------------------------------------

    /// <summary>The glass is lifted and carried over the table (to one of a few spots, in turn).</summary>
    [IterationSetup(Target = nameof(Release_Frame))]
    public void Before_Release()
    {
        _host.MakeCurrent();
        var glass = Room_Object_Registry.Find(Glass);
        var zone = Room_Object_Registry.Find(Table).m_Collider_Hold_Drop.Bounds;
        var grab = glass.Get_Pos_Point_Center();
        float x = zone.Min.X + (zone.Max.X - zone.Min.X) * (0.3f + 0.1f * (_round++ % 5));
        var to = new Vector3(x, zone.Max.Y, 0) + (grab - glass.Get_Pos_Foot());
        Send(PointerEventKind.Down, grab);
        Frames(12);
        for (int i = 1; i <= 6; i++) Send(PointerEventKind.Move, Vector3.Lerp(grab, to, i / 6f));
        _releaseAt = to;
    }

    private Vector3 _releaseAt;

    [Benchmark]
    public void Release_Frame() => Send(PointerEventKind.Up, _releaseAt);

    [IterationCleanup(Target = nameof(Release_Frame))]
    public void After_Release()
    {
        if (DataSaved_Object.Get_Object_Parent(Glass) is not { } parent || !parent.Equals(Table))
            throw new InvalidOperationException("the glass did not land on the table");
        Frames(60);
    }

    // ----- a frame with nothing happening -------------------------------------------------------------------

    [IterationSetup(Target = nameof(Idle_Frame))]
    public void Before_Idle() => _host.MakeCurrent();

    [Benchmark(Baseline = true)]
    public void Idle_Frame() => _host.Step(1f / 60f);

    // ----- helpers --------------------------------------------------------------------------------------------

    private void Send(PointerEventKind kind, Vector3 world)
    {
        var s = Camera.Main.WorldToScreen(world);
        _host.Pointer.Enqueue(kind, s.X, s.Y);
        _host.Step(1f / 60f);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _host.Step(1f / 60f);
    }

    private static string Find_Content()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var c = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(c, "data"))) return c;
        }
        throw new DirectoryNotFoundException("content folder of the repository");
    }
}
