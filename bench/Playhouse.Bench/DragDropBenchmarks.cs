using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Perfolizer.Mathematics.OutlierDetection;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;

namespace Playhouse.Bench;

/// <summary>
/// The drag-and-drop controller in the furnished ground floor, on the SQLite store the game uses, with the
/// camera over the kitchen. The press is measured as the controller's search and topmost choice at the
/// glass on the kitchen shelf (shelf, bowls, plates, glass and the floor under the pointer), and as a whole
/// frame in which the pointer goes down; the release as a whole frame in which a carried glass is let go
/// over the dinner table (drop search, re-parenting and the one commit of its three records). A frame
/// with nothing happening is measured beside them: the difference is the controller's own share.
/// Every figure is one call timed on its own (median and worst of 100), with the collector left to run
/// as it would in play rather than forced between calls; no measurement is dropped as an outlier, since
/// the worst frame is the one a player sees. The room and the gestures are <see cref="Kitchen_Drag_Fixture"/>'s,
/// shared with the plain timing loop (<see cref="Release_Loop"/>).
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class DragDropBenchmarks
{
    private sealed class Config : ManualConfig
    {
        public Config()
        {
            var gesture = Job.Default.WithStrategy(RunStrategy.Monitoring).WithInvocationCount(1).WithUnrollFactor(1)
                .WithWarmupCount(10).WithIterationCount(100).WithGcForce(false)
                .WithOutlierMode(OutlierMode.DontRemove);
            AddJob(gesture.WithId("gesture"));
            // The same with every method compiled once, fully optimised, at its first call: the first hundred
            // or so gestures of a run are when the runtime promotes the drag's methods to optimised code,
            // and on a busy machine that work shows as rare frames of several milliseconds.
            AddJob(gesture.WithEnvironmentVariable("DOTNET_TieredCompilation", "0").WithId("gesture-no-tiering"));
            AddColumn(StatisticColumn.Median, StatisticColumn.Max);
        }
    }

    /// <summary>The game's SQLite file, or the in-memory store: the difference is the store's share.</summary>
    [Params("Sqlite", "Memory")]
    public string Store;

    private Kitchen_Drag_Fixture _room;
    private GameHost _host;
    private Base_Drag_And_Drop _controller;
    private Vector3 _pressAt;

    [GlobalSetup]
    public void Setup()
    {
        _room = new Kitchen_Drag_Fixture(Store == "Sqlite");
        _host = _room.Host;
        _controller = _room.Controller;
        _pressAt = _room.Press_At;
    }

    [GlobalCleanup]
    public void Cleanup() => _room.Dispose();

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
    public void Press_Frame() => _room.Send(PointerEventKind.Down, _room.Glass_Centre());

    [IterationCleanup(Target = nameof(Press_Frame))]
    public void After_Press()
    {
        // A quick tap: the glass settles where it stood.
        _room.Send(PointerEventKind.Up, _room.Glass_Centre());
        _room.Frames(60);
    }

    // ----- the release ------------------------------------------------------------------------------------

    /// <summary>The glass is lifted and carried over the table (to one of a few spots, in turn).</summary>
    [IterationSetup(Target = nameof(Release_Frame))]
    public void Before_Release() => _room.Lift_And_Carry();

    [Benchmark]
    public void Release_Frame() => _room.Release();

    [IterationCleanup(Target = nameof(Release_Frame))]
    public void After_Release() => _room.Check_Landed_And_Settle();

    // ----- the room objects' late walk -------------------------------------------------------------------------

    /// <summary>
    /// The dispatcher's late walk over every room object of the floor, nothing moving: what furniture at
    /// rest costs each frame (its picture upkeep).
    /// </summary>
    [IterationSetup(Target = nameof(Late_Walk_Of_Room_Objects))]
    public void Before_Late_Walk() => _host.MakeCurrent();

    [Benchmark]
    public int Late_Walk_Of_Room_Objects()
    {
        var items = Update_Manager.Instance.m_All_Items;
        for (int i = 0; i < items.Count; i++) items[i].Loop_Late_Update();
        return items.Count;
    }

    // ----- a frame with nothing happening -------------------------------------------------------------------

    [IterationSetup(Target = nameof(Idle_Frame))]
    public void Before_Idle() => _host.MakeCurrent();

    [Benchmark(Baseline = true)]
    public void Idle_Frame() => _host.Step(1f / 60f);
}
