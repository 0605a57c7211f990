using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Catalogues;

/// <summary>One colour collection of the colour picker.</summary>
public sealed class Data_Collection_Color
{
    private static readonly GameRandom s_fallbackRandom = new(0);

    public List<Color> m_All_Colors = new();

    /// <summary>Colour i, wrapping; white (no tint) when the collection is empty.</summary>
    public Color Get_Color(int i) => m_All_Colors.Count == 0 ? Color.White : CatalogueIndex.Get_Wrapped(m_All_Colors, i);

    public int Get_Total_Color() => m_All_Colors.Count;

    /// <summary>A uniformly random colour number from 0 to count - 1 (0 for an empty collection).</summary>
    public int Get_Random_Color() => Get_Random_Color(GameHost.Current?.Random ?? s_fallbackRandom);

    public int Get_Random_Color(GameRandom random) => random.Range(0, Math.Max(1, m_All_Colors.Count));
}
