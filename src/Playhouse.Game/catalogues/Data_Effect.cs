namespace Playhouse.Game.Catalogues;

/// <summary>Effect templates: the room effects by <see cref="Type_Effect"/> and the pop-ups of the emotions.</summary>
public sealed class Data_Effect
{
    public Model_Prefap[] m_Pref_All_Effect = Array.Empty<Model_Prefap>();
    /// <summary>Indexed by the emotion value of <see cref="Type_Anim_Character"/> (0..15).</summary>
    public Model_Prefap[] m_Pref_Emotion_Effect = Array.Empty<Model_Prefap>();

    public Model_Prefap Get_Pref_Effect(Type_Effect type_Effect) => CatalogueIndex.Get_Wrapped(m_Pref_All_Effect, (int)type_Effect);

    public Model_Prefap Get_Pref_Emotion(Type_Anim_Character type_Anim_Character) =>
        CatalogueIndex.Get_Wrapped(m_Pref_Emotion_Effect, (int)type_Anim_Character);
}
