/*
 * Checks where sprites, canvas images and renderers under a canvas land on the screen, and which
 * part of their texture they show. In the sprite tests, One starts a host with a single renderer,
 * the test adjusts it or its node, and Build turns the host into a draw list using the shared
 * catalog. The assertions then read each quad as an Origin corner plus two edge vectors, AxisX and
 * AxisY, in screen pixels with y pointing up. Bounds are read from the renderer itself, without
 * building a list, so that test first makes the catalog current on its thread.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.Rendering;

public class SpriteGeometryTests
{
    // A 200x100 px panel (2x1 world units) with 20 px borders, standing on its bottom edge.
    private static readonly ArtCatalog s_catalog = new(new[]
    {
        new ArtPiece("panel", null, 200, 100, new Vector2(0.5f, 0f), new SliceBorder(20, 20, 20, 20)),
        new ArtPiece("ball", null, 100, 100, new Vector2(0.5f, 0.5f), SliceBorder.None),
    });

    /// <summary>
    /// The scene must be registered and started before ActiveScene can take a node. The caller owns
    /// the returned host and has to dispose it; setup runs last, so it can override the art set
    /// here.
    /// </summary>
    private static (GameHost, SpriteRenderer) One(string art, Action<SpriteRenderer> setup = null)
    {
        var host = new GameHost();
        host.Scenes.Register(0, "t", s => { });
        host.Scenes.Start(0);
        var node = host.Scenes.ActiveScene.CreateNode("pic");
        var sr = node.AddComponent<SpriteRenderer>();
        sr.Sprite = art;
        setup?.Invoke(sr);
        return (host, sr);
    }

    private static DrawList Build(GameHost host) => new DrawListBuilder(s_catalog).Build(host);

    [Fact]
    public void SimpleSpriteSitsOnItsPivotAtTheCameraScale()
    {
        var (host, sr) = One("panel");
        using var _ = host;
        using var art = ArtCatalog.UseOnThisThread(s_catalog);
        sr.Node.LocalPosition = new Vector3(1, 2, 0);
        // Single also proves that the panel's borders alone do not slice it: without the Sliced
        // draw mode it stays one quad.
        var item = Assert.Single(Build(host).Items.ToArray());
        // No camera: centred at the world origin, 100 px per unit. Pivot at the bottom centre.
        Assert.Equal(new Vector2(960 + 100 - 100, 540 + 200), item.Origin);
        Assert.Equal(new Vector2(200, 0), item.AxisX);
        Assert.Equal(new Vector2(0, 100), item.AxisY);
        Assert.Equal((0f, 0f, 1f, 1f), (item.U0, item.V0, item.U1, item.V1));
    }

    [Fact]
    public void CameraPositionAndSizeMoveAndScaleTheRoom()
    {
        var (host, sr) = One("ball");
        using var _ = host;
        var camNode = host.Scenes.ActiveScene.CreateNode("cam");
        camNode.LocalPosition = new Vector3(3, 1, -10);
        // The size is half the visible height in world units: 1080 px / (2 × 2.7) gives 200 px per
        // unit, against 100 without a camera.
        camNode.AddComponent<Camera>().OrthographicSize = 2.7f; // twice the zoom
        sr.Node.LocalPosition = new Vector3(3, 1, 0);
        var item = Assert.Single(Build(host).Items.ToArray());
        // Ball and camera share x and y, so the ball's centre falls on the screen centre, and its
        // 1 unit, now 200 px, reaches 100 px to each side.
        Assert.Equal(new Vector2(960 - 100, 540 - 100), item.Origin);
        Assert.Equal(new Vector2(200, 0), item.AxisX);
    }

    [Fact]
    public void FlipRotationAndScaleCarryIntoTheQuad()
    {
        var (host, sr) = One("ball", s => s.FlipX = true);
        using var _ = host;
        sr.Node.LocalScale = new Vector3(2, 1, 1);
        sr.Node.LocalRotation = 90;
        var item = Assert.Single(Build(host).Items.ToArray());
        // Mirrored: texture u runs right to left before the turn; a quarter turn sends local +x to screen +y.
        var ax = item.AxisX;
        Assert.Equal(0, ax.X, 3);
        // Scale 2 makes the 100 px edge 200 px, the flip points it to -x, and the quarter turn
        // carries -x to -y, giving (0, -200).
        Assert.Equal(-200, ax.Y, 3);
        var ay = item.AxisY;
        // The flip leaves the vertical edge alone: (0, 100) turned by 90 degrees becomes (-100,
        // 0).
        Assert.Equal(-100, ay.X, 3);
        Assert.Equal(0, ay.Y, 3);
    }

    [Fact]
    public void SlicedSpriteKeepsCornersAndStretchesTheMiddle()
    {
        var (host, sr) = One("panel", s =>
        {
            s.DrawMode = SpriteDrawMode.Sliced;
            // Size is in world units, so the target is 600 x 300 px, while the art is 200 x 100
            // px.
            s.Size = new Vector2(6, 3);
        });
        using var _ = host;
        var items = Build(host).Items.ToArray();
        Assert.Equal(9, items.Length);
        var corner = items[0];
        Assert.Equal(20f, corner.AxisX.X, 3); // 20 px border stays 0.2 units = 20 screen px
        // Texture cuts follow the art and not the drawn size: 20 / 200 = 0.1 across and 20 / 100 =
        // 0.2 up.
        Assert.Equal(0.1f, corner.U1, 4);
        Assert.Equal(0.2f, corner.V1, 4);
        // Items form a 3 x 3 grid, so index 4 is the centre piece, which takes what the two 20 px
        // borders leave in each direction.
        var middle = items[4];
        Assert.Equal(600f - 40f, middle.AxisX.X, 3);
        Assert.Equal(300f - 40f, middle.AxisY.Y, 3);
    }

    [Fact]
    public void SlicedSpriteSmallerThanItsBordersShrinksTheBorders()
    {
        var (host, sr) = One("panel", s =>
        {
            s.DrawMode = SpriteDrawMode.Sliced;
            // 20 px wide against 40 px of left and right borders; the height of 100 px still has
            // room for both of its borders.
            s.Size = new Vector2(0.2f, 1f);
        });
        using var _ = host;
        var items = Build(host).Items.ToArray();
        Assert.Equal(6, items.Length); // no middle column
        // Both side borders shrink by 20 / 40, from 20 px to 10 px, which uses up the width and
        // leaves 2 columns by 3 rows.
        Assert.Equal(10f, items[0].AxisX.X, 3);
    }

    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0.25f, 50f, 100f, 0.25f, 1f)]
    [InlineData(ImageFillMethod.Vertical, 0.5f, 200f, 50f, 1f, 0.5f)]
    [InlineData(ImageFillMethod.Horizontal, 7f, 200f, 100f, 1f, 1f)] // clamped
    public void FillAmountCutsTheQuadAndItsTexture(ImageFillMethod method, float fill, float w, float h, float u1, float v1)
    {
        var (host, sr) = One("panel", s =>
        {
            s.FillMethod = method;
            s.FillAmount = fill;
        });
        using var _ = host;
        var item = Assert.Single(Build(host).Items.ToArray());
        // Fill shortens one edge and the matching texture coordinate by the same factor, so the
        // art is cut and not squeezed: 0.25 of 200 px is 50 px with U1 at 0.25. The other
        // direction keeps its full 100 px and V1 of 1.
        Assert.Equal(w, item.AxisX.X, 3);
        Assert.Equal(h, item.AxisY.Y, 3);
        Assert.Equal(u1, item.U1, 3);
        Assert.Equal(v1, item.V1, 3);
    }

    [Fact]
    public void BoundsFollowArtSizePivotAndNodeScale()
    {
        var (host, sr) = One("panel");
        using var _ = host;
        // Bounds takes no catalog argument, so the art's size has to come from the catalog in use
        // on this thread.
        using var art = ArtCatalog.UseOnThisThread(s_catalog);
        var parent = host.Scenes.ActiveScene.CreateNode("parent");
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalPosition = new Vector3(1, 0, 0);
        // With false the node's local values are kept, so the parent's doubling and its offset of
        // (1, 0) apply to them: local (0, 1) becomes world (1, 2).
        sr.Node.SetParent(parent, false);
        sr.Node.LocalPosition = new Vector3(0, 1, 0.5f);
        var b = sr.Bounds;
        Assert.Equal(new Vector3(1, 3, 0.5f), b.Center); // bottom at 2, height 2
        Assert.Equal(new Vector3(4, 2, 0), b.Size);
        // The box spans x from -1 to 3 and y from 2 to 4, so this point is just inside the
        // lower-left corner and the next one just below the bottom edge.
        Assert.True(b.Contains(new Vector2(-0.9f, 2.1f)));
        Assert.False(b.Contains(new Vector2(1f, 1.9f)));

        // A pivot set on the renderer replaces the art's own: the left edge now stands at x = 1,
        // and half of the width of 4 puts the centre at 3.
        sr.Pivot = new Vector2(0, 0);
        Assert.Equal(new Vector3(1 + 2, 3, 0.5f), sr.Bounds.Center);
        // Art that the catalog lacks gives an empty box instead of an exception.
        sr.Sprite = "missing-art";
        Assert.Equal(Vector3.Zero, sr.Bounds.Size);
    }

    [Fact]
    public void ImagesFillTheirRectanglesAndKeepAspectWhenAsked()
    {
        // The renderer made here has no sprite and adds no item, so the list holds just the three
        // images in the order they were added.
        var (host, _) = One(null);
        using var h = host;
        var canvas = host.Scenes.ActiveScene.CreateNode("canvas");
        canvas.AddComponent<Canvas>();
        Image Add(string art, Action<Image> setup)
        {
            var n = new Node("img");
            n.SetParent(canvas, false);
            n.AddComponent<RectTransform>().Anchor(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200));
            var img = n.AddComponent<Image>();
            img.Sprite = art;
            setup(img);
            return img;
        }
        Add("ball", i => i.PreserveAspect = true);
        Add(null, i => { i.CornerRadius = 500; i.Filled = true; i.FillAmount = 0.5f; });
        Add("panel", i => { });

        var items = new DrawListBuilder(s_catalog).Build(host).Items.ToArray();
        Assert.Equal(new Vector2(200, 100), items[0].Origin); // 200x200 centred in 400x200
        Assert.Equal(new Vector2(200, 0), items[0].AxisX);
        Assert.Equal(DrawItemKind.RoundedRect, items[1].Kind);
        // The half fill cuts the 400 px width to 200 px from the left, and an image without art is
        // drawn as a rounded rectangle.
        Assert.Equal(new ScreenRect(100, 100, 200, 200), items[1].Rect);
        Assert.Equal(100, items[1].CornerRadius); // never more than half the short side
        Assert.Equal(9, items.Length - 2); // a piece with borders slices in a rectangle
    }
}

public class CanvasSpaceRendererTests
{
    [Fact]
    public void RendererUnderACanvasIsPlacedInReferencePixelsFromItsSlotsPivot()
    {
        // A character standing in a tray slot: its rig is scaled by 48, one local unit per reference pixel.
        var catalog = new ArtCatalog(new[] { new ArtPiece("body", null, 100, 200, new Vector2(0.5f, 0f), SliceBorder.None) });
        using var host = new GameHost();
        host.Scenes.Register(0, "t", s => { });
        host.Scenes.Start(0);
        var canvas = host.Scenes.ActiveScene.CreateNode("canvas");
        canvas.AddComponent<Canvas>().IsOverlay = false;
        var slot = new Node("slot");
        slot.SetParent(canvas, false);
        // The last argument is the slot's pivot, at its bottom centre; the position (300, 100) is
        // where that pivot lands, and children are placed from it.
        slot.AddComponent<RectTransform>().Anchor(Vector2.Zero, new Vector2(300, 100), new Vector2(120, 160), new Vector2(0.5f, 0f));
        var character = new Node("character");
        character.SetParent(slot, false);
        character.LocalScale = new Vector3(48, 48, 1);
        character.LocalPosition = new Vector3(0, 10, 0);
        var sr = character.AddComponent<SpriteRenderer>();
        sr.Sprite = "body";
        sr.SortingLayerName = SortingLayers.UICharacter;

        var item = Assert.Single(new DrawListBuilder(catalog).Build(host).Items.ToArray());
        // Slot pivot at (300, 100); the body stands 10 px above it, 1 x 2 units times 48.
        Assert.Equal(new Vector2(300 - 24, 110), item.Origin);
        Assert.Equal(new Vector2(48, 0), item.AxisX);
        Assert.Equal(new Vector2(0, 96), item.AxisY);
    }
}
