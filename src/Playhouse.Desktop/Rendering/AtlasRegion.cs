namespace Playhouse.Desktop.Rendering;

/// <summary>Where a piece's pixels sit: a page and a rectangle on it (y down, without the padding).</summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height);
