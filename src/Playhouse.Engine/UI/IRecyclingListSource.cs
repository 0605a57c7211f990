namespace Playhouse.Engine.UI;

/// <summary>
/// What a <see cref="ScrollView"/> asks of the panel that fills it: how many items there are, a fresh
/// view when it runs short of them, and to show item <c>index</c> in a view. A view is created once and
/// then bound again and again to whichever item scrolls into sight, so binding must set everything
/// the view shows.
/// </summary>
public interface IRecyclingListSource
{
    int GetItemCount(ScrollView list);

    /// <summary>A new view with a <see cref="RectTransform"/>; the list puts it under its content.</summary>
    RectTransform CreateView(ScrollView list);

    void BindView(ScrollView list, RectTransform view, int index);
}
