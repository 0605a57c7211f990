namespace Playhouse.Engine.Core;

/// <summary>
/// The components one frame phase visits, in the order they became active. Adds and removes during a
/// walk are safe: removed entries are skipped and compacted after the walk, added ones are visited
/// from the next walk on.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component> _items = new();
    private readonly HashSet<Component> _set = new();
    private int _walking;
    private bool _dirty;

    public int Count => _set.Count;

    public void Add(Component c)
    {
        if (_set.Add(c)) _items.Add(c);
    }

    public void Remove(Component c)
    {
        if (!_set.Remove(c)) return;
        if (_walking > 0)
        {
            int i = _items.IndexOf(c);
            if (i >= 0) _items[i] = null;
            _dirty = true;
        }
        else _items.Remove(c);
    }

    public void Walk(Action<Component> visit)
    {
        _walking++;
        try
        {
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c == null || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                visit(c);
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0 && _dirty)
            {
                _items.RemoveAll(x => x == null);
                _dirty = false;
            }
        }
    }
}
