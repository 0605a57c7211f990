using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Catalogues;

/// <summary>The designer's default tint of one attachment of a slot.</summary>
public sealed class Model_Color_Slot_Default
{
    public bool m_Is_Using_Gradient;
    public Color m_Color_Default = Color.White;
    public Type_Color_Gradient m_Type_Color_Gradient = Type_Color_Gradient.None;
}
