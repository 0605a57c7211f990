/*
 * Checks text lookup by language and key, the loading of JSON tables and the announcement of
 * language changes. Most tests load small tables from strings into a LanguageService and then read
 * through Get or set CurrentLanguage. One test attaches a LocalizedLabel to a label to see that it
 * follows the service, and the last compares the game's own table files with each other.
 */
using Playhouse.Engine.Localization;
using Playhouse.Engine.Tests.UI;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.Localization;

public class LanguageServiceTests
{
    /// <summary>
    /// Only_English is left out of the second table on purpose, so that looking it up in Vietnamese
    /// has to fall back.
    /// </summary>
    private static LanguageService TwoLanguages()
    {
        var languages = new LanguageService();
        Assert.True(languages.LoadJson("English", """{ "Play": "Play", "Music": "Music", "Only_English": "Hello" }"""));
        Assert.True(languages.LoadJson("Vietnamese", """{ "Play": "Chơi", "Music": "Âm nhạc" }"""));
        return languages;
    }

    [Theory]
    [InlineData("English", "Play", "Play")]
    [InlineData("Vietnamese", "Play", "Chơi")]
    [InlineData("Vietnamese", "Only_English", "Hello")]   // missing in Vietnamese: English
    [InlineData("Vietnamese", "No_Such_Key", "No_Such_Key")] // missing everywhere: the key itself
    [InlineData("vietnamese", "Music", "Âm nhạc")]          // names match without regard to case
    [InlineData("Klingon", "Play", "Play")]                 // an unknown stored name reads as English
    [InlineData("", "Play", "Play")]
    public void Texts_fall_back_to_english_then_to_the_key(string language, string key, string expected)
    {
        var languages = TwoLanguages();
        languages.CurrentLanguage = language;
        Assert.Equal(expected, languages.Get(key));
    }

    [Fact]
    public void Changing_language_is_announced_once_per_real_change()
    {
        var languages = TwoLanguages();
        Assert.Equal(new[] { "English", "Vietnamese" }, languages.EnabledLanguageNames);
        int changes = 0;
        languages.LanguageChanged += () => changes++;
        // Its exception must not come out of the CurrentLanguage setter, or the assignments below
        // would fail the test.
        languages.LanguageChanged += () => throw new InvalidOperationException("broken label");

        languages.CurrentLanguage = "Vietnamese";
        languages.CurrentLanguage = "VIETNAMESE";
        // The second assignment differs from the first in letter case alone and so names the
        // language already in use.
        Assert.Equal(1, changes);
        Assert.Equal("Vietnamese", languages.CurrentLanguage); // the canonical name, as the game stores it
        languages.CurrentLanguage = "Klingon";
        // The unknown name resolves to English, which is a real change from Vietnamese and is
        // announced.
        Assert.Equal(2, changes);
        Assert.Equal("English", languages.CurrentLanguage);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"a list\"]")]
    [InlineData("")]
    public void A_broken_table_is_skipped(string json)
    {
        var languages = TwoLanguages();
        Assert.False(languages.LoadJson("Broken", json));
        // A refused table leaves no trace in the list of languages.
        Assert.Equal(2, languages.EnabledLanguageNames.Count);
        // A missing file gives false, the same answer as broken content, and no exception.
        Assert.False(languages.LoadFile("/no/such/dir/French.json"));
    }

    [Fact]
    public void Entries_that_are_not_text_are_skipped()
    {
        var languages = new LanguageService();
        // The comma after the last entry is accepted, and one unusable value does not cost the
        // table its good entries.
        languages.LoadJson("English", """{ "Play": "Play", "Count": 3, "Nested": { "a": "b" }, "Nothing": null, }""");
        Assert.Equal("Play", languages.Get("Play"));
        // This is the key coming back because the entry was skipped; the number 3 is not turned
        // into text.
        Assert.Equal("Count", languages.Get("Count"));
        Assert.False(languages.Has("Nested"));
    }

    [Fact]
    public void A_localized_label_follows_the_language_even_after_being_hidden()
    {
        using var t = new UiTest();
        var languages = t.Host.Languages;
        languages.LoadJson("English", """{ "Play": "Play" }""");
        languages.LoadJson("Vietnamese", """{ "Play": "Chơi" }""");
        var canvas = t.Canvas();
        var label = UIFactory.CreateLabel(canvas.Node, "PlayText");
        var localized = label.Node.AddComponent<LocalizedLabel>();
        // Setting the key fills in the text at once, without waiting for a step or a language
        // change.
        localized.Key = "Play";
        Assert.Equal("Play", label.Text);

        languages.CurrentLanguage = "Vietnamese";
        Assert.Equal("Chơi", label.Text);

        label.Node.SetActive(false);
        languages.CurrentLanguage = "English";
        Assert.Equal("Chơi", label.Text); // hidden labels do not listen...
        label.Node.SetActive(true);
        Assert.Equal("Play", label.Text); // ...and catch up when shown
    }

    [Fact]
    public void The_game_tables_load_with_the_same_keys_and_no_blank_text()
    {
        var languages = new LanguageService();
        var dir = Path.Combine(RepoRoot(), "content", "lang");
        // The result is the number of tables loaded.
        Assert.Equal(2, languages.LoadDirectory(dir));
        Assert.Equal(new[] { "English", "Vietnamese" }, languages.EnabledLanguageNames);

        var english = Keys(Path.Combine(dir, "English.json"));
        var vietnamese = Keys(Path.Combine(dir, "Vietnamese.json"));
        // Both key lists are sorted first, so the order of entries in the files does not matter,
        // while a key missing from either side does.
        Assert.Equal(english.Keys.Order(), vietnamese.Keys.Order());
        Assert.All(english.Values.Concat(vietnamese.Values), text => Assert.False(string.IsNullOrWhiteSpace(text)));

        // Texts the game shows as they stand.
        Assert.Equal("Upload Success", languages.Get("Upload_Success"));
        Assert.Equal("Uploading...", languages.Get("Uploading"));
        languages.CurrentLanguage = "Vietnamese";
        Assert.Equal("Tiếng Việt", languages.Get("Language_Vietnamese"));
        Assert.Equal("Cài đặt", languages.Get("Settings"));
    }

    /// <summary>
    /// Stricter than LoadJson: a value that is not text, or a comma after the last entry, makes
    /// this throw instead of being passed over.
    /// </summary>
    private static Dictionary<string, string> Keys(string path) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));

    /// <summary>
    /// Climbs from the folder of the test binaries until a folder holds the solution file, so the
    /// tables are read from the source tree. Parent is null above the root, which ends the loop and
    /// leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Playhouse.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Playhouse.sln not found above the test binaries.");
    }
}
