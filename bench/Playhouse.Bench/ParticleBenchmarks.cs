using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Core;
using Playhouse.Engine.Particles;
using Playhouse.Engine.Rendering;

namespace Playhouse.Bench;

/// <summary>
/// 2,000 live particles per frame, at a steady state where about 17 die and are reborn each frame
/// (gravity, drag, spin, colour and size over life). Goal: under 0.5 ms per frame for simulating and
/// visiting them together.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private ParticleSystem _system;
    private ParticleVisitor _visit;
    private float _sum;

    [GlobalSetup]
    public void Setup()
    {
        var settings = ParticlePresets.ShowerSpray();
        settings.MaxParticles = 2000;
        settings.Rate = 1000f;
        settings.Lifetime = new FloatRange(2.2f, 2.6f); // the cap, not the lifetime, limits the count
        settings.RotationSpeed = new FloatRange(-90f, 90f);
        settings.Drag = 0.3f;
        settings.ScaleOverLife = new FloatCurve((0f, 0.5f), (0.3f, 1f), (1f, 0.8f));
        _system = new ParticleSystem { Settings = settings, Random = new GameRandom(1) };
        _system.Play();
        for (int i = 0; i < 240; i++) _system.Simulate(1 / 60f);
        _visit = (in ParticleDrawItem item) => _sum += item.Scale + item.Color.A;
        if (_system.LiveCount < 1900) throw new InvalidOperationException($"only {_system.LiveCount} live");
    }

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
}
