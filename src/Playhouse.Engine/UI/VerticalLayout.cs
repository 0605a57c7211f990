using System.Numerics;

namespace Playhouse.Engine.UI;

/// <summary>Stacks its children from top to bottom, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Give every child the group's inner width.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Make the group as tall as its children need (it must not stretch vertically).</summary>
    public bool FitHeightToContent { get; set; }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        float total = 0;
        foreach (var c in children) total += SizeOf(c).Y;
        if (children.Count > 1) total += Spacing * (children.Count - 1);

        if (FitHeightToContent && self.AnchorMin.Y == self.AnchorMax.Y)
            self.SizeDelta = new Vector2(self.SizeDelta.X, total + Padding.Vertical);

        var size = SizeOfSelf(self);
        float innerWidth = size.X - Padding.Horizontal;
        float innerHeight = size.Y - Padding.Vertical;
        float y = Padding.Top + (innerHeight - total) * VerticalShare;
        foreach (var c in children)
        {
            var s = SizeOf(c);
            if (ControlChildWidth) s.X = innerWidth;
            float x = Padding.Left + (innerWidth - s.X) * HorizontalShare;
            Place(c, x, y, s);
            y += s.Y + Spacing;
        }
    }
}
