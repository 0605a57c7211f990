using Microsoft.Xna.Framework.Graphics;

namespace Playhouse.Desktop.Rendering;

/// <summary>An <see cref="AtlasImage"/> uploaded to the GPU: one texture per page.</summary>
public sealed class ArtAtlas : IDisposable
{
    private readonly Dictionary<string, AtlasRegion> _regions;

    public ArtAtlas(GraphicsDevice device, AtlasImage image)
    {
        Scale = image.Scale;
        _regions = image.Regions;
        Pages = new Texture2D[image.Pages.Count];
        for (int i = 0; i < Pages.Length; i++)
        {
            var bmp = image.Pages[i];
            var tex = new Texture2D(device, bmp.Width, bmp.Height, false, SurfaceFormat.Color);
            // Pages are RGBA bytes with premultiplied alpha, the layout SurfaceFormat.Color expects.
            tex.SetData(bmp.GetPixelSpan().ToArray());
            Pages[i] = tex;
        }
    }

    public Texture2D[] Pages { get; }

    /// <summary>The display scale the pieces were drawn at.</summary>
    public float Scale { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions => _regions;

    public bool TryGet(string name, out AtlasRegion region) => _regions.TryGetValue(name, out region);

    public void Dispose()
    {
        foreach (var p in Pages) p.Dispose();
    }
}
