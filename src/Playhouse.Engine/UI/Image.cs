using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.UI;

public enum ImageFillMethod { Horizontal, Vertical }

/// <summary>A picture (or a plain tinted rectangle when no art is named) filling its rectangle.</summary>
public sealed class Image : Playhouse.Engine.Core.Component
{
    /// <summary>Art piece name, or null for a plain rectangle in <see cref="Color"/>.</summary>
    public string Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>0..1: how much of the picture shows, from the left (or bottom).</summary>
    public float FillAmount { get; set; } = 1f;
    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.Horizontal;
    public bool Filled { get; set; }

    /// <summary>Keeps the art's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in reference pixels for plain rectangles (the game's soft panels).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether a press on it counts as "over the interface" and reaches its handlers.</summary>
    public bool RaycastTarget { get; set; } = true;
}
