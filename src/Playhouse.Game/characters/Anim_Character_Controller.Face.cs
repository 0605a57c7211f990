namespace Playhouse.Game.Characters;

// The face. An emotion replaces the eyes, mouth and cheeks in the working copy only; the appearance's
// own face stays in m_Default_* and comes back through the Reset_* operations.
public partial class Anim_Character_Controller
{
    /// <summary>Shows the emotion face of an emotion value (0..15); parts the emotion leaves out stay as they are.</summary>
    public void Play_Anim_Emotion(Type_Anim_Character type_Anim_Character)
    {
        var emotions = Data_Manager.Instance?.m_Data_Anim_Emotion_Manager ?? Game_Assets.Current.Catalog?.Data_Anim_Emotion_Manager;
        var entry = emotions?.Get_Data_Anim_Emotion(type_Anim_Character);
        if (entry == null || m_Model_Data_Character == null) return;
        if (entry.m_Type_Eye != Type_Eye.None) m_Model_Data_Character.m_Type_Eye = entry.m_Type_Eye;
        if (entry.m_Type_Mouth != Type_Mouth.None) m_Model_Data_Character.m_Type_Mouth = entry.m_Type_Mouth;
        if (entry.m_Type_Cheek != Type_Cheek.None) m_Model_Data_Character.m_Type_Cheek = entry.m_Type_Cheek;
        Apply_Color_Skin();
        Apply_Change_Eye();
        Apply_Change_Mouth();
        Apply_Change_Cheek();
    }

    public void Change_Mouth(Type_Mouth type)
    {
        if (m_Model_Data_Character == null) return;
        m_Model_Data_Character.m_Type_Mouth = type;
        Apply_Change_Mouth();
    }

    public void Change_Eye(Type_Eye type)
    {
        if (m_Model_Data_Character == null) return;
        m_Model_Data_Character.m_Type_Eye = type;
        Apply_Change_Eye();
    }

    public void Reset_Mouth() => Change_Mouth(m_Default_Mouth);

    public void Reset_Eye() => Change_Eye(m_Default_Eye);

    public void Reset_Cheek()
    {
        if (m_Model_Data_Character == null) return;
        m_Model_Data_Character.m_Type_Cheek = m_Default_Cheek;
        Apply_Change_Cheek();
    }
}
