namespace Playhouse.Game.Characters;

/// <summary>
/// A built-in character shown outside the rooms (the shared-characters screen): it dresses its rig once
/// per appearance given, as soon as it has started.
/// </summary>
public sealed class Character_Controller : Component
{
    public Anim_Character_Controller m_Anim_Character_Controller;
    public Data_Skin_Character m_Data_Skin_Character;
    public Type_Skin_Player m_Type_Skin_Player = Type_Skin_Player.None;
    public bool m_Is_Start;
    public bool m_Is_Updated_Data;

    protected override void Awake() =>
        m_Anim_Character_Controller ??= Node.GetComponentInChildren<Anim_Character_Controller>(includeInactive: true);

    protected override void Start()
    {
        m_Is_Start = true;
        Apply();
    }

    /// <summary>Takes an appearance; applied at once when the character has started, else when it starts.</summary>
    public void Set_Data(Type_Skin_Player type_Skin_Player, Data_Skin_Character data_Skin_Character)
    {
        m_Type_Skin_Player = type_Skin_Player;
        m_Data_Skin_Character = data_Skin_Character;
        m_Is_Updated_Data = false;
        if (m_Is_Start) Apply();
    }

    private void Apply()
    {
        if (m_Is_Updated_Data || m_Data_Skin_Character == null || m_Anim_Character_Controller == null) return;
        m_Is_Updated_Data = true;
        m_Anim_Character_Controller.Set_Data(Type_Character.Default, m_Type_Skin_Player, m_Data_Skin_Character, false);
    }
}
