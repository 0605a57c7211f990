using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Something drawn in the room: sorted by its sorting layer, then its order in that layer, then its
/// node's world z (smaller z is nearer, so drawn later), ties by hierarchy order. Subclasses add their
/// quads in <see cref="Emit"/>; <see cref="SpriteRenderer"/> is the common one, the character rig
/// brings its own.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.Default;

    /// <summary>The layer name, compared exactly; an unknown name draws on "Default".</summary>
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

    /// <summary>The layer's place in the draw order.</summary>
    public int SortingRank { get; private set; } = SortingLayers.DefaultRank;

    /// <summary>
    /// Adds this renderer's quads to <paramref name="list"/>. <paramref name="localToScreen"/> carries
    /// the node's local space (world units) to the reference screen.
    /// </summary>
    protected internal abstract void Emit(DrawList list, in Matrix3x2 localToScreen);
}
