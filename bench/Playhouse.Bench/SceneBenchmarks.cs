using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;

namespace Playhouse.Bench;

/// <summary>
/// The scenes as a player meets them, in CPU time: taking the stairs (from the tap to the first frame of
/// the other floor, the room's objects still reading their records behind the loading panel), one frame
/// of the town with every car driving, and one frame of a room standing still with its whole floor.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class SceneBenchmarks
{
    private const int Frames_Per_Op = 300;

    private sealed class Config : ManualConfig
    {
        public Config() => AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithInvocationCount(1).WithUnrollFactor(1)
            .WithWarmupCount(3).WithIterationCount(15).WithId("scenes"))
            .AddColumn(StatisticColumn.Median, StatisticColumn.Max);
    }

    private string _contentRoot;
    private GameHost _host;

    [GlobalSetup]
    public void Setup() => _contentRoot = Find_Content();

    private GameHost Start(Type_Scene scene)
    {
        var host = new GameHost(new MemoryPreferenceStore());
        Game_Setup.Install(host, new Game_Options { Content_Root = _contentRoot });
        // The house as the first start leaves it, both floors.
        var defaults = Game_Assets.Current.Catalog.Data_Config_Object_Default_Manager;
        defaults.Get_Data_Default_Config(Type_House.House_Normal_Floor_1).Save_Data_Default(true);
        defaults.Get_Data_Default_Config(Type_House.House_Normal_Floor_2).Save_Data_Default(true);
        host.Scenes.Start((int)scene);
        return host;
    }

    private void Run_Until(Func<bool> condition)
    {
        for (int i = 0; i < 3000 && !condition(); i++) _host.Step(1f / 60f);
        if (!condition()) throw new InvalidOperationException("the scene never got there");
    }

    // ----- the stairs -------------------------------------------------------------------------------------

    [Params(Type_Floor.Floor_1, Type_Floor.Floor_2)]
    public Type_Floor From;

    [IterationSetup(Targets = new[] { nameof(Stairs_To_First_Frame), nameof(Stairs_To_Every_Object_Loaded) })]
    public void In_Room()
    {
        _host = Start(From == Type_Floor.Floor_1 ? Type_Scene.Room_Normal_Floor_1 : Type_Scene.Room_Normal_Floor_2);
        Run_Until(() => Data_Manager.Instance?.m_Is_Room_Opened == true);
        GC.Collect();
    }

    /// <summary>From the door's tap to the end of the first frame in which the other floor is the scene.</summary>
    [Benchmark]
    public int Stairs_To_First_Frame() => Take_Stairs(untilLoaded: false);

    /// <summary>From the door's tap until every object of the other floor has read its record (the panel shows 100 %).</summary>
    [Benchmark]
    public int Stairs_To_Every_Object_Loaded() => Take_Stairs(untilLoaded: true);

    private int Take_Stairs(bool untilLoaded)
    {
        var door = new Node("Stair_Door");
        _host.Scenes.ActiveScene.Add(door);
        var click = door.AddComponent<Door_Change_Scene_OnClick>();
        var kind = From == Type_Floor.Floor_1 ? Type_Object.Room_Normal_F1_Door_To_Floor_2 : Type_Object.Room_Normal_F2_Door;
        click.Set_Data(new Model_Key_Object((int)kind, 0, 0), 0);
        var target = From == Type_Floor.Floor_1 ? Type_Scene.Room_Normal_Floor_2 : Type_Scene.Room_Normal_Floor_1;
        click.On_Item_Click();
        int frames = 0;
        do
        {
            _host.Step(1f / 60f);
            frames++;
        } while (_host.Scenes.ActiveScene?.BuildIndex != (int)target && frames < 10);
        // The first frame of the new floor is the one after its activation.
        _host.Step(1f / 60f);
        if (!untilLoaded) return frames;
        var manager = Data_Manager.Instance;
        while (manager.m_Total_Object_Loaded < manager.m_Sum_Item_Spawned && frames < 600)
        {
            _host.Step(1f / 60f);
            frames++;
        }
        return frames;
    }

    // ----- frames -----------------------------------------------------------------------------------------

    [IterationSetup(Target = nameof(Town_Frame_All_Cars))]
    public void In_Town()
    {
        _host = Start(Type_Scene.Home);
        Run_Until(() => Canvas_Home.Instance != null);
        Canvas_Home.Instance.Get_UI_Home()._Btn_Play_On_Click();
        // Every car is on the road after 1.5 to 2 s each.
        for (int i = 0; i < 60 * 20; i++) _host.Step(1f / 60f);
        GC.Collect();
    }

    [Benchmark(OperationsPerInvoke = Frames_Per_Op)]
    public void Town_Frame_All_Cars()
    {
        for (int i = 0; i < Frames_Per_Op; i++) _host.Step(1f / 60f);
    }

    [IterationSetup(Target = nameof(Room_Frame_Full_Floor))]
    public void In_Opened_Room()
    {
        _host = Start(From == Type_Floor.Floor_1 ? Type_Scene.Room_Normal_Floor_1 : Type_Scene.Room_Normal_Floor_2);
        Run_Until(() => Data_Manager.Instance?.m_Is_Room_Opened == true);
        for (int i = 0; i < 120; i++) _host.Step(1f / 60f);
        GC.Collect();
    }

    [Benchmark(OperationsPerInvoke = Frames_Per_Op)]
    public void Room_Frame_Full_Floor()
    {
        for (int i = 0; i < Frames_Per_Op; i++) _host.Step(1f / 60f);
    }

    [IterationCleanup]
    public void End_Game() => _host?.Dispose();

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
