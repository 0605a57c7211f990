using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Tells the window when a frame need not be drawn: when it would show exactly the picture already on
/// the screen, in the same letterbox, from the same art. A still room then costs the renderer almost
/// nothing, which matters on machines that rasterize in software. The picture is still drawn again
/// every <see cref="RefreshSeconds"/>, so a window system that lost the window's pixels (another
/// window dragged over it) gets them back soon.
/// </summary>
public sealed class StillFrames
{
    public const double RefreshSeconds = 0.25;

    // Made from the first list shown, with its catalog: a list made without one would load the
    // default art catalog, which the window may not use.
    private DrawList _shown;
    private bool _any;
    private Letterbox _box;
    private object _art;
    private double _shownAt;

    /// <summary>Whether <paramref name="list"/> has to be drawn at time <paramref name="now"/> (seconds).</summary>
    public bool NeedsDraw(DrawList list, Letterbox box, object art, double now) =>
        !_any || _shown == null || box != _box || !ReferenceEquals(art, _art) || now - _shownAt >= RefreshSeconds || now < _shownAt
        || !list.SameAs(_shown);

    /// <summary>Records what the screen shows now.</summary>
    public void Shown(DrawList list, Letterbox box, object art, double now)
    {
        if (list == null)
        {
            _any = false;
            return;
        }
        _shown ??= new DrawList(list.Catalog);
        _shown.CopyFrom(list);
        _any = true;
        _box = box;
        _art = art;
        _shownAt = now;
    }

    /// <summary>The screen may no longer show the last picture (the window was resized, shown again...): draw the next frame.</summary>
    public void Forget() => _any = false;
}
