using System.Numerics;
using Playhouse.Engine.UI;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Where the 16:9 reference screen sits in a window of any size: the largest centred 16:9 rectangle,
/// with bars on the two other sides. Window pixels have y down; reference pixels y up.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        const float aspect = ScreenRect.ReferenceWidth / ScreenRect.ReferenceHeight;
        int w = windowWidth, h = (int)MathF.Round(windowWidth / aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)MathF.Round(windowHeight * aspect);
        }
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => Height / ScreenRect.ReferenceHeight;

    /// <summary>Art is rasterized at the window's pixel size: 1 on a 1080-line screen.</summary>
    public float DisplayScale => Scale;

    public Vector2 ToWindow(Vector2 reference) =>
        new(X + reference.X * Scale, Y + (ScreenRect.ReferenceHeight - reference.Y) * Scale);

    /// <summary>A window point on the reference screen; points in the bars land on its nearest edge.</summary>
    public Vector2 ToReference(Vector2 window)
    {
        float x = (window.X - X) / Scale;
        float y = ScreenRect.ReferenceHeight - (window.Y - Y) / Scale;
        return new Vector2(Math.Clamp(x, 0, ScreenRect.ReferenceWidth), Math.Clamp(y, 0, ScreenRect.ReferenceHeight));
    }

    /// <summary>A reference-screen rectangle in whole window pixels, cut to the letterbox.</summary>
    public (int X, int Y, int Width, int Height) ToWindowRect(ScreenRect rect)
    {
        var a = ToWindow(new Vector2(rect.X, rect.YMax));
        var b = ToWindow(new Vector2(rect.XMax, rect.Y));
        int x0 = Math.Max(X, (int)MathF.Floor(a.X)), y0 = Math.Max(Y, (int)MathF.Floor(a.Y));
        int x1 = Math.Min(X + Width, (int)MathF.Ceiling(b.X)), y1 = Math.Min(Y + Height, (int)MathF.Ceiling(b.Y));
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
