namespace Playhouse.Game.Frame;

/// <summary>
/// A single instance that lives in one scene. The first one created becomes <see cref="Instance"/>;
/// any later one in the same run is discarded at creation. Each scene brings its own, which takes over
/// because the previous one died with its scene.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    // One game per thread: tests run games side by side.
    [ThreadStatic] private static T t_instance;

    public static T Instance
    {
        get => t_instance != null && t_instance.IsDestroyed ? null : t_instance;
        protected set => t_instance = value;
    }

    public static bool instanceExists => Instance != null;

    /// <summary>False when this object was a duplicate and is being discarded.</summary>
    protected bool IsTheInstance => ReferenceEquals(t_instance, this) && !IsDestroyed;

    protected override void Awake()
    {
        if (instanceExists && !ReferenceEquals(Instance, this))
        {
            Node.Destroy();
            return;
        }
        t_instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(t_instance, this)) t_instance = null;
    }

    /// <summary>Marks this object's node as surviving scene loads (the run-long managers call it after the base step).</summary>
    /// <remarks>
    /// A discarded duplicate stays where it is: keeping a node keeps its whole scene root, so a duplicate
    /// placed under a scene's root would carry that root, and everything else under it, into every later
    /// scene while the duplicate itself is gone.
    /// </remarks>
    protected void KeepAcrossScenes()
    {
        if (IsTheInstance) Host.Scenes.DontDestroyOnLoad(Node);
    }
}
