namespace Playhouse.Engine.Core;

/// <summary>A loaded scene: its build index, its name and its root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = new();

    internal Scene(int buildIndex, string name, bool persistent)
    {
        BuildIndex = buildIndex;
        Name = name;
        IsPersistent = persistent;
    }

    public int BuildIndex { get; }
    public string Name { get; }
    public bool IsPersistent { get; }
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Node> Roots => _roots;
    internal List<Node> RootList => _roots;

    /// <summary>Creates a node at the root of this scene.</summary>
    public Node CreateNode(string name)
    {
        var node = new Node(name);
        Add(node);
        return node;
    }

    /// <summary>Puts a parentless node (and its subtree) into this scene; its components wake if it is active.</summary>
    public void Add(Node node)
    {
        if (node.Parent != null) throw new InvalidOperationException($"{node.Name} has a parent; only roots join a scene.");
        if (node.Scene == this) return;
        node.DetachFromSceneRoots();
        node.AttachToScene(this);
    }

    internal int RootIndexOf(Node node) => _roots.IndexOf(node);

    internal void AddRoot(Node node)
    {
        if (!_roots.Contains(node)) _roots.Add(node);
    }

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    /// <summary>Every live component of type T in the scene, depth first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots.ToArray()) list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public T Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in _roots)
        {
            var c = r.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public Node FindNode(string name)
    {
        foreach (var r in _roots)
        {
            var n = FindIn(r, name);
            if (n != null) return n;
        }
        return null;
    }

    private static Node FindIn(Node n, string name)
    {
        if (n.Name == name) return n;
        foreach (var c in n.Children)
        {
            var f = FindIn(c, name);
            if (f != null) return f;
        }
        return null;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
