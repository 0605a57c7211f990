namespace Playhouse.Game.Frame;

/// <summary>
/// A single instance that survives scene loads; its one-time set-up is <see cref="InitAwake"/>. Like
/// <see cref="Singleton{T}"/>, it is held by the running game's context and ends with its game.
/// </summary>
public abstract class SingletonAllScene<T> : Component where T : SingletonAllScene<T>
{
    public static T Instance
    {
        get
        {
            var held = GameHost.Current?.Context.Get<Game_Slot>()?.Value;
            return held != null && held.IsDestroyed ? null : held;
        }
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            var context = GameHost.Current?.Context;
            if (context != null) context.Get_Or_Add(() => new Game_Slot()).Value = (T)this;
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
        var slot = GameHost.Current?.Context.Get<Game_Slot>();
        if (slot != null && ReferenceEquals(slot.Value, this)) slot.Value = null;
    }

    /// <summary>Where the running game keeps its <typeparamref name="T"/>.</summary>
    private sealed class Game_Slot
    {
        public T Value;
    }
}
