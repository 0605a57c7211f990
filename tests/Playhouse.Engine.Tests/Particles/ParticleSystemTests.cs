/*
 * Checks emission, motion, pooling and drawing of ParticleSystem, mostly by calling Simulate with
 * a fixed time step so that the expected counts can be worked out by hand. Make puts a system on a
 * new node of the host's persistent scene, and Still supplies settings under which nothing is born
 * or moves until a test changes them. Run turns seconds into frames. Tests that depend on the seed
 * through whole frames, on starting by itself or on the node's destruction step the GameHost
 * instead. State is read back through LiveCount, LiveParticles or the draw items of ForEachLive.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Particles;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Starts nothing: a test calls Play for bursts and rate, or Emit to place particles directly.
    /// </summary>
    private static ParticleSystem Make(GameHost host, ParticleEmitterSettings settings)
    {
        var node = host.Scenes.PersistentScene.CreateNode("fx");
        var ps = node.AddComponent<ParticleSystem>();
        ps.Settings = settings;
        return ps;
    }

    /// <summary>
    /// With a life of 100 s nothing dies during a test, so LiveCount equals the number of births so
    /// far. The cycle lasts 1 s and loops, which the burst and rate counts rely on.
    /// </summary>
    private static ParticleEmitterSettings Still(float rate = 0, int max = 1000, float life = 100f) => new()
    {
        Rate = rate,
        Lifetime = new(life),
        StartSpeed = new(0f),
        MaxParticles = max,
        Duration = 1f,
        Loop = true,
    };

    private static void Run(ParticleSystem ps, float seconds, float dt = Frame)
    {
        // Rounded, since a quotient such as 0.4 / (1/60) may land just under 24 and a plain cast
        // would then lose a frame.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) ps.Simulate(dt);
    }

    [Fact]
    public void Bursts_emit_their_count_once_per_cycle_at_their_time()
    {
        using var host = new GameHost();
        var s = Still();
        // Traced: 5 at time 0 and 3 at 0.5 make 8. The second cycle adds 5 for 13. The last 2 s
        // pass 1.5, 2.0, 2.5 and 3.0, giving 16, 21, 24 and 29.
        s.Bursts = new[] { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3) };
        var ps = Make(host, s);
        ps.Play();

        ps.Simulate(Frame);
        Assert.Equal(5, ps.LiveCount);
        Run(ps, 0.4f);
        Assert.Equal(5, ps.LiveCount);
        Run(ps, 0.2f);                // passed 0.5
        Assert.Equal(8, ps.LiveCount);
        Run(ps, 0.5f);                // next cycle: 0 again
        Assert.Equal(13, ps.LiveCount);
        Run(ps, 2f);                  // two more cycles
        Assert.Equal(29, ps.LiveCount);
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(10f, 2.5f, 25)]
    [InlineData(30f, 1f, 30)]
    [InlineData(7f, 3f, 21)]
    [InlineData(100f, 0.5f, 50)]
    public void Rate_emits_its_particles_per_second_over_time(float rate, float seconds, int expected)
    {
        using var host = new GameHost();
        var ps = Make(host, Still(rate));
        ps.Play();

        // Most rates here give a fraction per frame, such as 7/60 of a particle, so the remainder
        // has to carry over from frame to frame. The 2.5 s and 3 s rows also cross cycle ends,
        // where it must not be lost.
        Run(ps, seconds);

        Assert.Equal(expected, ps.LiveCount);
    }

    [Fact]
    public void The_rate_does_not_depend_on_the_frame_length()
    {
        using var host = new GameHost();
        var a = Make(host, Still(40));
        var b = Make(host, Still(40));
        a.Play();
        b.Play();

        // The same second as 60 frames of 2/3 of a particle each, and below as 10 frames of 4
        // each.
        Run(a, 1f, 1 / 60f);
        Run(b, 1f, 1 / 10f);

        Assert.Equal(40, a.LiveCount);
        Assert.Equal(40, b.LiveCount);
    }

    [Fact]
    public void Particles_end_when_their_lifetime_is_over()
    {
        using var host = new GameHost();
        var s = Still(life: 1f);
        s.Bursts = new[] { new ParticleBurst(0f, 10) };
        s.Loop = false;
        var ps = Make(host, s);
        ps.Play();

        // 57 frames, then 6 more: 0.95 s and 1.05 s, one frame-safe margin on either side of the 1
        // s lifetime.
        Run(ps, 0.95f);
        Assert.Equal(10, ps.LiveCount);
        Run(ps, 0.1f);
        Assert.Equal(0, ps.LiveCount);
        // Running ends only when the single cycle is over and the last particle is gone.
        Assert.False(ps.IsRunning);
    }

    [Fact]
    public void Lifetimes_and_speeds_are_drawn_within_their_ranges()
    {
        using var host = new GameHost(seed: 3);
        var s = Still();
        s.Lifetime = new(0.5f, 2f);
        s.StartSpeed = new(1f, 3f);
        s.Direction = 0f;
        s.Spread = 90f;
        var ps = Make(host, s);

        // Emit places particles at once, without Play or a simulated frame, so what is read below
        // are the values as drawn at birth.
        ps.Emit(200);

        foreach (var p in ps.LiveParticles.ToArray())
        {
            Assert.InRange(p.Lifetime, 0.5f, 2f);
            Assert.InRange(p.Velocity.Length(), 1f - 1e-4f, 3f + 1e-4f);
            float angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            // Spread is the full opening angle centred on Direction: 90 degrees around 0 gives -45
            // to 45, plus a little for rounding.
            Assert.InRange(angle, -45.01f, 45.01f);
        }
        var lives = ps.LiveParticles.ToArray().Select(p => p.Lifetime).ToList();
        Assert.True(lives.Max() - lives.Min() > 1f); // spread over the range, not one value
    }

    [Fact]
    public void Gravity_accelerates_particles()
    {
        using var host = new GameHost();
        var s = Still();
        s.Gravity = new Vector2(0, -10f);
        var ps = Make(host, s);
        ps.Emit(1);

        Run(ps, 1f);

        var p = ps.LiveParticles[0];
        Assert.Equal(-10f, p.Velocity.Y, 2);
        // The exact fall is 5. Sixty frames that change velocity first give 10/3600 · 1830 ≈ 5.08,
        // and moving first gives about 4.92, so the range admits either order.
        Assert.InRange(p.Position.Y, -5.2f, -4.9f); // ½ g t², stepped per frame
        Assert.Equal(0f, p.Position.X);
    }

    [Fact]
    public void Drag_slows_particles_down()
    {
        using var host = new GameHost();
        var s = Still();
        s.StartSpeed = new(2f);
        s.Direction = 0f;
        s.Drag = 1f;
        var ps = Make(host, s);
        ps.Emit(1);

        Run(ps, 1f);

        // The decay is exponential: 2·e⁻¹ ≈ 0.736. Taking off a plain 1/60 of the speed in each
        // frame would end near 0.730 and fail at three decimals.
        Assert.Equal(2f * MathF.Exp(-1f), ps.LiveParticles[0].Velocity.X, 3);
    }

    [Fact]
    public void The_pool_caps_live_particles_at_max_particles()
    {
        using var host = new GameHost();
        var s = Still(rate: 1000, max: 50);
        // The burst alone asks for twice the cap and the rate keeps asking for more, while nothing
        // dies to make room. Births beyond the cap are dropped, and Emit below is held to it as
        // well.
        s.Bursts = new[] { new ParticleBurst(0f, 100) };
        var ps = Make(host, s);
        ps.Play();

        Run(ps, 1f);
        Assert.Equal(50, ps.LiveCount);

        ps.Emit(10);
        Assert.Equal(50, ps.LiveCount);
    }

    [Fact]
    public void Freed_places_are_reused_once_old_particles_die()
    {
        using var host = new GameHost();
        // At 100 per second and 0.5 s of life, 50 would be alive without a cap, so the 20 places
        // are in demand all the time. Three seconds are six lifetimes, enough to show that places
        // are used again and not just once.
        var ps = Make(host, Still(rate: 100, max: 20, life: 0.5f));
        ps.Play();

        Run(ps, 3f);

        Assert.InRange(ps.LiveCount, 19, 20); // dying ones make room for new ones, steady at the cap
        Assert.True(ps.LiveParticles.ToArray().All(p => p.Age < 0.5f));
    }

    [Fact]
    public void A_non_looping_emitter_stops_after_one_cycle_and_stop_play_and_clear_control_it()
    {
        using var host = new GameHost();
        var s = Still(rate: 10);
        s.Loop = false;
        var ps = Make(host, s);
        ps.Play();

        // Three seconds pass, but only the first is a cycle, so 10 are born. They live on, which
        // is why the system counts as running though it no longer emits.
        Run(ps, 3f);
        Assert.Equal(10, ps.LiveCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsRunning);

        // Playing again begins a new cycle and keeps the particles already there: 10 plus half a
        // second's 5.
        ps.Play();
        Run(ps, 0.5f);
        Assert.Equal(15, ps.LiveCount);
        ps.Stop();
        Run(ps, 0.5f);
        Assert.Equal(15, ps.LiveCount);  // stopping lets the live ones be
        ps.Clear();
        Assert.Equal(0, ps.LiveCount);
        Assert.False(ps.IsRunning);
    }

    [Fact]
    public void World_particles_stay_behind_when_the_emitter_moves_and_local_ones_move_with_it()
    {
        using var host = new GameHost();
        var worldSettings = Still();
        worldSettings.Space = SimulationSpace.World;
        var world = Make(host, worldSettings);
        var local = Make(host, Still());
        // Both start at the same place and no time is simulated, so any difference after the move
        // comes from the simulation space alone.
        world.Node.LocalPosition = local.Node.LocalPosition = new Vector3(1, 1, 4);
        world.Emit(1);
        local.Emit(1);

        world.Node.LocalPosition = local.Node.LocalPosition = new Vector3(5, 0, 4);

        Assert.Equal(new Vector3(1, 1, 4), Positions(world).Single());
        Assert.Equal(new Vector3(5, 0, 4), Positions(local).Single());
    }

    [Fact]
    public void World_emission_turns_with_the_emitter_but_gravity_keeps_pointing_down()
    {
        using var host = new GameHost();
        var s = Still();
        s.Space = SimulationSpace.World;
        s.StartSpeed = new(1f);
        s.Direction = -90f;
        s.Gravity = new Vector2(0, -10f);
        var ps = Make(host, s);
        // The direction of -90 plus the node's 90 gives 0 degrees, which is +x.
        ps.Node.LocalRotation = 90f; // a can tipped on its side: the spout points along +x

        ps.Emit(1);
        var v0 = ps.LiveParticles[0].Velocity;
        Assert.Equal(1f, v0.X, 4);
        Assert.Equal(0f, v0.Y, 4);

        ps.Simulate(0.1f);
        // One step of 0.1 s at -10 gives -1 in y. Gravity turned along with the node would have
        // gone into x instead.
        Assert.Equal(-1f, ps.LiveParticles[0].Velocity.Y, 4);
    }

    [Fact]
    public void Box_emission_spreads_births_over_the_box()
    {
        using var host = new GameHost(seed: 11);
        var s = Still();
        s.Shape = EmissionShape.Box;
        s.BoxSize = new Vector2(2f, 0.5f);
        var ps = Make(host, s);

        ps.Emit(300);

        var xs = ps.LiveParticles.ToArray().Select(p => p.Position).ToList();
        // The box is centred on the emitter, so a size of 2 by 0.5 reaches 1 and 0.25 to each
        // side.
        Assert.All(xs, p => Assert.InRange(p.X, -1f, 1f));
        Assert.All(xs, p => Assert.InRange(p.Y, -0.25f, 0.25f));
        // Births bunched in the middle would pass the range checks, so some must also lie near
        // both ends.
        Assert.True(xs.Min(p => p.X) < -0.8f && xs.Max(p => p.X) > 0.8f);
    }

    [Fact]
    public void Draw_items_carry_colour_and_size_over_life_and_the_node_transform()
    {
        using var host = new GameHost();
        var s = Still(life: 2f);
        s.Art = "fx/heart";
        s.StartScale = new(0.5f);
        s.StartRotation = new(10f);
        s.ColorOverLife = new ColorGradient((0f, Color.White), (1f, new Color(1, 0, 0, 0)));
        s.ScaleOverLife = new FloatCurve((0f, 1f), (1f, 3f));
        var ps = Make(host, s);
        ps.Node.LocalPosition = new Vector3(2, 3, 5);
        ps.Node.LocalScale = new Vector3(2, 2, 1);
        ps.Node.LocalRotation = 30f;
        ps.Emit(1);
        // 1 s of a 2 s life puts both curves at 0.5: the scale factor is halfway from 1 to 3, so
        // 2, and the colour is halfway from white to transparent red.
        ps.Simulate(1f); // half its life

        var items = new List<ParticleDrawItem>();
        ps.ForEachLive((in ParticleDrawItem item) => items.Add(item));

        var it = Assert.Single(items);
        Assert.Equal("fx/heart", it.Art);
        // The particle has no speed, so it still sits at the node's origin and takes over its
        // position, depth included.
        Assert.Equal(new Vector3(2, 3, 5), it.Position);
        Assert.Equal(40f, it.Rotation, 3);          // own 10 + node 30
        Assert.Equal(0.5f * 2f * 2f, it.Scale, 3);  // start × curve at ½ × node scale
        Assert.Equal(0.5f, it.Color.G, 3);
        Assert.Equal(0.5f, it.Color.A, 3);
        Assert.Equal(1f, it.Color.R, 3);
    }

    [Fact]
    public void The_same_seed_emits_the_same_particles()
    {
        // Hides the class's own Run. This one steps the whole host, so the seed reaches the
        // particles the way it does in a game, and copies them out before the host is disposed.
        ParticleSystemSnapshot Run(int seed)
        {
            using var host = new GameHost(seed: seed);
            var ps = Make(host, ParticlePresets.ShowerSpray());
            ps.Play();
            for (int i = 0; i < 45; i++) host.Step(Frame);
            return new ParticleSystemSnapshot(ps.LiveParticles.ToArray());
        }

        var a = Run(5);
        var b = Run(5);
        var c = Run(6);

        // xUnit compares the arrays element by element, so the order of the particles counts too.
        Assert.Equal(a.Particles, b.Particles);
        // A third run with another seed shows that the seed has an effect at all.
        Assert.NotEqual(a.Particles.Select(p => p.Position), c.Particles.Select(p => p.Position));
    }

    private sealed record ParticleSystemSnapshot(Particle[] Particles);

    [Fact]
    public void Simulating_and_visiting_allocate_nothing_once_the_pool_exists()
    {
        using var host = new GameHost();
        var ps = Make(host, ParticlePresets.ShowerSpray());
        ps.Settings.ColorOverLife = ColorGradient.Fade();
        ps.Play();
        float sum = 0;
        // Created once, outside the measured loop; a capturing lambda written inside it would
        // allocate a delegate on each pass and spoil the count.
        ParticleVisitor visit = (in ParticleDrawItem item) => sum += item.Scale;
        for (int i = 0; i < 60; i++) ps.Simulate(Frame); // warm up

        // The steady state is what counts: a loaded machine can promote a method to its optimised code in
        // the middle of a round, and the runtime then allocates a little on this thread. A real per-frame
        // allocation shows in every round, so the quietest of three must still be zero.
        long quietest = long.MaxValue;
        for (int round = 0; round < 3 && quietest != 0; round++)
        {
            // Counts this thread alone, so tests running in parallel do not disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++)
            {
                ps.Simulate(Frame);
                ps.ForEachLive(visit);
            }
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
        // Shows that particles were visited; an empty system would allocate nothing and prove
        // nothing.
        Assert.True(sum > 0);
    }

    [Fact]
    public void A_played_one_shot_destroys_its_node_when_done_if_asked()
    {
        using var host = new GameHost();
        var ps = Make(host, ParticlePresets.SmokePuff());
        ps.PlayOnStart = true;
        ps.DestroyWhenDone = true;

        // PlayOnStart and DestroyWhenDone are acted on by the host's frames, so the test steps the
        // host and never calls Play.
        host.Step(Frame);
        host.Step(Frame);
        Assert.True(ps.LiveCount > 0);
        // Gives the puff up to 120 frames, 2 s, to finish and stops as soon as the node is gone.
        for (int i = 0; i < 120 && !ps.Node.IsDestroyed; i++) host.Step(Frame);

        Assert.True(ps.Node.IsDestroyed);
    }

    [Fact]
    public void Every_preset_runs_and_names_art_that_exists()
    {
        var presets = new Func<ParticleEmitterSettings>[]
        {
            ParticlePresets.WaterStream, ParticlePresets.ShowerSpray, ParticlePresets.AirFlow, ParticlePresets.Bubbles,
            ParticlePresets.SmokePuff, ParticlePresets.Steam, ParticlePresets.Hearts, ParticlePresets.Sparkles,
        };
        var content = Playhouse.Engine.Tests.Rig.TestRigs.ContentRoot;
        using var host = new GameHost(seed: 1);
        foreach (var make in presets)
        {
            var s = make();
            Assert.True(File.Exists(Path.Combine(content, "art", s.Art + ".svg")), s.Art);
            var ps = Make(host, s);
            ps.Play();
            // Advances this system only; those of earlier presets share the host but stand still.
            // At least one particle must be alive after half a second.
            Run(ps, 0.5f);
            Assert.InRange(ps.LiveCount, 1, s.MaxParticles);
        }
        // Each call returns new settings, so changing them on one emitter, as the allocation test
        // does, leaves the others alone.
        Assert.NotSame(ParticlePresets.Hearts(), ParticlePresets.Hearts());
    }

    /// <summary>
    /// Goes through the draw items because they carry scene positions whichever space the particles
    /// are simulated in.
    /// </summary>
    private static List<Vector3> Positions(ParticleSystem ps)
    {
        var list = new List<Vector3>();
        ps.ForEachLive((in ParticleDrawItem item) => list.Add(item.Position));
        return list;
    }
}
