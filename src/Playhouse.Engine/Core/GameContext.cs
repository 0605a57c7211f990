namespace Playhouse.Engine.Core;

/// <summary>
/// The per-game state that is not the engine's own: the game's assets and registries, caches, the art
/// catalogue the sprites measure with. One per <see cref="GameHost"/>, found by type, and disposed with
/// the host (what it holds that is disposable, last added first), so nothing of one game outlives it or
/// leaks into another game on the same thread.
/// </summary>
public sealed class GameContext : IDisposable
{
    private readonly Dictionary<Type, object> _items = new();
    private readonly List<IDisposable> _disposables = new();
    private bool _disposed;

    /// <summary>The held <typeparamref name="T"/>, or null.</summary>
    public T Get<T>() where T : class => _items.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Holds <paramref name="value"/> as this game's <typeparamref name="T"/> (null forgets it).</summary>
    public void Set<T>(T value) where T : class
    {
        if (value == null)
        {
            _items.Remove(typeof(T));
            return;
        }
        _items[typeof(T)] = value;
        if (value is IDisposable d && !_disposed && !_disposables.Contains(d)) _disposables.Add(d);
    }

    /// <summary>The held <typeparamref name="T"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T Get_Or_Add<T>(Func<T> make) where T : class
    {
        var held = Get<T>();
        if (held != null) return held;
        held = make();
        Set(held);
        return held;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int i = _disposables.Count - 1; i >= 0; i--)
        {
            try
            {
                _disposables[i].Dispose();
            }
            catch (Exception e)
            {
                Log.Error($"Disposing {_disposables[i].GetType().Name} of a game: {e.Message}");
            }
        }
        _disposables.Clear();
        _items.Clear();
    }
}
