using System.Runtime.CompilerServices;

namespace Playhouse.Game.Persistence;

/// <summary>
/// The key texts of object keys (10_0_0) and the stored keys of their entries (field prefix + key text +
/// "_none_" + package identifier), each composed once and then handed out again. Every save of a room
/// object reads and writes about a dozen entries, and a release saves three objects: composing those
/// texts anew each time was most of what a drop allocated.
/// </summary>
/// <remarks>
/// The texts are pure functions of the numbers (and, for entries, of the package identifier), so a cached
/// text can never go stale; the caches belong to the running game (its <see cref="GameHost.Context"/>) and
/// end with it. They are bounded: a game has a few hundred objects, and a cache that somehow fills up is
/// simply started again. Outside a game the texts are composed without a cache.
/// </remarks>
public static class Stored_Key_Texts
{
    /// <summary>More than the house's objects times their entry kinds; reaching it only costs a fresh start.</summary>
    public const int Max_Cached = 16384;

    private readonly record struct Entry(string Prefix, int Kind, int Variant, int Instance);

    // Field prefixes are the persistence classes' constants, so the prefix is matched by reference: no
    // hashing of its characters per lookup. Another string with the same characters only misses the
    // cache and gets its own (equal) text.
    private sealed class By_Prefix_Reference : IEqualityComparer<Entry>
    {
        public static readonly By_Prefix_Reference Instance = new();

        public bool Equals(Entry a, Entry b) =>
            ReferenceEquals(a.Prefix, b.Prefix) && a.Kind == b.Kind && a.Variant == b.Variant && a.Instance == b.Instance;

        public int GetHashCode(Entry e) => HashCode.Combine(RuntimeHelpers.GetHashCode(e.Prefix), e.Kind, e.Variant, e.Instance);
    }

    private sealed class Caches
    {
        public readonly Dictionary<(int, int, int), string> Key_Texts = new();
        public readonly Dictionary<Entry, string> Entry_Keys = new(By_Prefix_Reference.Instance);
        public string Package;
    }

    private static readonly Func<Caches> s_newCaches = () => new Caches();

    private static Caches Of_This_Game() => GameHost.Current?.Context.Get_Or_Add(s_newCaches);

    /// <summary>The key text of <paramref name="key"/>: kind, variant and instance in decimal joined by "_".</summary>
    public static string Key_Text(Model_Key_Object key)
    {
        var numbers = ((int)key.m_Type_Object, (int)key.m_Type_Sub_Object, (int)key.m_Type_Sub_Object_2);
        var texts = Of_This_Game()?.Key_Texts;
        if (texts == null) return Model_Key_Object.Format_Key_Text(numbers.Item1, numbers.Item2, numbers.Item3);
        if (texts.TryGetValue(numbers, out var text)) return text;
        if (texts.Count >= Max_Cached) texts.Clear();
        text = Model_Key_Object.Format_Key_Text(numbers.Item1, numbers.Item2, numbers.Item3);
        texts.Add(numbers, text);
        return text;
    }

    /// <summary>
    /// The stored key of the entry <paramref name="prefix"/> of <paramref name="key"/>, exactly as
    /// <see cref="UtilGame.Compose_Key"/> makes it from the logical key (prefix + key text) and child "none".
    /// </summary>
    public static string Entry_Key(string prefix, Model_Key_Object key)
    {
        var caches = Of_This_Game();
        if (caches == null) return UtilGame.Compose_Key(prefix + Key_Text(key), UtilGame.Child_None);
        var package = GameHost.Current.App.PackageIdentifier;
        var keys = caches.Entry_Keys;
        if (!string.Equals(package, caches.Package, StringComparison.Ordinal))
        {
            // The game took another identity: none of the old texts are its keys.
            keys.Clear();
            caches.Package = package;
        }
        var entry = new Entry(prefix, (int)key.m_Type_Object, (int)key.m_Type_Sub_Object, (int)key.m_Type_Sub_Object_2);
        if (keys.TryGetValue(entry, out var stored)) return stored;
        if (keys.Count >= Max_Cached) keys.Clear();
        stored = UtilGame.Compose_Key(prefix + Key_Text(key), UtilGame.Child_None);
        keys.Add(entry, stored);
        return stored;
    }
}
