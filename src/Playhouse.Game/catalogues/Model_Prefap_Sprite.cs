using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Catalogues;

/// <summary>The picture of a template node: an art piece drawn on a sorting layer.</summary>
public sealed class Model_Prefap_Sprite
{
    /// <summary>Art piece name, drawn from content/art/&lt;name&gt;.svg; empty for a picture set at run time.</summary>
    public string m_Art = "";
    public string m_Sorting_Layer = "Default";
    public int m_Order_In_Layer;
    public Color m_Color = Color.White;
    /// <summary>Pivot in the picture's own size, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 m_Pivot = new(0.5f, 0.5f);
    public bool m_Flip_X;
    public bool m_Flip_Y;
    /// <summary>Drawn size in world units; zero keeps the art's own size.</summary>
    public Vector2 m_Size;
    /// <summary>With a size: the art repeated at its own size across it (wallpaper, planks) instead of stretched.</summary>
    public bool m_Tiled;
}
