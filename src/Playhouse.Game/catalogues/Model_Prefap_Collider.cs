using System.Numerics;

namespace Playhouse.Game.Catalogues;

/// <summary>A 2D collider of a template node, in the node's local space.</summary>
public sealed class Model_Prefap_Collider
{
    public Prefap_Collider_Shape m_Shape;
    /// <summary>Physics layer 0..31 (see content/data/README.md for the layers the game uses).</summary>
    public int m_Layer;
    public bool m_Is_Trigger = true;
    public Vector2 m_Offset;
    /// <summary>Width and height of a box.</summary>
    public Vector2 m_Size;
    /// <summary>Corners of a polygon, in order.</summary>
    public List<Vector2> m_Points = new();
}
