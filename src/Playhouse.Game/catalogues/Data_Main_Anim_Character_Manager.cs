/*
 * Holds the emotion families in a list whose order must match the enum's numbers, since lookup
 * casts the family to an index.
 */
namespace Playhouse.Game.Catalogues;

/// <summary>The emotion families, one per <see cref="Type_Main_Anim_Character"/>.</summary>
public sealed class Data_Main_Anim_Character_Manager
{
    public List<Data_Main_Anim_Character> m_All_Group_Anim_Character = new();

    public Data_Main_Anim_Character Get_Data_Main_Anim_Character(Type_Main_Anim_Character type) =>
        CatalogueIndex.Get_Wrapped(m_All_Group_Anim_Character, (int)type);
}
