using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// Tells a layout group the size this child wants, in place of its own rectangle's size (a tray group
/// as wide as its slots), or that the group should leave it alone.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>Wanted width; negative: the child's own width.</summary>
    public float PreferredWidth { get; set; } = -1;

    /// <summary>Wanted height; negative: the child's own height.</summary>
    public float PreferredHeight { get; set; } = -1;

    /// <summary>The group neither places nor counts this child.</summary>
    public bool IgnoreLayout { get; set; }
}
