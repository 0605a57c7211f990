using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// The listeners of an interface event (a button's click, a field's end of edit), called in the order
/// they were added. A listener that throws is logged and the others still run; listeners may add or
/// remove listeners while being called (the change applies from the next call).
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        if (listener != null) _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"UI listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}: {e}");
            }
        }
    }
}

/// <summary>The listeners of an interface event with a value (a toggle's state, a field's text).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        if (listener != null) _listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Error($"UI listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}: {e}");
            }
        }
    }
}
