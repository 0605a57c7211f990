namespace Playhouse.Game.Catalogues;

/// <summary>A built-in character's identity and the tray groups it belongs to.</summary>
public sealed class Data_Default_Character
{
    public Type_Skin_Player m_Type_Skin_Player;
    public Type_Character m_Type_Character = Type_Character.Default;
    public List<Type_Group_Character> m_All_Group = new();

    /// <summary>Adds a group unless it is already listed.</summary>
    public void Add_Group(Type_Group_Character group)
    {
        if (!m_All_Group.Contains(group)) m_All_Group.Add(group);
    }

    public bool Check_Is_In_Group(Type_Group_Character group) => m_All_Group.Contains(group);

    public Type_Skin_Player Get_Type_Skin_Player() => m_Type_Skin_Player;

    public void Set_Type_Skin_Player(Type_Skin_Player s) => m_Type_Skin_Player = s;

    public Type_Character Get_Type_Character() => m_Type_Character;
}
