/*
 * Pins the conversions between screen pixels, viewport fractions and world units on the 1920 x
 * 1080 reference screen. Each row goes from screen to world and back, then by way of the viewport,
 * and ends by comparing with Transform2D.WorldToScreen.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The size is half the visible height and screen y grows upwards. In the last row 2.7 makes
    /// 5.4 units fill 1080 pixels, 200 pixels each: x is 2 + 960 / 200 = 6.8 and y is 1 - 540 / 200
    /// = -1.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5.4f, 960f, 540f, 0f, 0f)]
    [InlineData(0f, 0f, 5.4f, 0f, 0f, -9.6f, -5.4f)]
    [InlineData(0f, 0f, 5.4f, 1920f, 1080f, 9.6f, 5.4f)]
    [InlineData(12.5f, -4.6f, 5.4f, 960f, 540f, 12.5f, -4.6f)]
    [InlineData(2f, 1f, 2.7f, 1920f, 0f, 6.8f, -1.7f)]
    public void ScreenViewportAndWorldAgreeAndRoundTrip(float camX, float camY, float size, float sx, float sy, float wx, float wy)
    {
        using var host = new GameHost();
        var node = new Node("cam");
        node.LocalPosition = new Vector3(camX, camY, -10);
        var cam = node.AddComponent<Camera>();
        cam.OrthographicSize = size;

        var world = cam.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);

        var screen = cam.WorldToScreen(world);
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);

        var viewport = Camera.ScreenToViewport(new Vector2(sx, sy));
        Assert.Equal(new Vector2(sx / 1920f, sy / 1080f), viewport);
        var back = cam.ViewportToWorld(viewport);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Equal(viewport.X, cam.WorldToViewport(back).X, 4);
        Assert.Equal(new Vector2(sx, sy), Camera.ViewportToScreen(viewport));

        // The draw list places the same world point on the same screen pixel as the camera does.
        var m = Transform2D.WorldToScreen(new Vector2(camX, camY), size);
        var drawn = Vector2.Transform(new Vector2(wx, wy), m);
        Assert.Equal(sx, drawn.X, 2);
        Assert.Equal(sy, drawn.Y, 2);
    }
}
