using Playhouse.Game.Catalogues;

namespace Playhouse.Game.Persistence;

/// <summary>
/// The appearance of one character: body, skin colour and one item number per face part and garment
/// (-1 for none). Item numbers follow the family numbering of the makeup catalogue. A new record has
/// every field 0.
/// </summary>
public sealed class Model_Data_Character
{
    public Type_Body m_Type_Body;
    public int m_Id_Color_Skin;
    public Type_Eye m_Type_Eye;
    public Type_Mouth m_Type_Mouth;
    public Type_Eyebrow m_Type_Eyebrow;
    public Type_Cheek m_Type_Cheek;
    public Type_Hair m_Type_Hair;
    public Type_Hair m_Type_Hair_After;
    public Type_Hat m_Type_Hat;
    public Type_Shirt m_Type_Shirt;
    public Type_Pant m_Type_Pant;
    public Type_Jacket m_Type_Jacket;
    public Type_Dress m_Type_Dress;
    public Type_Shoe m_Type_Shoe;
    public Type_Accessory m_Type_Accessory;

    public Model_Data_Character Clone() => (Model_Data_Character)MemberwiseClone();
}
