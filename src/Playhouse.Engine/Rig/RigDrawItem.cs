using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Rig;

/// <summary>
/// One posed attachment of a rig, ready to draw: the art piece, the transform that takes the piece's
/// own space (centred on the piece, in scene units: its SVG pixels / 100, y up) into the space of the
/// rig node's parent chain (world space for a room rig, canvas space for a rig on a screen canvas),
/// and the final tint (rig colour × slot colour × attachment colour).
/// </summary>
public readonly struct RigDrawItem
{
    public RigDrawItem(string art, Matrix3x2 transform, Color color, int slotIndex)
    {
        Art = art;
        Transform = transform;
        Color = color;
        SlotIndex = slotIndex;
    }

    public string Art { get; }
    public Matrix3x2 Transform { get; }
    public Color Color { get; }

    /// <summary>The slot it came from (draw order, back to front).</summary>
    public int SlotIndex { get; }

    public Vector2 Position => Transform.Translation;
}
