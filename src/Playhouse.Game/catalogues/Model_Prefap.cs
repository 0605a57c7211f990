namespace Playhouse.Game.Catalogues;

/// <summary>
/// An object template: the node tree a room object, character, garment, emotion tile or effect is built
/// from. Templates are shared, read-only content; whoever instantiates one builds fresh nodes from it.
/// </summary>
public sealed class Model_Prefap
{
    /// <summary>The template's name in its file; data files refer to templates by this name.</summary>
    public string m_Name;
    /// <summary>The content file the template came from (relative to the content root), for reports.</summary>
    public string m_File;
    /// <summary>The root node (for a room object, its anchor).</summary>
    public Model_Prefap_Node m_Root;

    /// <summary>The node at a path of child names below the root ("Object/Holder_Children"); "" is the root.</summary>
    public Model_Prefap_Node Find_Node(string path)
    {
        if (m_Root is null || path is null) return null;
        var node = m_Root;
        if (path.Length == 0) return node;
        foreach (var name in path.Split('/'))
        {
            node = node.m_Children.Find(c => c.m_Name == name);
            if (node is null) return null;
        }
        return node;
    }

    public override string ToString() => m_Name;
}
