using Playhouse.Desktop;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Tests.Rendering;

public class WindowIconTests
{
    [Fact]
    public void TheShippedIconDrawsAsARoundPictureWithStraightAlpha()
    {
        var content = ArtCatalog.FindContentRoot(AppContext.BaseDirectory);
        var pixels = WindowIcon.Draw(content, 64);

        Assert.NotNull(pixels);
        Assert.Equal(64 * 64 * 4, pixels.Length);
        byte Alpha(int x, int y) => pixels[(y * 64 + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));            // the badge is round: its corners stay clear
        Assert.Equal(255, Alpha(32, 32));        // and its middle is solid
        // Straight alpha: a half-covered edge pixel keeps its colour's full strength, which a window
        // manager expects (premultiplied pixels would show a dark fringe round the badge).
        int edge = Enumerable.Range(0, 64 * 64).First(i => pixels[i * 4 + 3] is > 0 and < 200);
        Assert.True(Math.Max(pixels[edge * 4], Math.Max(pixels[edge * 4 + 1], pixels[edge * 4 + 2])) > pixels[edge * 4 + 3]);
    }

    [Fact]
    public void NoIconFileMeansNoIconAndNoFault()
    {
        var dir = Path.Combine(Path.GetTempPath(), "playhouse-noicon-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            Assert.Null(WindowIcon.Draw(dir));
            Assert.Null(WindowIcon.Draw(null));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
