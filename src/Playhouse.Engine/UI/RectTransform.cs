using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// Lays an interface element out inside its parent's rectangle, in reference-screen units (the
/// 1920×1080 screen, origin bottom left). Anchors are fractions of the parent rectangle; with both
/// anchors equal the element has <see cref="SizeDelta"/> as its size, otherwise it stretches and
/// SizeDelta is added to the stretched size.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Places the element with both anchors at one point of the parent.</summary>
    public RectTransform Anchor(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        Pivot = pivot ?? anchor;
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    /// <summary>The element's rectangle on the reference screen: x, y of the bottom-left corner, width, height.</summary>
    public ScreenRect GetScreenRect()
    {
        var parent = Node.Parent?.GetComponent<RectTransform>();
        return GetScreenRect(parent != null ? parent.GetScreenRect() : ScreenRect.ReferenceScreen);
    }

    /// <summary>
    /// The element's rectangle given its parent's, for walks that go down the tree and already know it
    /// (hit testing, layout) instead of climbing to the root for every element.
    /// </summary>
    public ScreenRect GetScreenRect(ScreenRect p)
    {
        var scale = Node.LocalScale;
        var min = new Vector2(p.X + p.Width * AnchorMin.X, p.Y + p.Height * AnchorMin.Y);
        var max = new Vector2(p.X + p.Width * AnchorMax.X, p.Y + p.Height * AnchorMax.Y);
        var size = (max - min) + SizeDelta;
        var anchorRef = Vector2.Lerp(min, max, Pivot);
        var pivotPos = anchorRef + AnchoredPosition + new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        var scaled = size * new Vector2(scale.X, scale.Y);
        return new ScreenRect(pivotPos.X - scaled.X * Pivot.X, pivotPos.Y - scaled.Y * Pivot.Y, scaled.X, scaled.Y);
    }
}

/// <summary>An axis-aligned rectangle on the reference screen.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public static readonly ScreenRect ReferenceScreen = new(0, 0, ReferenceWidth, ReferenceHeight);

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
