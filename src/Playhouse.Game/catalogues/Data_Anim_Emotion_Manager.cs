namespace Playhouse.Game.Catalogues;

/// <summary>The emotion faces, one per emotion value 0..15 of <see cref="Type_Anim_Character"/>.</summary>
public sealed class Data_Anim_Emotion_Manager
{
    public List<Data_Anim_Emotion> m_All_Data_Anims = new();

    public Data_Anim_Emotion Get_Data_Anim_Emotion(Type_Anim_Character type) => CatalogueIndex.Get_Wrapped(m_All_Data_Anims, (int)type);
}
