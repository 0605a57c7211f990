using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Counts the draw calls <see cref="SceneRenderer"/> issues for a list, from the atlas layout alone:
/// a call ends where the page or the clip changes. Plain and rounded rectangles draw from whatever
/// page is bound; text draws from page 0, where its glyphs live. Lets benchmarks and tests judge
/// batching without a GPU.
/// </summary>
/// <remarks>
/// The frame opens the way the renderer opens it: a see-through background is a rectangle on page 0
/// that the first items may join; an opaque one is the window's clear, with the bars of a
/// <paramref name="letterboxed"/> window drawn in a call of their own.
/// </remarks>
public static class BatchCounter
{
    public static int Count(DrawList list, IReadOnlyDictionary<string, AtlasRegion> regions, bool letterboxed = false)
    {
        int calls = 0, page = 0, clip = -1;
        bool clears = SceneRenderer.ClearsToBackground(list);
        if (clears && letterboxed) calls++;
        bool open = !clears; // the background rectangle opens a batch on page 0
        foreach (ref readonly var item in list.Items)
        {
            int itemPage;
            switch (item.Kind)
            {
                case DrawItemKind.Text:
                    itemPage = 0;
                    break;
                case DrawItemKind.Quad when item.Piece != null:
                    if (!regions.TryGetValue(item.Piece.Name, out var r)) continue;
                    itemPage = r.Page;
                    break;
                default:
                    itemPage = page;
                    break;
            }
            if (item.Clip != clip || itemPage != page)
            {
                if (open) calls++;
                clip = item.Clip;
                page = itemPage;
            }
            open = true;
        }
        if (open) calls++;
        return calls;
    }
}
