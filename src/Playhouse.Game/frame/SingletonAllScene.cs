namespace Playhouse.Game.Frame;

/// <summary>A single instance that survives scene loads; its one-time set-up is <see cref="InitAwake"/>.</summary>
public abstract class SingletonAllScene<T> : Component where T : SingletonAllScene<T>
{
    [ThreadStatic] private static T t_instance;

    public static T Instance => t_instance != null && t_instance.IsDestroyed ? null : t_instance;

    protected override void Awake()
    {
        if (Instance == null)
        {
            t_instance = (T)this;
            Host.Scenes.DontDestroyOnLoad(Node);
            InitAwake();
        }
        else if (!ReferenceEquals(Instance, this))
        {
            Node.Destroy();
        }
    }

    protected virtual void InitAwake() { }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(t_instance, this)) t_instance = null;
    }
}
