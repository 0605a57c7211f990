using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Core;
using Playhouse.Engine.Particles;
using Playhouse.Engine.Rendering;

namespace Playhouse.Bench;

/// <summary>
/// 2,000 live particles per frame, at a steady state where about 17 die and are reborn each frame
/// (gravity, drag, spin, colour and size over life). Goal: under 0.5 ms per frame for simulating and
/// drawing them (emitting their quads to the draw list) together.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private GameHost _host;
    private ParticleSystem _system;
    private ParticleVisitor _visit;
    private float _sum;
    private DrawListBuilder _builder;
    private DrawList _list;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.Scenes.Register(0, "bench", scene =>
        {
            scene.CreateNode("camera").AddComponent<Camera>();
            _system = scene.CreateNode("shower").AddComponent<ParticleSystem>();
        });
        _host.Scenes.Start(0);

        var settings = ParticlePresets.ShowerSpray();
        settings.MaxParticles = 2000;
        settings.Rate = 1000f;
        settings.Lifetime = new FloatRange(2.2f, 2.6f); // the cap, not the lifetime, limits the count
        settings.RotationSpeed = new FloatRange(-90f, 90f);
        settings.Drag = 0.3f;
        settings.ScaleOverLife = new FloatCurve((0f, 0.5f), (0.3f, 1f), (1f, 0.8f));
        _system.Settings = settings;
        _system.Random = new GameRandom(1);
        _system.Play();
        for (int i = 0; i < 240; i++) _system.Simulate(1 / 60f);
        _visit = (in ParticleDrawItem item) => _sum += item.Scale + item.Color.A;
        if (_system.LiveCount < 1900) throw new InvalidOperationException($"only {_system.LiveCount} live");

        var catalog = new ArtCatalog(new[] { new ArtPiece(settings.Art, null, 20, 28, new Vector2(0.5f, 0.5f), SliceBorder.None) });
        _builder = new DrawListBuilder(catalog);
        _list = _builder.Build(_host);
        if (_list.Count < 1900) throw new InvalidOperationException($"only {_list.Count} quads drawn");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Simulate()
    {
        _system.Simulate(1 / 60f);
        return _system.LiveCount;
    }

    [Benchmark]
    public float Visit()
    {
        _system.ForEachLive(_visit);
        return _sum;
    }

    [Benchmark]
    public float Frame()
    {
        _system.Simulate(1 / 60f);
        _system.ForEachLive(_visit);
        return _sum;
    }

    /// <summary>Only the drawing: the emitter's 2,000 quads into the frame's draw list.</summary>
    [Benchmark]
    public int Draw() => _builder.Build(_host, _list).Count;

    /// <summary>The frame's whole particle work: simulate, then draw.</summary>
    [Benchmark]
    public int SimulateAndDrawFrame()
    {
        _system.Simulate(1 / 60f);
        return _builder.Build(_host, _list).Count;
    }
}
