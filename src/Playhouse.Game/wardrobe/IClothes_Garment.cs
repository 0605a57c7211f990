namespace Playhouse.Game.Catalogues;

/// <summary>
/// What the wardrobe rules ask of a garment lying in a room: which item it is and the colour it carries.
/// The clothes behaviour answers from its object key and its stored colour.
/// </summary>
public interface IClothes_Garment
{
    /// <summary>The garment's item number (its key's variant).</summary>
    int Get_Id_Clothes();

    /// <summary>The garment's stored colour number.</summary>
    int Get_ID_Color();

    /// <summary>The garment takes a colour (otherwise its colour never makes it a different garment).</summary>
    bool Get_Is_Has_Painting();
}
