namespace Playhouse.Game.Catalogues;

/// <summary>A character's identity as listed in the tray's groups.</summary>
public sealed class Model_Group_Character
{
    public Type_Skin_Player m_Type_Skin_Player;
    public Type_Character m_Type_Character;
}
