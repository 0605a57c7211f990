using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// Clips the images and labels below it to its own rectangle (a scroll view's viewport), for drawing and
/// for pointer hits alike, so a row scrolled out of a list's window can neither be seen nor pressed.
/// Its node's own image is not clipped; masks inside masks clip to the overlap.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>Insets of the clip rectangle inside the node's rectangle, in reference pixels.</summary>
    public float Padding { get; set; }
}
