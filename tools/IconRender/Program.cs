using System.Runtime.InteropServices;
using Playhouse.Desktop;
using SkiaSharp;

// Usage: IconRender <content-dir> <out-dir>
// Writes <out-dir>/hicolor/NxN/apps/playhouse.png for every size below and the scalable SVG beside them,
// laid out as an icon theme so an installer copies the folder as it is.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: IconRender <content-dir> <out-dir>");
    return 2;
}

int[] sizes = { 16, 22, 24, 32, 48, 64, 128, 256, 512 };
string content = args[0], outDir = args[1];
foreach (int size in sizes)
{
    var pixels = WindowIcon.Draw(content, size);
    if (pixels == null)
    {
        Console.Error.WriteLine($"IconRender: {Path.Combine(content, WindowIcon.RelativePath)} could not be drawn");
        return 1;
    }
    var dir = Path.Combine(outDir, "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(dir);
    var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
    var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
    try
    {
        using var image = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(Path.Combine(dir, "playhouse.png"));
        png.SaveTo(file);
    }
    finally
    {
        handle.Free();
    }
}
var scalable = Path.Combine(outDir, "hicolor", "scalable", "apps");
Directory.CreateDirectory(scalable);
File.Copy(Path.Combine(content, WindowIcon.RelativePath), Path.Combine(scalable, "playhouse.svg"), overwrite: true);
return 0;
