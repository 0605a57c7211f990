namespace Playhouse.Engine.Core;

/// <summary>
/// The components one frame phase visits: by declared <see cref="Component.UpdateOrder"/>, then in the
/// order they became active. Adds and removes during a walk are safe: removed entries are skipped and
/// compacted after the walk, added ones wait beside the list and are visited from the next walk on.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Entry> _items = new();
    private readonly List<Entry> _waiting = new();
    private readonly HashSet<Component> _set = new();
    private int _walking;
    private bool _dirty;

    private struct Entry
    {
        public Component Component;
        public int Order;
    }

    public int Count => _set.Count;

    public void Add(Component c)
    {
        if (!_set.Add(c)) return;
        var entry = new Entry { Component = c, Order = c.UpdateOrder };
        if (_walking > 0) _waiting.Add(entry);
        else Insert(entry);
    }

    public void Remove(Component c)
    {
        if (!_set.Remove(c)) return;
        for (int i = 0; i < _waiting.Count; i++)
        {
            if (!ReferenceEquals(_waiting[i].Component, c)) continue;
            _waiting.RemoveAt(i);
            return;
        }
        int at = IndexOf(c);
        if (at < 0) return;
        if (_walking > 0)
        {
            _items[at] = default;
            _dirty = true;
        }
        else _items.RemoveAt(at);
    }

    public void Walk(Action<Component> visit)
    {
        _walking++;
        try
        {
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                var c = _items[i].Component;
                if (c == null || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                visit(c);
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0)
            {
                if (_dirty)
                {
                    _items.RemoveAll(x => x.Component == null);
                    _dirty = false;
                }
                if (_waiting.Count > 0)
                {
                    foreach (var entry in _waiting) Insert(entry);
                    _waiting.Clear();
                }
            }
        }
    }

    /// <summary>The components in walk order (for tests and diagnostics).</summary>
    public IEnumerable<Component> InOrder()
    {
        foreach (var e in _items)
            if (e.Component != null) yield return e.Component;
        foreach (var e in _waiting) yield return e.Component;
    }

    // After every entry of the same or a lower order: later activations of one order walk later.
    private void Insert(Entry entry)
    {
        int lo = 0, hi = _items.Count;
        if (hi > 0 && _items[hi - 1].Order <= entry.Order)
        {
            _items.Add(entry);
            return;
        }
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_items[mid].Order <= entry.Order) lo = mid + 1;
            else hi = mid;
        }
        _items.Insert(lo, entry);
    }

    private int IndexOf(Component c)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_items[i].Component, c)) return i;
        return -1;
    }
}
