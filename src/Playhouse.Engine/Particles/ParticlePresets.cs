using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Particles;

/// <summary>
/// The game's effects, tuned for a room seen at the default camera (1 unit = 100 reference pixels).
/// Each call returns a fresh settings object the caller may adjust (a longer stream for a tall shower,
/// a wider box for a big bathtub). The emitter's node sets where and which way: a tap's emitter sits
/// at its spout, the air conditioner's along its vent.
/// </summary>
public static class ParticlePresets
{
    /// <summary>A thin stream of drops falling from a tap or a watering can. World space, so a tilting can pours downwards.</summary>
    public static ParticleEmitterSettings WaterStream() => new()
    {
        Art = "fx/drop",
        Duration = 1f,
        Loop = true,
        Rate = 70f,
        Lifetime = new(0.35f, 0.5f),
        StartSpeed = new(0.6f, 1.0f),
        StartScale = new(0.55f, 0.85f),
        Direction = -90f,
        Spread = 10f,
        Gravity = new Vector2(0, -9.81f),
        ColorOverLife = new ColorGradient((0f, Color.White), (0.75f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f))),
        ScaleOverLife = new FloatCurve((0f, 0.7f), (0.2f, 1f), (1f, 0.8f)),
        Space = SimulationSpace.World,
        MaxParticles = 60,
    };

    /// <summary>A wide spray of drops from a shower head.</summary>
    public static ParticleEmitterSettings ShowerSpray() => new()
    {
        Art = "fx/drop",
        Duration = 1f,
        Loop = true,
        Rate = 110f,
        Lifetime = new(0.5f, 0.7f),
        StartSpeed = new(1.0f, 1.8f),
        StartScale = new(0.5f, 0.8f),
        Direction = -90f,
        Spread = 26f,
        Gravity = new Vector2(0, -9.81f),
        ColorOverLife = new ColorGradient((0f, Color.White.WithAlpha(0.95f)), (0.8f, Color.White.WithAlpha(0.8f)), (1f, Color.White.WithAlpha(0f))),
        Shape = EmissionShape.Box,
        BoxSize = new Vector2(0.45f, 0.04f),
        Space = SimulationSpace.World,
        MaxParticles = 120,
    };

    /// <summary>Soft cool wisps blown down and out of an air conditioner's vent.</summary>
    public static ParticleEmitterSettings AirFlow() => new()
    {
        Art = "fx/air",
        Duration = 2f,
        Loop = true,
        Rate = 9f,
        Lifetime = new(1.4f, 2.0f),
        StartSpeed = new(0.7f, 1.1f),
        StartScale = new(0.6f, 0.9f),
        StartRotation = new(-12f, 12f),
        RotationSpeed = new(-15f, 15f),
        Direction = -100f,
        Spread = 30f,
        Gravity = new Vector2(0, -0.15f),
        Drag = 0.9f,
        ColorOverLife = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White.WithAlpha(0.75f)), (0.7f, Color.White.WithAlpha(0.5f)), (1f, Color.White.WithAlpha(0f))),
        ScaleOverLife = new FloatCurve((0f, 0.7f), (1f, 1.6f)),
        Shape = EmissionShape.Box,
        BoxSize = new Vector2(1.3f, 0.05f),
        Space = SimulationSpace.Local,
        MaxParticles = 30,
    };

    /// <summary>Bubbles that well up and drift away (after a wash, in a bath). One cycle with a first burst.</summary>
    public static ParticleEmitterSettings Bubbles() => new()
    {
        Art = "fx/bubble",
        Duration = 2f,
        Loop = false,
        Rate = 7f,
        Bursts = new[] { new ParticleBurst(0f, 12) },
        Lifetime = new(1.5f, 2.5f),
        StartSpeed = new(0.3f, 0.8f),
        StartScale = new(0.4f, 1.0f),
        Direction = 90f,
        Spread = 70f,
        Gravity = new Vector2(0, 0.35f),
        Drag = 0.7f,
        ColorOverLife = new ColorGradient((0f, Color.White), (0.85f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f))),
        ScaleOverLife = new FloatCurve((0f, 0.3f), (0.15f, 1f), (0.9f, 1.05f), (1f, 1.3f)),
        Shape = EmissionShape.Box,
        BoxSize = new Vector2(0.9f, 0.3f),
        Space = SimulationSpace.World,
        MaxParticles = 40,
    };

    /// <summary>A round puff of smoke, all at once (clothes changing, a character landing in the tray).</summary>
    public static ParticleEmitterSettings SmokePuff() => new()
    {
        Art = "fx/smoke",
        Duration = 0.8f,
        Loop = false,
        Rate = 0f,
        Bursts = new[] { new ParticleBurst(0f, 10) },
        Lifetime = new(0.45f, 0.75f),
        StartSpeed = new(1.6f, 2.6f),
        StartScale = new(0.55f, 0.95f),
        StartRotation = new(0f, 360f),
        RotationSpeed = new(-90f, 90f),
        Direction = 90f,
        Spread = 360f,
        Drag = 4f,
        ColorOverLife = new ColorGradient((0f, Color.White.WithAlpha(0.95f)), (0.6f, Color.White.WithAlpha(0.8f)), (1f, Color.White.WithAlpha(0f))),
        ScaleOverLife = new FloatCurve((0f, 0.45f), (0.3f, 1.1f), (1f, 1.4f)),
        Space = SimulationSpace.Local,
        MaxParticles = 16,
    };

    /// <summary>Gentle steam rising from a pan or a hot drink.</summary>
    public static ParticleEmitterSettings Steam() => new()
    {
        Art = "fx/smoke",
        Duration = 1f,
        Loop = true,
        Rate = 5f,
        Lifetime = new(1.2f, 1.8f),
        StartSpeed = new(0.35f, 0.6f),
        StartScale = new(0.3f, 0.5f),
        StartRotation = new(0f, 360f),
        RotationSpeed = new(-30f, 30f),
        Direction = 90f,
        Spread = 25f,
        Drag = 0.5f,
        ColorOverLife = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White.WithAlpha(0.6f)), (1f, Color.White.WithAlpha(0f))),
        ScaleOverLife = new FloatCurve((0f, 0.6f), (1f, 1.8f)),
        Shape = EmissionShape.Box,
        BoxSize = new Vector2(0.4f, 0f),
        Space = SimulationSpace.Local,
        MaxParticles = 14,
    };

    /// <summary>A handful of hearts floating up (love, a happy character).</summary>
    public static ParticleEmitterSettings Hearts() => new()
    {
        Art = "fx/heart",
        Duration = 1f,
        Loop = false,
        Rate = 3f,
        Bursts = new[] { new ParticleBurst(0f, 5) },
        Lifetime = new(1.1f, 1.7f),
        StartSpeed = new(0.9f, 1.5f),
        StartScale = new(0.55f, 0.95f),
        StartRotation = new(-20f, 20f),
        RotationSpeed = new(-30f, 30f),
        Direction = 90f,
        Spread = 70f,
        Gravity = new Vector2(0, 0.2f),
        Drag = 0.6f,
        ColorOverLife = new ColorGradient((0f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f))),
        ScaleOverLife = new FloatCurve((0f, 0f), (0.15f, 1.15f), (0.3f, 1f), (1f, 0.85f)),
        Shape = EmissionShape.Box,
        BoxSize = new Vector2(0.5f, 0.2f),
        Space = SimulationSpace.Local,
        MaxParticles = 20,
    };

    /// <summary>Twinkling sparkles over an area (something clean, new or magical), white and gold.</summary>
    public static ParticleEmitterSettings Sparkles() => new()
    {
        Art = "fx/sparkle",
        Duration = 1f,
        Loop = true,
        Rate = 12f,
        Lifetime = new(0.5f, 0.9f),
        StartSpeed = new(0.05f, 0.2f),
        StartScale = new(0.35f, 0.75f),
        StartRotation = new(0f, 90f),
        RotationSpeed = new(90f, 180f),
        Direction = 90f,
        Spread = 360f,
        StartColor = Color.White,
        StartColorAlt = Color.FromHex("#FFE38A"),
        ScaleOverLife = new FloatCurve((0f, 0f), (0.4f, 1f), (1f, 0f)),
        Shape = EmissionShape.Box,
        BoxSize = new Vector2(1f, 1f),
        Space = SimulationSpace.Local,
        MaxParticles = 30,
    };
}
