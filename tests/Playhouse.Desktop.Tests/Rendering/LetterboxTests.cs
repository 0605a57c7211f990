using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 800, 0, 40, 1280, 720)] // taller: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // wider: bars at the sides
    [InlineData(1, 1, 0, 0, 1, 1)] // never a zero-sized picture
    public void FitsTheLargestCentred16By9(int w, int h, int x, int y, int bw, int bh)
    {
        Assert.Equal(new Letterbox(x, y, bw, bh), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(1280, 800, 0f, 40f, 0f, 1080f)] // top-left of the picture is the reference top-left
    [InlineData(1280, 800, 640f, 400f, 960f, 540f)]
    [InlineData(1280, 800, 1280f, 760f, 1920f, 0f)]
    [InlineData(1280, 800, 640f, 5f, 960f, 1080f)] // in the top bar: clamped to the edge
    [InlineData(2560, 1080, 100f, 540f, 0f, 540f)] // in the side bar
    public void WindowPointsMapToTheReferenceScreen(int w, int h, float wx, float wy, float rx, float ry)
    {
        var box = Letterbox.Fit(w, h);
        var r = box.ToReference(new Vector2(wx, wy));
        Assert.Equal(rx, r.X, 2);
        Assert.Equal(ry, r.Y, 2);
        if (rx > 0 && rx < ScreenRect.ReferenceWidth && ry > 0 && ry < ScreenRect.ReferenceHeight)
        {
            var back = box.ToWindow(r);
            Assert.Equal(wx, back.X, 2);
            Assert.Equal(wy, back.Y, 2);
        }
    }

    [Fact]
    public void ClipRectanglesBecomeWholeWindowPixelsInsideThePicture()
    {
        var box = Letterbox.Fit(1280, 800);
        Assert.Equal((0, 40, 640, 360), box.ToWindowRect(new ScreenRect(0, 540, 960, 540)));
        Assert.Equal((1270, 750, 10, 10), box.ToWindowRect(new ScreenRect(1905, 0, 100, 15)));
    }
}
