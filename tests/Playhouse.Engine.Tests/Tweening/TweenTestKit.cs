using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Tweening;

/// <summary>Frame stepping for tween tests: the headless 1/60 s step.</summary>
internal static class TweenTestKit
{
    public const float Frame = 1f / 60f;

    public static void Frames(this GameHost host, int count, float delta = Frame)
    {
        for (int i = 0; i < count; i++) host.Step(delta);
    }

    /// <summary>Steps until <paramref name="seconds"/> of frames have passed (rounded to whole frames).</summary>
    public static void Run(this GameHost host, float seconds) => host.Frames((int)MathF.Round(seconds / Frame));
}
