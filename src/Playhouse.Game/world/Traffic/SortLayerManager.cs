namespace Playhouse.Game.World;

/// <summary>A place kept for a grid of sort values on the town map; nothing uses it yet.</summary>
public sealed class SortLayerManager : Component
{
    public readonly record struct SortPoint((int X, int Y) coord, int sortValue);
}
