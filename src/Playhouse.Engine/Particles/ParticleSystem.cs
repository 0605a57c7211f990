using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Particles;

/// <summary>
/// A sprite particle emitter on a node. Particles live in a pool array sized by
/// <see cref="ParticleEmitterSettings.MaxParticles"/>; once the pool exists, emitting, simulating and
/// drawing allocate nothing. Random numbers come from the host's <see cref="GameRandom"/>, so a seeded
/// headless run emits the same particles every time.
/// <para>
/// An emitter is a <see cref="Renderer"/>: it sorts as one item at (sorting layer, order, node z), like
/// a sprite, and draws its particles inside that item oldest first, so newer ones lie on top.
/// </para>
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _pool = System.Array.Empty<Particle>();
    private int _count;
    private ParticleEmitterSettings _settings;
    private bool _emitting;
    private bool _played;
    private float _cycleTime;
    private float _lastCycleTime;
    private float _rateCarry;
    private GameRandom _fallbackRandom;
    private string _pieceArt;
    private ArtCatalog _pieceCatalog;
    private ArtPiece _piece;

    public ParticleEmitterSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value;
            EnsurePool();
        }
    }

    /// <summary>Start emitting when the component starts (one-shot effects spawned at a point).</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Destroy the node once a played effect has stopped emitting and its last particle has died.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Run on unscaled time (effects on interface panels).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The random source; null uses the host's.</summary>
    public GameRandom Random { get; set; }

    public bool Visible { get; set; } = true;

    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsRunning => _emitting || _count > 0;

    public int LiveCount => _count;

    /// <summary>The live particles in simulation space, oldest first; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> LiveParticles => new(_pool, 0, _count);

    // ----- control --------------------------------------------------------------------------------

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (_settings == null || _emitting) return;
        EnsurePool();
        _emitting = true;
        _played = true;
        _cycleTime = 0;
        _lastCycleTime = -1f;
        _rateCarry = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle now.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits up to <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (_settings == null || count <= 0) return;
        EnsurePool();
        var frame = new EmitFrame(this);
        for (int i = 0; i < count; i++) Spawn(ref frame, 0f);
    }

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void Update()
    {
        var time = Time;
        Simulate(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        if (DestroyWhenDone && _played && !IsRunning) Node?.Destroy();
    }

    // ----- simulation -----------------------------------------------------------------------------

    /// <summary>Moves every particle on by <paramref name="dt"/> seconds, ends the old ones and emits what is due.</summary>
    public void Simulate(float dt)
    {
        var s = _settings;
        if (s == null || !float.IsFinite(dt) || dt <= 0) return;
        EnsurePool();

        var frame = new EmitFrame(this);
        Vector2 gravity = frame.Gravity;
        float drag = s.Drag > 0 ? MathF.Exp(-s.Drag * dt) : 1f;

        // Stable compaction: survivors keep their order, so older particles stay behind newer ones.
        var pool = _pool;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            ref var p = ref pool[read];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + gravity * dt) * drag;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (write != read) pool[write] = p;
            write++;
        }
        _count = write;

        if (_emitting) EmitDue(ref frame, dt);
    }

    private void EmitDue(ref EmitFrame frame, float dt)
    {
        var s = _settings;
        float duration = MathF.Max(s.Duration, 1e-3f);
        float from = _cycleTime;
        float to = from + dt;
        float emitSpan = dt;
        bool ended = false;
        if (to >= duration)
        {
            if (s.Loop)
            {
                Bursts(ref frame, _lastCycleTime, duration);
                _lastCycleTime = -1f;
                to -= duration * MathF.Floor(to / duration);
                from = -1f;
            }
            else
            {
                emitSpan = duration - from;
                to = duration;
                ended = true;
            }
        }
        Bursts(ref frame, from < 0 ? -1f : _lastCycleTime, to);
        _cycleTime = to;
        _lastCycleTime = to;

        if (s.Rate > 0 && emitSpan > 0)
        {
            float carry = _rateCarry;
            float total = carry + s.Rate * emitSpan;
            // The small slack keeps 60 frames of 10/60 from adding up to 9.9999.
            int births = (int)MathF.Floor(total + 1e-4f);
            for (int k = 1; k <= births; k++)
            {
                // Born part-way through the frame: pre-age it so a stream does not come out in clumps.
                float bornAt = (k - carry) / s.Rate;
                Spawn(ref frame, MathF.Max(0f, dt - bornAt));
            }
            _rateCarry = MathF.Max(0f, total - births);
        }

        if (ended) _emitting = false;
    }

    private void Bursts(ref EmitFrame frame, float after, float upTo)
    {
        var bursts = _settings.Bursts;
        if (bursts == null) return;
        for (int i = 0; i < bursts.Length; i++)
        {
            var b = bursts[i];
            if (b.Time > after && b.Time <= upTo)
                for (int n = 0; n < b.Count; n++) Spawn(ref frame, 0f);
        }
    }

    private void Spawn(ref EmitFrame frame, float preAge)
    {
        var s = _settings;
        var random = frame.Random;

        Vector2 pos = Vector2.Zero;
        if (s.Shape == EmissionShape.Box)
        {
            pos = new Vector2(random.Range(-0.5f, 0.5f) * s.BoxSize.X, random.Range(-0.5f, 0.5f) * s.BoxSize.Y);
        }
        float angle = (s.Direction + random.Range(-0.5f, 0.5f) * s.Spread) * (MathF.PI / 180f);
        float speed = s.StartSpeed.Sample(random);
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        float lifetime = s.Lifetime.Sample(random);
        float scale = s.StartScale.Sample(random);
        float rotation = s.StartRotation.Sample(random);
        float spin = s.RotationSpeed.Sample(random);
        var color = Color.Lerp(s.StartColor, s.StartColorAlt, random.Value);

        if (_count >= _pool.Length || lifetime <= preAge) return; // the draws above keep the sequence fixed

        if (frame.World)
        {
            pos = Vector2.Transform(pos, frame.NodeTransform);
            velocity = Vector2.TransformNormal(velocity, frame.NodeTransform);
            scale *= frame.NodeScale;
            rotation += frame.NodeRotation;
        }

        ref var p = ref _pool[_count++];
        p.Position = pos;
        p.Velocity = velocity;
        p.Rotation = rotation;
        p.AngularVelocity = spin;
        p.Age = 0;
        p.Lifetime = lifetime;
        p.Scale = scale;
        p.Color = color;
        if (preAge > 0)
        {
            p.Age = preAge;
            p.Velocity = (p.Velocity + frame.Gravity * preAge) * (s.Drag > 0 ? MathF.Exp(-s.Drag * preAge) : 1f);
            p.Position += p.Velocity * preAge;
            p.Rotation += spin * preAge;
        }
    }

    private void EnsurePool()
    {
        int size = Math.Max(0, _settings?.MaxParticles ?? 0);
        if (_pool.Length == size) return;
        var pool = new Particle[size];
        _count = Math.Min(_count, size);
        System.Array.Copy(_pool, pool, _count);
        _pool = pool;
    }

    // ----- drawing --------------------------------------------------------------------------------

    /// <summary>
    /// Visits every live particle, oldest first, as it should be drawn now: colour and scale over life
    /// applied, placed in the space of the node's parent chain. Allocates nothing.
    /// </summary>
    public void ForEachLive(ParticleVisitor visitor)
    {
        var s = _settings;
        if (s == null || visitor == null || _count == 0) return;
        var frame = new EmitFrame(this);
        for (int i = 0; i < _count; i++)
        {
            var item = DrawItemOf(in _pool[i], s, in frame);
            visitor(in item);
        }
    }

    /// <summary>
    /// Draws the live particles oldest first, each its art piece centred on the particle. They are
    /// placed in the parent chain's space (where world-space ones stay when the emitter moves), so
    /// the node's own transform is taken back out of <paramref name="localToScreen"/> first.
    /// </summary>
    protected internal override void Emit(DrawList list, in Matrix3x2 localToScreen)
    {
        var s = _settings;
        if (!Visible || s == null || _count == 0) return;
        var piece = ResolvePiece(list.Catalog, s.Art);
        if (piece == null) return;
        var frame = new EmitFrame(this);
        // A node squashed to nothing shows nothing; its particles cannot be placed back through it.
        if (!Matrix3x2.Invert(frame.NodeTransform, out var nodeInverse)) return;
        var toScreen = nodeInverse * localToScreen;
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < _count; i++)
        {
            var item = DrawItemOf(in _pool[i], s, in frame);
            if (item.Scale == 0f || item.Color.A <= 0f) continue;
            float r = item.Rotation * (MathF.PI / 180f);
            float c = MathF.Cos(r) * item.Scale, sn = MathF.Sin(r) * item.Scale;
            var m = new Matrix3x2(c, sn, -sn, c, item.Position.X, item.Position.Y) * toScreen;
            list.AddPiece(piece, m, item.Color, centre);
        }
    }

    /// <summary>A particle as drawn now: colour and scale over life applied, in the parent chain's space.</summary>
    private static ParticleDrawItem DrawItemOf(in Particle p, ParticleEmitterSettings s, in EmitFrame frame)
    {
        float t = p.NormalizedAge;
        var color = s.ColorOverLife != null ? p.Color * s.ColorOverLife.Evaluate(t) : p.Color;
        float scale = s.ScaleOverLife != null ? p.Scale * s.ScaleOverLife.Evaluate(t) : p.Scale;
        Vector2 pos;
        float rotation;
        if (frame.World)
        {
            pos = p.Position;
            rotation = p.Rotation;
        }
        else
        {
            pos = Vector2.Transform(p.Position, frame.NodeTransform);
            rotation = p.Rotation + frame.NodeRotation;
            scale *= frame.NodeScale;
        }
        return new ParticleDrawItem(s.Art, new Vector3(pos.X, pos.Y, frame.Z), rotation, scale, color);
    }

    private ArtPiece ResolvePiece(ArtCatalog catalog, string art)
    {
        if (!ReferenceEquals(_pieceCatalog, catalog) || !ReferenceEquals(_pieceArt, art))
        {
            _pieceCatalog = catalog;
            _pieceArt = art;
            _piece = catalog?.Resolve(art);
        }
        return _piece;
    }

    /// <summary>What one step needs of the node and the settings, read once per step rather than per particle.</summary>
    private readonly struct EmitFrame
    {
        public readonly GameRandom Random;
        public readonly Matrix3x2 NodeTransform;
        public readonly float NodeScale;
        public readonly float NodeRotation;
        public readonly float Z;
        public readonly bool World;
        public readonly Vector2 Gravity;

        public EmitFrame(ParticleSystem system)
        {
            var s = system._settings;
            Random = system.Random ?? GameHost.Current?.Random ?? (system._fallbackRandom ??= new GameRandom(0));
            var node = system.Node;
            if (node != null)
            {
                var m = node.LocalToWorld;
                NodeTransform = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
                NodeRotation = node.Rotation;
                Z = m.M43;
            }
            else
            {
                NodeTransform = Matrix3x2.Identity;
                NodeRotation = 0;
                Z = 0;
            }
            NodeScale = MathF.Sqrt(MathF.Abs(NodeTransform.GetDeterminant()));
            World = s.Space == SimulationSpace.World;
            // World particles fall straight down at the emitter's scale; local ones turn with the node.
            Gravity = World ? s.Gravity * NodeScale : s.Gravity;
        }
    }
}
