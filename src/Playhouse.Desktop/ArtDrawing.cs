using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop;

/// <summary>
/// Where the window's art (the atlas at one scale and the window icon) comes from: the disk cache when
/// it was drawn before; else a drawing process draws it there (<see cref="DrawingProcess"/>) and it is
/// read from the cache; else, when no such process can run or the cache cannot be written, this
/// process draws it. One drawing process serves the atlas and the icon: whichever misses the cache
/// first starts it, the other waits for it.
/// </summary>
public sealed class ArtDrawing
{
    private readonly string _contentRoot;
    private readonly string _cacheRoot;
    private readonly float _scale;
    private readonly Lazy<bool> _drawnElsewhere;

    /// <param name="scale">The atlas's scale; 0 when only the icon is wanted.</param>
    public ArtDrawing(string contentRoot, string cacheRoot, float scale)
    {
        _contentRoot = contentRoot;
        _cacheRoot = cacheRoot;
        _scale = scale > 0 ? AtlasBuilder.ScaleFor(scale) : 0f;
        _drawnElsewhere = new Lazy<bool>(() => DrawingProcess.Run(contentRoot, cacheRoot, _scale), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The atlas of <paramref name="catalog"/> (the catalogue of this content's art) at the scale given.</summary>
    public AtlasImage Atlas(ArtCatalog catalog)
    {
        if (_scale <= 0) throw new InvalidOperationException("This drawing was made for the icon alone.");
        return AtlasBuilder.TryLoad(catalog, _scale, _cacheRoot)
               ?? (_drawnElsewhere.Value ? AtlasBuilder.TryLoad(catalog, _scale, _cacheRoot) : null)
               ?? AtlasBuilder.Build(catalog, _scale, _cacheRoot);
    }

    /// <summary>The window icon's pixels (<see cref="WindowIcon.Draw"/>), or null when there is none to draw.</summary>
    public byte[] Icon() =>
        WindowIcon.TryLoad(_contentRoot, _cacheRoot)
        ?? (_drawnElsewhere.Value ? WindowIcon.TryLoad(_contentRoot, _cacheRoot) : null)
        ?? WindowIcon.Load_Or_Draw(_contentRoot, _cacheRoot);
}
