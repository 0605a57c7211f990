namespace Playhouse.Game.Catalogues;

/// <summary>The built-in characters' identities and groups, one entry per built-in character number.</summary>
public sealed class Data_Default_Character_Manager
{
    public List<Data_Default_Character> m_All_Data_Default_Character = new();

    /// <summary>The entry of built-in character S; nothing when S is negative or past the end.</summary>
    public Data_Default_Character Get_Data_Default_Character(Type_Skin_Player s) =>
        CatalogueIndex.Get_Or_Default(m_All_Data_Default_Character, (int)s);
}
