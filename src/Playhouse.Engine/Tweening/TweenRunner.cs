using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tweening;

/// <summary>Advances every running tween once per frame (after Update, before LateUpdate).</summary>
public sealed class TweenRunner
{
    private readonly GameTime _time;

    internal TweenRunner(GameTime time) => _time = time;

    internal void Advance()
    {
    }
}
