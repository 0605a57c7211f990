using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Catalogues;

/// <summary>A colour number with its colour.</summary>
public sealed class Model_Id_Color
{
    public int m_Id_Color;
    public Color m_Color = Color.White;
}
