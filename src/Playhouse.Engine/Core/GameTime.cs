namespace Playhouse.Engine.Core;

/// <summary>The one clock of a run. Every time-driven system (scheduler, tweens, physics, rigs) reads it.</summary>
public sealed class GameTime
{
    /// <summary>The physics step: 50 Hz.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest frame we let through: a stall (a debugger, a slow disk) does not fast-forward the world.</summary>
    public const float MaxDeltaTime = 0.1f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game time in seconds, scaled.</summary>
    public float Time { get; private set; }
    public float DeltaTime { get; private set; }

    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time as of the current fixed step (advances in 0.02 s steps).</summary>
    public float FixedTime { get; internal set; }

    public int FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        unscaledDelta = MathF.Min(unscaledDelta, MaxDeltaTime);
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
