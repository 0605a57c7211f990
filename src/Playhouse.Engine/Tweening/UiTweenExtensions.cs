using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tweening;

/// <summary>
/// Tweens of interface elements: fades and colours of images and labels, image fills, and the anchored
/// position and size of rectangles (the panels' slides and width folds). Each is tied to its component,
/// so destroying the element stops it.
/// </summary>
public static class UiTweenExtensions
{
    /// <summary>Fades the image's colour alpha to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> FadeTo(this Image image, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        TweenChecks.Finite(alpha, nameof(alpha));
        return NodeTweenExtensions.CurrentRunner
            .FadeTo(() => image.Color, c => image.Color = c, alpha, duration)
            .SetTarget(image);
    }

    public static ValueTween<Color> ColorTo(this Image image, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        TweenChecks.Finite(color, nameof(color));
        return NodeTweenExtensions.CurrentRunner
            .To(() => image.Color, c => image.Color = c, color, duration)
            .SetTarget(image);
    }

    /// <summary>Tweens how much of a filled image shows (0 to 1).</summary>
    public static ValueTween<float> FillTo(this Image image, float amount, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        TweenChecks.Finite(amount, nameof(amount));
        return NodeTweenExtensions.CurrentRunner
            .To(() => image.FillAmount, v => image.FillAmount = v, amount, duration)
            .SetTarget(image);
    }

    public static ValueTween<float> FadeTo(this Label label, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(label);
        TweenChecks.Finite(alpha, nameof(alpha));
        return NodeTweenExtensions.CurrentRunner
            .FadeTo(() => label.Color, c => label.Color = c, alpha, duration)
            .SetTarget(label);
    }

    public static ValueTween<Color> ColorTo(this Label label, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(label);
        TweenChecks.Finite(color, nameof(color));
        return NodeTweenExtensions.CurrentRunner
            .To(() => label.Color, c => label.Color = c, color, duration)
            .SetTarget(label);
    }

    /// <summary>Slides the rectangle's anchored position to <paramref name="end"/> (reference pixels).</summary>
    public static ValueTween<Vector2> AnchorMoveTo(this RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        TweenChecks.Finite(end, nameof(end));
        return NodeTweenExtensions.CurrentRunner
            .To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration)
            .SetTarget(rect);
    }

    public static ValueTween<float> AnchorMoveX(this RectTransform rect, float x, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        TweenChecks.Finite(x, nameof(x));
        return NodeTweenExtensions.CurrentRunner
            .To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration)
            .SetTarget(rect);
    }

    public static ValueTween<float> AnchorMoveY(this RectTransform rect, float y, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        TweenChecks.Finite(y, nameof(y));
        return NodeTweenExtensions.CurrentRunner
            .To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration)
            .SetTarget(rect);
    }

    /// <summary>Tweens the rectangle's size offset (its size, when both anchors meet).</summary>
    public static ValueTween<Vector2> SizeTo(this RectTransform rect, Vector2 size, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        TweenChecks.Finite(size, nameof(size));
        return NodeTweenExtensions.CurrentRunner
            .To(() => rect.SizeDelta, v => rect.SizeDelta = v, size, duration)
            .SetTarget(rect);
    }

    /// <summary>Tweens only the width of the size offset: the fold-out panels' motion.</summary>
    public static ValueTween<float> WidthTo(this RectTransform rect, float width, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        TweenChecks.Finite(width, nameof(width));
        return NodeTweenExtensions.CurrentRunner
            .To(() => rect.SizeDelta.X, v => rect.SizeDelta = rect.SizeDelta with { X = v }, width, duration)
            .SetTarget(rect);
    }

    public static ValueTween<float> HeightTo(this RectTransform rect, float height, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        TweenChecks.Finite(height, nameof(height));
        return NodeTweenExtensions.CurrentRunner
            .To(() => rect.SizeDelta.Y, v => rect.SizeDelta = rect.SizeDelta with { Y = v }, height, duration)
            .SetTarget(rect);
    }
}
