using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>A line (or lines) of text inside its rectangle.</summary>
public sealed class Label : Playhouse.Engine.Core.Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public Color Color { get; set; } = Color.Black;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Optional outline around the letters, for text over pictures.</summary>
    public Color? Outline { get; set; }
    public bool RaycastTarget { get; set; }
}
