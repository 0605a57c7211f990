using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Playhouse.Desktop.Tests.Content;

/// <summary>
/// Every art piece must be something the atlas builder can trust: its width and height are its size in
/// the game, so the view box has to agree; its pivot is read from the root; and it must stay within what
/// Svg.Skia draws faithfully, or a piece looks right in an editor and wrong in the game.
/// </summary>
public class ArtFileTests
{
    private static readonly string[] BannedElements = { "text", "image", "filter", "foreignObject", "style", "pattern", "use", "script" };

    public static TheoryData<string> ArtFiles()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(ArtRoot(), "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            data.Add(Path.GetRelativePath(ArtRoot(), file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ArtFiles))]
    public void Piece_declares_its_size_and_pivot_and_uses_only_plain_shapes(string relative)
    {
        var root = XDocument.Load(Path.Combine(ArtRoot(), relative)).Root;
        Assert.Equal("svg", root.Name.LocalName);

        float width = Number(root.Attribute("width")?.Value), height = Number(root.Attribute("height")?.Value);
        Assert.True(width > 0 && height > 0, "width and height in pixels are the piece's size in the game");
        var viewBox = (root.Attribute("viewBox")?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
        Assert.Equal(new[] { 0f, 0f, width, height }, viewBox);

        // Without a pivot a piece turns about its centre; a pivot that is given must be two fractions.
        var pivot = (root.Attribute("data-pivot")?.Value ?? "0.5 0.5").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
        Assert.Equal(2, pivot.Length);
        Assert.All(pivot, p => Assert.InRange(p, 0f, 1f));

        foreach (var element in root.Descendants())
        {
            Assert.DoesNotContain(element.Name.LocalName, BannedElements);
            foreach (var attribute in element.Attributes())
            {
                Assert.False(attribute.Value.Contains("http", StringComparison.OrdinalIgnoreCase), $"{element.Name.LocalName} refers outside the file");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ArtFiles))]
    public void Piece_renders_with_svg_skia_at_its_size(string relative)
    {
        using var svg = new SKSvg();
        Assert.NotNull(svg.Load(Path.Combine(ArtRoot(), relative)));
        Assert.NotNull(svg.Picture);

        var root = XDocument.Load(Path.Combine(ArtRoot(), relative)).Root;
        int width = (int)MathF.Ceiling(Number(root.Attribute("width").Value));
        int height = (int)MathF.Ceiling(Number(root.Attribute("height").Value));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(svg.Picture);
        }

        // A piece is drawn edge to edge or nearly so: a small filled share means shapes went missing.
        long covered = 0;
        for (int y = 0; y < height; y += 2)
        {
            for (int x = 0; x < width; x += 2)
            {
                if (bitmap.GetPixel(x, y).Alpha > 0) covered++;
            }
        }

        long samples = (long)((width + 1) / 2) * ((height + 1) / 2);
        Assert.True(covered * 10 > samples, $"only {covered} of {samples} sampled pixels are drawn");
    }

    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;

    private static string ArtRoot()
    {
        // The tests run from their build folder; the art lives in the repository's content folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "art");
            if (Directory.Exists(candidate) && Directory.Exists(Path.Combine(dir.FullName, "src"))) return candidate;
        }

        throw new DirectoryNotFoundException("content/art not found above " + AppContext.BaseDirectory);
    }
}
