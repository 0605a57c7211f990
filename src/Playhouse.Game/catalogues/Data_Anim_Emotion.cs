namespace Playhouse.Game.Catalogues;

/// <summary>The face of one emotion; -1 (None) leaves that part as it is.</summary>
public sealed class Data_Anim_Emotion
{
    public int m_Id_Color_Skin = -1;
    public Type_Eye m_Type_Eye = Type_Eye.None;
    public Type_Mouth m_Type_Mouth = Type_Mouth.None;
    public Type_Cheek m_Type_Cheek = Type_Cheek.None;
}
