using System.Numerics;

namespace Playhouse.Game.Catalogues;

/// <summary>One node of a template: placement, an optional picture, colliders, behaviours and children.</summary>
public sealed class Model_Prefap_Node
{
    public string m_Name = "";
    public string m_Tag;
    public bool m_Is_Active = true;
    public Vector3 m_Position;
    public Vector3 m_Scale = Vector3.One;
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 m_Rotation;
    public Model_Prefap_Sprite m_Sprite;
    public List<Model_Prefap_Collider> m_Colliders = new();
    public List<Model_Prefap_Component> m_Components = new();
    public List<Model_Prefap_Node> m_Children = new();

    /// <summary>The first behaviour of that type on this node, or none.</summary>
    public Model_Prefap_Component Get_Component(string type) => m_Components.Find(c => c.m_Type == type);

    /// <summary>This node and every node below it, depth first, with their paths from this node.</summary>
    public IEnumerable<(string Path, Model_Prefap_Node Node)> Walk(string path = "")
    {
        yield return (path, this);
        foreach (var child in m_Children)
        {
            var childPath = path.Length == 0 ? child.m_Name : path + "/" + child.m_Name;
            foreach (var item in child.Walk(childPath)) yield return item;
        }
    }
}
