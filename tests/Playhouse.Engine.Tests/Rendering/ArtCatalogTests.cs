/*
 * Checks how the art catalog turns SVG files into pieces with a size, pivot, slice border and
 * name. Most tests pass a root tag through Read to ArtCatalog.ReadPiece from memory; the last two
 * run ArtCatalog.Load on a temporary folder and on one that isn't there. A root that can't be read
 * is expected to give null and one log line, not an exception, so tests of refused input start
 * capturing the log before they read.
 */
using System.Numerics;
using System.Text;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tests.Rendering;

public class ArtCatalogTests
{
    /// <summary>
    /// Appends the closing tag, so the rows give only what comes up to the end of the root's
    /// opening tag. The self-closed, prefixed root still reads with this unmatched closing tag
    /// after it, so success must rest on the root tag alone.
    /// </summary>
    private static ArtPiece Read(string root) =>
        ArtCatalog.ReadPiece("p", "p.svg", new MemoryStream(Encoding.UTF8.GetBytes(root + "</svg>")));

    /// <summary>
    /// Units convert at 96 pixels to the inch, so 72pt and 1in both give 96. With one side missing,
    /// the viewBox supplies the ratio: width 200 with a 100 x 50 box gives 200 * 50 / 100 = 100.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='240' height='120'>", 240f, 120f)]
    [InlineData("<svg width='240px' height='120.5px' viewBox='0 0 24 12'>", 240f, 120.5f)] // width wins over viewBox
    [InlineData("<svg viewBox='0 0 300 150'>", 300f, 150f)]
    [InlineData("<svg viewBox='10,20,300,150'>", 300f, 150f)]
    [InlineData("<svg width='200' viewBox='0 0 100 50'>", 200f, 100f)] // height from the viewBox's aspect
    [InlineData("<svg height='60' viewBox='0 0 100 50'>", 120f, 60f)]
    [InlineData("<svg width='72pt' height='1in'>", 96f, 96f)]
    [InlineData("<svg width='100%' height='100%' viewBox='0 0 80 40'>", 80f, 40f)] // percentages count as absent
    [InlineData("<svg>", 100f, 100f)] // no size at all: a visible default rather than nothing
    public void SizeComesFromTheRootAttributes(string root, float w, float h)
    {
        var p = Read(root);
        Assert.Equal(w, p.PixelWidth, 3);
        Assert.Equal(h, p.PixelHeight, 3);
        // A world unit is 100 pixels, so 240 x 120 pixels becomes 2.4 x 1.2.
        Assert.Equal(new Vector2(w / 100f, h / 100f), p.Size);
    }

    [Theory]
    [InlineData("", 0.5f, 0.5f, 0f, 0f, 0f, 0f)]
    [InlineData("data-pivot='0.5 0'", 0.5f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData("data-pivot='junk' data-slice='12'", 0.5f, 0.5f, 12f, 12f, 12f, 12f)]
    [InlineData("data-slice='10 20'", 0.5f, 0.5f, 20f, 10f, 20f, 10f)] // top/bottom, right/left
    [InlineData("data-slice='1 2 3 4'", 0.5f, 0.5f, 4f, 3f, 2f, 1f)] // CSS order: top right bottom left
    [InlineData("data-slice='500 -3 1 1'", 0.5f, 0.5f, 1f, 1f, 0f, 100f)] // clamped to the piece
    public void PivotAndSliceAttributes(string attrs, float px, float py, float l, float b, float r, float t)
    {
        // The fixed 200 x 100 size is what slices are clamped against: a top of 500 comes down to
        // the height, 100, and a right of -3 goes up to 0.
        var p = Read($"<svg width='200' height='100' {attrs}>");
        Assert.Equal(new Vector2(px, py), p.Pivot);
        // SliceBorder takes left, bottom, right, top, while the attribute lists top, right,
        // bottom, left, so the arguments can't be passed in attribute order.
        Assert.Equal(new SliceBorder(l, b, r, t), p.Border);
    }

    // The root is read by a scanner of its own, not a full XML reader: what such a reader accepts at the
    // top of a file must read the same, and what it refuses must still be refused.
    [Theory]
    [InlineData("\uFEFF<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<!-- drawn by hand -->\n<svg width=\"30\" height=\"40\">", 30f, 40f)]
    [InlineData("<!DOCTYPE svg PUBLIC \"-//W3C//DTD SVG 1.1//EN\" \"x.dtd\" [ <!ENTITY e \"1\"> ]><svg width='30' height='40'>", 30f, 40f)]
    [InlineData("<svg:svg xmlns:svg='http://www.w3.org/2000/svg'\n\twidth = \"30\"\r\n height='40' />", 30f, 40f)]
    [InlineData("<svg data-note='a > b &amp; &#x3c;c&#62;' width='30' height='40'>", 30f, 40f)]
    public void RootIsFoundPastWhatMayComeBeforeIt(string root, float w, float h)
    {
        var p = Read(root);
        Assert.Equal(w, p.PixelWidth, 3);
        Assert.Equal(h, p.PixelHeight, 3);
    }

    [Theory]
    [InlineData("<svg width='10'")] // never closed
    [InlineData("<svg width=10 height='10'>")] // unquoted
    [InlineData("<svg width='10'height='10'>")] // no space between attributes
    [InlineData("<svg width='10' width='20'>")] // given twice
    [InlineData("<svg width='1&bogus;0'>")] // unknown entity
    [InlineData("<svg width='<10'>")]
    [InlineData("text before <svg width='10'>")]
    [InlineData("<!-- never closed <svg width='10'>")]
    [InlineData("")]
    [InlineData("<html width='10'>")]
    public void UnreadableRootsAreLeftOut(string root)
    {
        using var log = Log.Capture();
        Assert.Null(Read(root));
        // Exactly one line is wanted: a refused piece must be reported, but not twice.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void LoadNamesPiecesByPathAndSkipsBrokenFiles()
    {
        // The GUID gives each run its own folder, so runs at the same time can't see each other's
        // files.
        var dir = Path.Combine(Path.GetTempPath(), "playhouse-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "rooms", "kitchen"));
            File.WriteAllText(Path.Combine(dir, "sun.svg"), "<svg width='50' height='50'></svg>");
            File.WriteAllText(Path.Combine(dir, "rooms", "kitchen", "cup.svg"),
                "<?xml version='1.0'?><!DOCTYPE svg><svg width='30' height='40'><circle r='5'/></svg>");
            File.WriteAllText(Path.Combine(dir, "broken.svg"), "<svg width='10'");
            File.WriteAllText(Path.Combine(dir, "not-svg.svg"), "<html/>");
            File.WriteAllText(Path.Combine(dir, "notes.txt"), "not art");

            using var log = Log.Capture();
            var catalog = ArtCatalog.Load(dir);
            // Names are paths relative to the folder, with forward slashes and no extension.
            // Sorting them here keeps the test independent of the order in which the files are
            // found.
            Assert.Equal(new[] { "rooms/kitchen/cup", "sun" }, catalog.Pieces.Select(p => p.Name).OrderBy(n => n, StringComparer.Ordinal));
            Assert.Equal(new Vector2(0.3f, 0.4f), catalog.Get("rooms/kitchen/cup").Size);
            Assert.Null(catalog.Get("Sun")); // names are exact
            Assert.Equal(2, log.Lines.Count(l => l.Contains("broken.svg") || l.Contains("not-svg.svg")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void MissingFolderGivesAnEmptyCatalog()
    {
        var catalog = ArtCatalog.Load(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid()));
        Assert.Equal(0, catalog.Count);
        Assert.Null(catalog.Resolve("anything"));
    }
}
