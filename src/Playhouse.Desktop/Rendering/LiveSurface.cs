using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Playhouse.Desktop.Rendering;

/// <summary>Where a <see cref="LivePage{TSurface}"/> keeps its pixels: a texture in the window, an array in tests.</summary>
public interface ILiveSurface : IDisposable
{
    /// <summary>Writes <paramref name="rgba"/> (rows of <paramref name="width"/> premultiplied RGBA pixels, packed) at (x, y).</summary>
    void Write(int x, int y, int width, int height, byte[] rgba);
}

/// <summary>A live page on the GPU.</summary>
internal sealed class TextureSurface : ILiveSurface
{
    public TextureSurface(GraphicsDevice device, int width, int height)
    {
        Texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
    }

    public Texture2D Texture { get; }

    public void Write(int x, int y, int width, int height, byte[] rgba) =>
        Texture.SetData(0, new Rectangle(x, y, width, height), rgba, 0, width * height * 4);

    public void Dispose() => Texture.Dispose();
}
