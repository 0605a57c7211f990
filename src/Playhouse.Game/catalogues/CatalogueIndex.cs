namespace Playhouse.Game.Catalogues;

/// <summary>
/// The wrapping rule of the designer lists: an index is taken modulo the list's length. A negative index
/// wraps from the end instead of failing, and an empty list gives nothing, so a damaged state number
/// never stops a room from loading.
/// </summary>
internal static class CatalogueIndex
{
    public static int Wrap(int index, int count) => count <= 0 ? -1 : ((index % count) + count) % count;

    public static T Get_Wrapped<T>(IReadOnlyList<T> list, int index)
    {
        if (list is null || list.Count == 0) return default;
        return list[Wrap(index, list.Count)];
    }

    /// <summary>The entry at the index, or nothing when the index is negative or past the end.</summary>
    public static T Get_Or_Default<T>(IReadOnlyList<T> list, int index)
    {
        if (list is null || index < 0 || index >= list.Count) return default;
        return list[index];
    }
}
