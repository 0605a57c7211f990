using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// Places the active child rectangles of its node. It arranges them again in every LateUpdate, after
/// the game has added, removed or resized children and before the frame is drawn; call
/// <see cref="Rebuild"/> to have the positions at once. Children are placed from the parent's top
/// left corner (their anchors are set there) and keep their own pivots; scale is not taken into account.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }
    public ChildAlignment ChildAlignment { get; set; } = ChildAlignment.UpperLeft;

    protected internal override void LateUpdate() => Rebuild();

    /// <summary>Arranges the children now.</summary>
    public void Rebuild()
    {
        var self = GetComponent<RectTransform>();
        if (self == null) return;
        CollectChildren();
        Arrange(self, _children);
    }

    protected abstract void Arrange(RectTransform self, List<RectTransform> children);

    private void CollectChildren()
    {
        _children.Clear();
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null) continue;
            var element = child.GetComponent<LayoutElement>();
            if (element != null && element.IgnoreLayout && element.Enabled) continue;
            _children.Add(rt);
        }
    }

    /// <summary>The size a child takes: its layout element's preferred size, else its own.</summary>
    protected static Vector2 SizeOf(RectTransform child)
    {
        Vector2 size;
        if (child.AnchorMin == child.AnchorMax) size = child.SizeDelta;
        else
        {
            var r = child.GetScreenRect();
            var s = child.Node.LocalScale;
            size = new Vector2(s.X != 0 ? r.Width / s.X : 0, s.Y != 0 ? r.Height / s.Y : 0);
        }
        var element = child.Node.GetComponent<LayoutElement>();
        if (element != null && element.Enabled)
        {
            if (element.PreferredWidth >= 0) size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0) size.Y = element.PreferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child's top-left corner at (x, y) from the parent's top left (y downwards).</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0, 1);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + size.X * child.Pivot.X, -(y + size.Y * (1 - child.Pivot.Y)));
    }

    /// <summary>0, 0.5 or 1: how much of the spare width goes before the children.</summary>
    protected float HorizontalShare => (int)ChildAlignment % 3 * 0.5f;

    /// <summary>0, 0.5 or 1: how much of the spare height goes above the children.</summary>
    protected float VerticalShare => (int)ChildAlignment / 3 * 0.5f;

    protected static Vector2 SizeOfSelf(RectTransform self)
    {
        var r = self.GetScreenRect();
        var s = self.Node.LocalScale;
        return new Vector2(s.X != 0 ? r.Width / s.X : 0, s.Y != 0 ? r.Height / s.Y : 0);
    }
}
