namespace Playhouse.Game.Catalogues;

/// <summary>One emotion family of the emotion panel: its emotions in display order.</summary>
public sealed class Data_Main_Anim_Character
{
    public List<Type_Anim_Character> m_Data_Anim_Character = new();

    public List<Type_Anim_Character> Get_Data_Anim_Character() => m_Data_Anim_Character;
}
