using System.Numerics;

namespace Playhouse.Engine.UI;

/// <summary>Lines its children up from left to right, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Give every child the group's inner height.</summary>
    public bool ControlChildHeight { get; set; }

    /// <summary>Make the group as wide as its children need (it must not stretch horizontally).</summary>
    public bool FitWidthToContent { get; set; }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        float total = 0;
        foreach (var c in children) total += SizeOf(c).X;
        if (children.Count > 1) total += Spacing * (children.Count - 1);

        if (FitWidthToContent && self.AnchorMin.X == self.AnchorMax.X)
            self.SizeDelta = new Vector2(total + Padding.Horizontal, self.SizeDelta.Y);

        var size = SizeOfSelf(self);
        float innerWidth = size.X - Padding.Horizontal;
        float innerHeight = size.Y - Padding.Vertical;
        float x = Padding.Left + (innerWidth - total) * HorizontalShare;
        foreach (var c in children)
        {
            var s = SizeOf(c);
            if (ControlChildHeight) s.Y = innerHeight;
            float y = Padding.Top + (innerHeight - s.Y) * VerticalShare;
            Place(c, x, y, s);
            x += s.X + Spacing;
        }
    }
}
