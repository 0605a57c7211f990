using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Playhouse.Desktop.Rendering;

/// <summary>An <see cref="AtlasImage"/> uploaded to the GPU: one texture per page.</summary>
public sealed class ArtAtlas : IDisposable
{
    /// <summary>Pages go up in bands of about this many bytes, so uploading never holds a whole page beside its texture.</summary>
    private const int BandBytes = 1 << 21;

    private readonly Dictionary<string, AtlasRegion> _regions;

    /// <exception cref="IOException">A page of a cached atlas could not be read.</exception>
    public ArtAtlas(GraphicsDevice device, AtlasImage image)
    {
        Scale = image.Scale;
        GlyphTop = image.GlyphTop;
        _regions = image.Regions;
        Pages = new Texture2D[image.Pages.Count];
        var band = GC.AllocateUninitializedArray<byte>(Math.Max(BandBytes, image.PageSize * 4));
        try
        {
            for (int i = 0; i < Pages.Length; i++)
            {
                var page = image.Pages[i];
                var tex = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
                Pages[i] = tex;
                // Pages are RGBA bytes with premultiplied alpha, the layout SurfaceFormat.Color expects.
                int rowsPerBand = Math.Max(1, band.Length / page.RowBytes);
                for (int y = 0; y < page.Height; y += rowsPerBand)
                {
                    int rows = Math.Min(rowsPerBand, page.Height - y);
                    page.CopyRows(y, rows, band);
                    tex.SetData(0, new Rectangle(0, y, page.Width, rows), band, 0, rows * page.RowBytes);
                }
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Texture2D[] Pages { get; }

    /// <summary>The display scale the pieces were drawn at.</summary>
    public float Scale { get; }

    /// <summary>The first row of page 0 that is left to glyphs.</summary>
    public int GlyphTop { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions => _regions;

    public bool TryGet(string name, out AtlasRegion region) => _regions.TryGetValue(name, out region);

    public void Dispose()
    {
        foreach (var p in Pages) p?.Dispose();
    }
}
