namespace Playhouse.Engine.Rendering;

/// <summary>
/// The sorting layers, back to front. A picture's layer is its first draw key; names are compared
/// exactly (case-sensitive), and a name that is not listed draws as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Background2 = "Background_2";
    public const string Window = "Window";
    public const string Background = "Background";
    public const string Background2Day = "Background_2_Day";
    public const string Default = "Default";
    public const string Default2 = "Default_2";
    public const string UICharacter = "UI_Character";
    public const string UI = "UI";

    private static readonly string[] s_names =
    {
        Background2, Window, Background, Background2Day, Default, Default2, UICharacter, UI,
    };

    private static readonly Dictionary<string, int> s_index = BuildIndex();

    /// <summary>The layer names in draw order, back first.</summary>
    public static IReadOnlyList<string> Names => s_names;

    public static int Count => s_names.Length;

    public static int DefaultRank { get; } = Array.IndexOf(s_names, Default);

    public static int UIRank { get; } = Array.IndexOf(s_names, UI);

    public static bool Contains(string name) => name != null && s_index.ContainsKey(name);

    /// <summary>The layer's place in the draw order (0 is drawn first), or -1 for an unknown name.</summary>
    public static int IndexOf(string name) => name != null && s_index.TryGetValue(name, out var i) ? i : -1;

    /// <summary>The draw rank used for sorting: <see cref="IndexOf"/>, with unknown names drawn as "Default".</summary>
    public static int Rank(string name) => name != null && s_index.TryGetValue(name, out var i) ? i : DefaultRank;

    /// <summary>
    /// A stable id per layer (its rank plus one; 0 for an unknown name), for code that keeps layer ids
    /// rather than names.
    /// </summary>
    public static int IdOf(string name) => IndexOf(name) + 1;

    public static string NameOfId(int id) => id >= 1 && id <= s_names.Length ? s_names[id - 1] : Default;

    private static Dictionary<string, int> BuildIndex()
    {
        var d = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < s_names.Length; i++) d[s_names[i]] = i;
        return d;
    }
}
