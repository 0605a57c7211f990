namespace Playhouse.Game.Catalogues;

/// <summary>The pictures of a garment lying in a room, folded and unfolded.</summary>
public sealed class Model_Sprite_Clothes
{
    /// <summary>The pictures are tinted with the garment's colour.</summary>
    public bool m_Has_Painted;
    public string m_Icon_Close = "";
    public string m_Icon_Open = "";
}
