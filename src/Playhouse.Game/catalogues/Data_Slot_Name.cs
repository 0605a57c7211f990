namespace Playhouse.Game.Catalogues;

/// <summary>
/// One slot of the character rig and the attachment it shows for each catalogue index. Attachment names
/// are art piece names; an empty name empties the slot.
/// </summary>
public sealed class Data_Slot_Name
{
    public const int First_Emotion = 500;

    public Type_Tab_Make_Up m_Type_Slot;
    public bool m_Is_Hair_After;
    public bool m_Is_Shoe_Right;
    public bool m_Is_Eye_Right;
    public string m_Name_Slot = "";
    /// <summary>Attachment names indexed by catalogue index.</summary>
    public List<string> m_Attachment_Name = new();
    /// <summary>Attachment names of the emotion faces, indexed by value - 500.</summary>
    public List<string> m_Attachment_Name_Emotion = new();
    public List<Model_Color_Slot_Default> m_All_Color_Defaults = new();

    public string Get_Name_Slot() => m_Name_Slot;

    /// <summary>
    /// The attachment for a catalogue index: the empty name for a negative index (the slot is emptied);
    /// from 500 on, when the slot has emotion faces, emotion entry index - 500; otherwise the main entry;
    /// nothing past the end of the list used.
    /// </summary>
    public string Get_Attachment_Name(int i)
    {
        if (i < 0) return "";
        if (m_Attachment_Name_Emotion.Count > 0 && i >= First_Emotion)
            return CatalogueIndex.Get_Or_Default(m_Attachment_Name_Emotion, i - First_Emotion);
        return CatalogueIndex.Get_Or_Default(m_Attachment_Name, i);
    }

    public string Get_Attachment_Name_Emotion(int i) => CatalogueIndex.Get_Or_Default(m_Attachment_Name_Emotion, i);

    /// <summary>Colour default i; nothing when i is negative or not below the length of the attachment list.</summary>
    public Model_Color_Slot_Default Get_Model_Color_Slot_Default(int i) =>
        i < 0 || i >= m_Attachment_Name.Count ? null : CatalogueIndex.Get_Or_Default(m_All_Color_Defaults, i);
}
