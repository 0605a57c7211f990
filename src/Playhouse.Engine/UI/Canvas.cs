using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// The root of a screen interface. An overlay canvas draws over everything in screen space; a camera
/// canvas is drawn by the room camera on the sorting layer "UI".
/// </summary>
public sealed class Canvas : Component
{
    public bool IsOverlay { get; set; } = true;
    public Playhouse.Engine.Rendering.Camera Camera { get; set; }
    public int SortingOrder { get; set; }

    // The interface hit-tests only canvases it knows of, so a room full of sprites costs it nothing.
    protected override void OnEnable() => Host?.UI.Register(this);
    protected override void OnDisable() => Host?.UI.Unregister(this);
}
