using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Catalogues;

/// <summary>Colour lists of the makeup room: makeup colours, skin colours, and the two ends of each hair gradient.</summary>
public sealed class Data_Colors
{
    public List<Color> m_All_Corlor_Make_Up = new();
    public List<Color> m_All_Color_Skin = new();
    public List<Color> m_All_Color_Gradient_Top = new();
    public List<Color> m_All_Color_Gradient_Bottom = new();

    public Color Get_Color(int i) => Get(m_All_Corlor_Make_Up, i);

    public Color Get_Color_Skin(int i) => Get(m_All_Color_Skin, i);

    public Color Get_Color_Gradient_Top(Type_Color_Gradient g) => Get(m_All_Color_Gradient_Top, (int)g);

    public Color Get_Color_Gradient_Bottom(Type_Color_Gradient g) => Get(m_All_Color_Gradient_Bottom, (int)g);

    private static Color Get(List<Color> list, int i) => list.Count == 0 ? Color.White : CatalogueIndex.Get_Wrapped(list, i);
}
