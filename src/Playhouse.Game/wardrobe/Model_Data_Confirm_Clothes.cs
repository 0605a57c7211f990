using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Wardrobe;

/// <summary>What the makeup room shows in the clothes confirmation: the item's icon and tint, or a back hair.</summary>
public sealed class Model_Data_Confirm_Clothes
{
    /// <summary>The item's icon (an art piece name); may be absent.</summary>
    public string m_Icon;
    public Color m_Color = Color.White;
    /// <summary>The item is a back hair, shown on a head.</summary>
    public bool m_Is_Hair_After;
    /// <summary>The item number (1000.. for a back hair).</summary>
    public int m_Id_Hair_After = -1;
}
