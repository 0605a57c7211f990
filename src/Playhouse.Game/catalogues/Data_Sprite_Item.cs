namespace Playhouse.Game.Catalogues;

/// <summary>Icons by index (the emotion icons, the tray's tab icons).</summary>
public sealed class Data_Sprite_Item
{
    public List<string> m_All_Sprites = new();

    /// <summary>A negative id counts as 0; the entry at id modulo the length.</summary>
    public string Get_Sprite(int id) => CatalogueIndex.Get_Wrapped(m_All_Sprites, Math.Max(0, id));
}
