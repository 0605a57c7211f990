/*
 * Queues quads in one vertex array and sends them to the device when the texture or clip changes,
 * the array is full or the caller asks. Begin comes first in a frame and sets the projection and
 * clip. Quad and DrawQuad then go through Prepare, which flushes if needed before they write four
 * vertices at the next free slot. The caller must finish with Flush, or the last batch stays
 * undrawn.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Collects textured quads in window pixels and draws them in as few calls as the texture and clip
/// changes allow. Text from FontStashSharp comes in through the same queue, so glyphs batch with the
/// pictures around them.
/// </summary>
internal sealed class QuadBatcher : IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// 8192 quads use 32,768 vertices, so the highest index is 32,767, the largest a short holds; a
    /// larger batch would overflow the casts in the constructor.
    /// </summary>
    private const int MaxQuads = 8192;

    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private int _quads;
    private Texture2D _texture;
    private Rectangle _scissor;

    public QuadBatcher(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
        };
        // The index pattern is the same for all batches, so it is filled once: quad 1 gets 4, 5, 6
        // and 5, 7, 6, two triangles sharing the edge from top right to bottom left.
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1);
            _indices[i + 4] = (short)(v + 3);
            _indices[i + 5] = (short)(v + 2);
        }
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Draw calls issued since the last <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The texture of the batch being filled (null before the first quad).</summary>
    public Texture2D Texture => _texture;

    public void Begin(int width, int height, Rectangle scissor)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        // Bottom is height and top is 0, so y runs down and vertex positions are window pixels
        // from the top left.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        DrawCalls = 0;
        // Quads still queued at this point are dropped, not drawn.
        _quads = 0;
        _texture = null;
        _scissor = scissor;
    }

    public void SetScissor(Rectangle scissor)
    {
        if (scissor == _scissor) return;
        // Queued quads belong to the old clip, so they must go out before it is replaced.
        Flush();
        _scissor = scissor;
    }

    /// <summary>Adds a quad: p0 shows (u0, v0), p1 (u1, v0), p2 (u0, v1), p3 (u1, v1).</summary>
    public void Quad(Texture2D texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        float u0, float v0, float u1, float v1, Color color)
    {
        Prepare(texture);
        int v = _quads * 4;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(p0, 0), color, new Vector2(u0, v0));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(p1, 0), color, new Vector2(u1, v0));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(p2, 0), color, new Vector2(u0, v1));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(p3, 0), color, new Vector2(u1, v1));
        _quads++;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Prepare(texture);
        int v = _quads * 4;
        _vertices[v] = topLeft;
        _vertices[v + 1] = topRight;
        _vertices[v + 2] = bottomLeft;
        _vertices[v + 3] = bottomRight;
        _quads++;
    }

    private void Prepare(Texture2D texture)
    {
        // Flushing a full array before the write keeps v + 3 inside it. The flush sets _quads back
        // to 0, so callers work out v only after this returns.
        if (texture != _texture || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
    }

    public void Flush()
    {
        if (_quads == 0 || _texture == null) return;
        var gd = GraphicsDevice;
        gd.BlendState = BlendState.AlphaBlend; // premultiplied alpha
        gd.DepthStencilState = DepthStencilState.None;
        gd.RasterizerState = _rasterizer;
        gd.SamplerStates[0] = SamplerState.LinearClamp;
        gd.ScissorRectangle = _scissor;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            gd.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        DrawCalls++;
        // The texture stays set, so more quads with it start the next batch without another flush.
        _quads = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}
