namespace Playhouse.Engine.UI;

/// <summary>
/// Text widths for the engine's own layout (a text field's caret). The window sets
/// <see cref="Measure"/> from the real font; headless runs use an even-width estimate.
/// </summary>
public static class TextMetrics
{
    /// <summary>Average glyph advance as a share of the font size, for the estimate.</summary>
    public const float EstimatedAdvance = 0.55f;

    private static Func<string, float, float> s_measure;

    /// <summary>Width in reference units of a single line of text at a font size.</summary>
    public static Func<string, float, float> Measure
    {
        get => s_measure ?? Estimate;
        set => s_measure = value;
    }

    public static float Estimate(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? 0 : text.Length * fontSize * EstimatedAdvance;

    public static float Width(string text, float fontSize)
    {
        try
        {
            float w = Measure(text ?? "", fontSize);
            return float.IsFinite(w) && w >= 0 ? w : Estimate(text, fontSize);
        }
        catch
        {
            return Estimate(text, fontSize);
        }
    }
}
