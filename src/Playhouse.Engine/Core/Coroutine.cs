using System.Collections;

namespace Playhouse.Engine.Core;

/// <summary>A running coroutine; yield it from another coroutine to wait until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal object Waiting;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    public Component Owner { get; }
    public bool IsFinished { get; internal set; }

    internal override bool IsDone(Scheduler s) => IsFinished;
}
