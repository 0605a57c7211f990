namespace Playhouse.Game.Frame;

/// <summary>
/// A single instance that lives in one scene. The first one created becomes <see cref="Instance"/>;
/// any later one in the same run is discarded at creation. Each scene brings its own, which takes over
/// because the previous one died with its scene.
/// </summary>
/// <remarks>
/// The instance is held by the running game's context: it ends with its game, and games side by side
/// (tests run them on threads of their own) each see their own.
/// </remarks>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T Instance
    {
        get => Live(Game_Slot.Held());
        protected set => Game_Slot.Hold(value);
    }

    public static bool instanceExists => Instance != null;

    /// <summary>False when this object was a duplicate and is being discarded.</summary>
    protected bool IsTheInstance => ReferenceEquals(Game_Slot.Held(), this) && !IsDestroyed;

    protected override void Awake()
    {
        if (instanceExists && !ReferenceEquals(Instance, this))
        {
            Node.Destroy();
            return;
        }
        Game_Slot.Hold((T)this);
    }

    protected override void OnDestroy() => Game_Slot.Forget((T)this);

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

    private static T Live(T held) => held != null && held.IsDestroyed ? null : held;

    /// <summary>Where the running game keeps its <typeparamref name="T"/>.</summary>
    private sealed class Game_Slot
    {
        private T _value;

        public static T Held() => GameHost.Current?.Context.Get<Game_Slot>()?._value;

        public static void Hold(T value)
        {
            var context = GameHost.Current?.Context;
            if (context == null) return;
            context.Get_Or_Add(() => new Game_Slot())._value = value;
        }

        public static void Forget(T value)
        {
            var slot = GameHost.Current?.Context.Get<Game_Slot>();
            if (slot != null && ReferenceEquals(slot._value, value)) slot._value = null;
        }
    }
}
