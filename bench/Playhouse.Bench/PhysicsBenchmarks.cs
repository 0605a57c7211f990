/*
 * Times ray casts, point overlaps and physics steps against a fixed scene of 500 colliders. Setup
 * builds the scene from a seeded generator, fills the ring of probe points and steps the host once
 * before anything is timed. The queries take their points in turn from that ring and reuse their
 * result lists, while the step benchmarks run the host's whole Step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Core;
using Playhouse.Engine.Physics;

namespace Playhouse.Bench;

/// <summary>
/// A furnished room's worth of colliders (500 over a 40 x 12 unit strip, a floor across it) and the
/// casts the drag-and-drop controller makes: the pointer probe (0.01 down), the look for what lies below
/// (100 down), and a physics step with nothing moving and with one carried object moving.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private GameHost _host;
    private PhysicsWorld _world;
    private readonly List<RaycastHit2D> _hits = new();
    private readonly List<Collider2D> _found = new();
    private Vector2[] _probes;
    private int _next;
    private Node _carried;
    private float _carriedX;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.Scenes.Register(0, "Room", _ => { });
        _host.Scenes.Start(0);
        var scene = _host.Scenes.ActiveScene;
        _world = _host.Physics;
        // The order of draws fixes the layout: one draw added or removed shifts all later ones,
        // and results stop being comparable between runs.
        var rng = new Random(42);

        var floor = scene.CreateNode("Floor");
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(40, 1);
        // Starts at 1 because the floor is the first of the 500 colliders.
        for (int i = 1; i < 500; i++)
        {
            var node = scene.CreateNode("Thing" + i);
            node.LocalPosition = new Vector3(rng.NextSingle() * 40f - 20f, rng.NextSingle() * 12f - 6f, 0);
            node.LocalRotation = rng.Next(4) == 0 ? rng.NextSingle() * 30f : 0f;
            node.Layer = rng.Next(3) == 0 ? 6 : 8;
            if (i % 2 == 0)
            {
                var box = node.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(0.3f + rng.NextSingle() * 2.7f, 0.3f + rng.NextSingle() * 2.7f);
                box.IsTrigger = node.Layer == 6;
            }
            else
            {
                var poly = node.AddComponent<PolygonCollider2D>();
                int n = 6 + rng.Next(10);
                var pts = new Vector2[n];
                for (int k = 0; k < n; k++)
                {
                    // Angles rise evenly while each corner draws its own radius from 0.3 up to
                    // 1.3, so the outline may be concave but never crosses itself.
                    float a = k * MathF.Tau / n, r = 0.3f + rng.NextSingle();
                    pts[k] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                }
                poly.Points = pts;
                poly.IsTrigger = node.Layer == 6;
            }
        }
        _carried = scene.FindNode("Thing7");

        _probes = new Vector2[64];
        for (int i = 0; i < _probes.Length; i++) _probes[i] = new Vector2(rng.NextSingle() * 40f - 20f, rng.NextSingle() * 12f - 6f);
        _host.Step(GameTime.FixedDeltaTime); // settle the first overlaps
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// The mask wraps the index only because there are 64 probes, a power of two: 64 &amp; 63 = 0.
    /// It also keeps the index in range when the counter overflows to negative.
    /// </summary>
    private Vector2 NextProbe() => _probes[_next++ & 63];

    [Benchmark(Description = "point probe: RaycastAll 0.01 down, 500 colliders")]
    public int PointRaycast() => _world.RaycastAll(NextProbe(), new Vector2(0, -1), 0.01f, LayerMask.All, _hits);

    [Benchmark(Description = "OverlapPointAll, 500 colliders")]
    public int OverlapPointAll() => _world.OverlapPointAll(NextProbe(), LayerMask.All, _found);

    [Benchmark(Description = "target below: RaycastAll 100 down, 500 colliders")]
    public int RayBelow() => _world.RaycastAll(NextProbe(), new Vector2(0, -1), 100f, LayerMask.Of(6), _hits);

    [Benchmark(Description = "frame with one physics step, nothing moving")]
    public void IdleStep() => _host.Step(GameTime.FixedDeltaTime);

    [Benchmark(Description = "frame with one physics step, one carried object")]
    public void CarriedStep()
    {
        // Jumps back to -18 once past 18, so the object stays over the strip however many calls
        // are made.
        _carriedX = _carriedX > 18f ? -18f : _carriedX + 0.05f;
        _carried.Position = new Vector3(_carriedX, 0, 0);
        _host.Step(GameTime.FixedDeltaTime);
    }
}
