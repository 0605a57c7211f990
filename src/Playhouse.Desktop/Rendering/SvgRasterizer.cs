/*
 * Loads an SVG and maps its cull rectangle onto the whole bitmap, each axis scaled on its own;
 * failures are logged and returned as null, and a returned bitmap is the caller's to dispose.
 */
using Playhouse.Engine.Core;
using SkiaSharp;
using Svg.Skia;

namespace Playhouse.Desktop.Rendering;

/// <summary>SVG files to premultiplied RGBA pixels through Svg.Skia.</summary>
public static class SvgRasterizer
{
    /// <summary>Draws the SVG stretched over a <paramref name="width"/>×<paramref name="height"/> bitmap; null when it cannot be read.</summary>
    public static SKBitmap Rasterize(string path, int width, int height)
    {
        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(path);
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                Log.Warning($"======> Art could not be drawn: {path}");
                return null;
            }
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            // Skia applies the transform added last to points first, so the corner moves to the
            // origin before scaling: with Left 10, Width 100 and a 200 pixel wide bitmap, x 60
            // lands at (60 - 10) * 2 = 100.
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
            return bitmap;
        }
        catch (Exception e)
        {
            Log.Warning($"======> Art could not be drawn: {path}: {e.Message}");
            return null;
        }
    }
}
