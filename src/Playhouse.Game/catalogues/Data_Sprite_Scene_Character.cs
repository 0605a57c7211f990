namespace Playhouse.Game.Catalogues;

/// <summary>Icons of the makeup room: one per item family, for the family sub-tabs.</summary>
public sealed class Data_Sprite_Scene_Character
{
    /// <summary>Indexed by <see cref="Type_Makeup"/> (Basic 0 .. Hair_Women_After 6).</summary>
    public List<string> m_All_Icon_Type_Makeup = new();

    public string Get_Icon_Tab_Type_Makeup(Type_Makeup family) => CatalogueIndex.Get_Wrapped(m_All_Icon_Type_Makeup, (int)family);
}
