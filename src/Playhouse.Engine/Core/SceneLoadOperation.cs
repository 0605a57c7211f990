namespace Playhouse.Engine.Core;

/// <summary>
/// A background scene load. Progress climbs to 0.9 ("ready") over a few frames and waits there
/// while <see cref="AllowSceneActivation"/> is false; once allowed, the switch happens at the end
/// of the frame and the operation is done (progress 1).
/// </summary>
public sealed class SceneLoadOperation : IAsyncWait
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    /// <summary>Raised once the new scene has become active.</summary>
    public event Action Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke();
    }
}
