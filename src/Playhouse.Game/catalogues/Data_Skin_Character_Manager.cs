namespace Playhouse.Game.Catalogues;

/// <summary>The built-in appearances; the position in the list is the character's number of kind Default.</summary>
public sealed class Data_Skin_Character_Manager
{
    public List<Data_Skin_Character> m_All_Character_Defaults = new();

    public int Get_Count_Character_Default() => m_All_Character_Defaults.Count;

    /// <summary>The appearance of built-in character S; nothing outside the list.</summary>
    public Data_Skin_Character Get_Data_Skin_Character(Type_Skin_Player s) =>
        CatalogueIndex.Get_Or_Default(m_All_Character_Defaults, (int)s);

    public void Add_Data(Data_Skin_Character asset) => m_All_Character_Defaults.Add(asset);

    public void Clear_Data() => m_All_Character_Defaults.Clear();
}
