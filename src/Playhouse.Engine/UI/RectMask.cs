using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// Clips everything under its node to the node's rectangle, for drawing and for pointer hits alike,
/// so a row scrolled out of a list's window can neither be seen nor pressed.
/// </summary>
public sealed class RectMask : Component
{
}
