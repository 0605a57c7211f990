namespace Playhouse.Engine.Tweening;

/// <summary>A stretch of time with callbacks and nothing to change: delayed calls and sequence gaps.</summary>
internal sealed class IntervalTween : Tween
{
    internal IntervalTween(TweenRunner runner, float seconds) : base(runner, seconds, Ease.Linear)
    {
    }

    internal override void CaptureValues()
    {
    }

    internal override void Render(float t, float eased, int loop)
    {
    }
}
