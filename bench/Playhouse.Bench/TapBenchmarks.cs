using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;

namespace Playhouse.Bench;

/// <summary>A room entered with the camera over a chosen place, for the tap measurements and the frames they draw.</summary>
public sealed class Tap_Room_Fixture : Bench_Room
{
    public Tap_Room_Fixture(bool sqlite, Type_Scene scene, Type_Floor floor, float camera_X)
        : base("playhouse-bench-tap", sqlite, scene, floor, camera_X)
    {
        Builder = new DrawListBuilder(ArtCatalog.Current);
    }

    public DrawListBuilder Builder { get; }

    public static Base_Object Find(Type_Object kind, int instance = 0) =>
        Room_Object_Registry.Find(new Model_Key_Object((int)kind, 0, instance)) ?? throw new InvalidOperationException($"no {kind} in the room");

    /// <summary>Taps every listed object whose state is not <paramref name="wanted"/>, and lets the taps settle.</summary>
    public void Set_All(Status_Object wanted, params Base_Object[] objects)
    {
        foreach (var o in objects)
        {
            if (o.Get_Base_Click() is Base_Click click && click.Get_Status_Object() != wanted) click.On_Item_Click();
        }
        Frames(90);
        foreach (var o in objects)
        {
            if (o.Get_Base_Click() is not Base_Click click || click.Get_Status_Object() != wanted)
                throw new InvalidOperationException($"{o} did not switch");
            foreach (var effect in o.Node.GetComponentsInChildren<Particle_Effect>())
                if (effect.Get_Live_Count() == 0) throw new InvalidOperationException($"{o} runs without water");
        }
    }

    /// <summary>The pieces the last frame drew (a check that the measured frame draws the room).</summary>
    public int Drawn { get; private set; }

    /// <summary>One frame of the game and its draw list, as the window would show it.</summary>
    public int Frame()
    {
        Host.Step(1f / 60f);
        return Drawn = Builder.Build(Host).Count;
    }
}

/// <summary>
/// A child's tap on the living room's floor lamp, from the moment the controller resolves the press as a
/// tap to the lamp's new state shown (its pictures, its light, the room's glow) and committed to the store,
/// then the next frame drawn. Goal: under 0.5 ms on SQLite. The pointer rests on the lamp; each call is one
/// tap, so the lamp goes on and off in turn.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class TapBenchmarks
{
    private sealed class Config : ManualConfig
    {
        public Config() => AddJob(Job.Default.WithWarmupCount(5).WithIterationCount(20).WithId("tap"))
            .AddColumn(StatisticColumn.Median, StatisticColumn.P95);
    }

    [Params("Sqlite", "Memory")]
    public string Store;

    private Tap_Room_Fixture _room;
    private Base_Drag_And_Drop _controller;

    [GlobalSetup]
    public void Setup()
    {
        _room = new Tap_Room_Fixture(Store == "Sqlite", Type_Scene.Room_Normal_Floor_1, Type_Floor.Floor_1, 9.6f);
        var lamp = Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps);
        var at = lamp.m_Collider_Drag_Object.Node.GetComponent<Playhouse.Engine.Physics.Collider2D>().Bounds.Center;
        // The pointer comes to rest on the lamp: every tap the controller resolves is on it.
        _room.Send(PointerEventKind.Move, new Vector3(at.X, at.Y, 0));
        _controller = Base_Drag_And_Drop.Instance;
        if (!_controller.Set_Click_Object()) throw new InvalidOperationException("the lamp does not answer a tap");
        _room.Frames(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _room.Dispose();

    [Benchmark]
    public int Tap_Lamp_And_Draw()
    {
        _controller.Set_Click_Object();
        return _room.Frame();
    }
}

/// <summary>
/// Frames of a room with its taps running: upstairs the bathroom with the shower and the washstand's tap
/// running and every lamp on; downstairs the kitchen with its tap running and every lamp on. The CPU of one
/// frame, its draw list included (particles and all). Goal: under 1 ms per frame.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class RunningWaterBenchmarks
{
    private sealed class Config : ManualConfig
    {
        public Config() => AddJob(Job.Default.WithWarmupCount(5).WithIterationCount(20).WithId("frame"))
            .AddColumn(StatisticColumn.Median, StatisticColumn.P95, StatisticColumn.Max);
    }

    [Params("Bathroom", "Kitchen")]
    public string Room;

    private Tap_Room_Fixture _room;

    [GlobalSetup]
    public void Setup()
    {
        if (Room == "Bathroom")
        {
            _room = new Tap_Room_Fixture(true, Type_Scene.Room_Normal_Floor_2, Type_Floor.Floor_2, -19.2f);
            _room.Set_All(Status_Object.On,
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Shower),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Water_Tap),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Bathtub),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Air_Conditioner),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Bath_Room_Ceiling_Lights),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Ceiling_Lights),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Lamp_Heart),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Lamp_Moon),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Led_Ring_Light),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Light_Bedroom_1),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F2_Light_Bedroom_2));
        }
        else
        {
            _room = new Tap_Room_Fixture(true, Type_Scene.Room_Normal_Floor_1, Type_Floor.Floor_1, -19.2f);
            _room.Set_All(Status_Object.On,
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_Water_Tap),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_Kitchen_Ceiling_Lights),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_LV6_Living_Room_Ceiling_Lights, 1),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_LV2_Living_Room_Lamps),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_Door_Ceiling_Lights),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_Lamp_Stair),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_Lamp_Garden),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_Decor_Candle_1),
                Tap_Room_Fixture.Find(Type_Object.Room_Normal_F1_Decor_Candle_2));
        }
        if (_room.Frame() < 100) throw new InvalidOperationException($"the frame draws only {_room.Drawn} pieces");
        Console.WriteLine($"// {Room}: {_room.Drawn} pieces drawn per frame");
    }

    [GlobalCleanup]
    public void Cleanup() => _room.Dispose();

    [Benchmark]
    public int Frame() => _room.Frame();
}
