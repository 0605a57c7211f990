namespace Playhouse.Desktop.Rendering;

/// <summary>Where one piece sits on a <see cref="LivePage{TSurface}"/>, if it is there: kept by the caller beside the piece.</summary>
public struct LiveSlot
{
    /// <summary>The page's generation the place belongs to; a place of an older one is gone.</summary>
    public int Generation;

    /// <summary>The piece's top-left corner on the page (inside its padding).</summary>
    public int X, Y;

    /// <summary>The frame the piece was last drawn in (-1: never).</summary>
    public long LastDrawn;

    public static LiveSlot Empty => new() { Generation = -1, LastDrawn = -1 };
}
