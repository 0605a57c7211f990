using System.Text.RegularExpressions;
using Playhouse.Game.Objects;

namespace Playhouse.Game.Tests;

/// <summary>
/// The game's folders see one another through shared usings, so the compiler does not hold their
/// direction: this does. Catalogues (content read into types) and persistence (the saved records) sit
/// below the room: they never name a type of objects, dragdrop or world. What a lower folder needs from a
/// higher one reaches it through a hook it declares itself (the default world's lookups, the behaviour
/// types the content check asks).
/// </summary>
public partial class LayerDirectionTests
{
    private static readonly string[] Lower = { "catalogues", "persistence" };
    private static readonly string[] Higher = { "Playhouse.Game.Objects", "Playhouse.Game.DragDrop", "Playhouse.Game.World" };

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|\$?""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\])'", RegexOptions.Singleline)]
    private static partial Regex CommentsAndTexts();

    [GeneratedRegex(@"\b[A-Za-z_][A-Za-z0-9_]*\b")]
    private static partial Regex Word();

    private static string Game_Source()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Playhouse.Game");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("src/Playhouse.Game above " + AppContext.BaseDirectory);
    }

    private static readonly Dictionary<string, string> s_higherTypes = typeof(Base_Object).Assembly.GetTypes()
        .Where(t => !t.IsNested && t.Namespace != null && Higher.Contains(t.Namespace) && !t.Name.Contains('<'))
        .ToDictionary(t => t.Name.Split('`')[0], t => t.Namespace);

    /// <summary>The higher namespaces and types that <paramref name="source"/> names in its code (not its comments or texts).</summary>
    private static IEnumerable<string> Higher_Names_In(string source)
    {
        var code = CommentsAndTexts().Replace(source, " ");
        foreach (var ns in Higher)
            if (code.Contains(ns, StringComparison.Ordinal)) yield return ns;
        foreach (Match word in Word().Matches(code))
            if (s_higherTypes.TryGetValue(word.Value, out var ns)) yield return $"{ns}.{word.Value}";
    }

    [Fact]
    public void Catalogues_and_persistence_never_use_objects_dragdrop_or_world()
    {
        var root = Game_Source();
        var uses = Lower
            .SelectMany(folder => Directory.GetFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => Higher_Names_In(File.ReadAllText(file)).Select(name => $"{Path.GetRelativePath(root, file)} uses {name}"))
            .Distinct();
        Assert.Empty(uses);
    }

    [Fact]
    public void A_use_in_code_is_seen_and_a_mention_in_a_comment_or_text_is_not()
    {
        const string source = "var o = room.GetComponent<Base_Object>(); // Prefap_Builder\n var t = \"Data_Manager\"; /* Holder_Sprite */";
        Assert.Equal(new[] { "Playhouse.Game.Objects.Base_Object" }, Higher_Names_In(source));
        Assert.Equal(new[] { "Playhouse.Game.World" }, Higher_Names_In("using Playhouse.Game.World;"));
    }
}
