using Playhouse.Engine.Core;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Draws the renderers of its node and everything under it as one unit, placed among the others by
/// its own layer, order and node z; inside, its renderers sort by the same rule among themselves.
/// Groups nest: an inner group is one unit inside the outer one.
/// </summary>
public sealed class SortingGroup : Component
{
    private string _sortingLayerName = SortingLayers.Default;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value ?? SortingLayers.Default;
            SortingRank = SortingLayers.Rank(_sortingLayerName);
        }
    }

    public int SortingOrder { get; set; }

    public int SortingRank { get; private set; } = SortingLayers.DefaultRank;
}
