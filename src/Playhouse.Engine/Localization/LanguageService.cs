using System.Text.Json;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Localization;

/// <summary>
/// The game's language tables (key → text, one table per language) and the language shown now. A text
/// missing from the current language falls back to English, then to the key itself, so a table that
/// lags behind never leaves a label blank. Every change of language is announced through
/// <see cref="LanguageChanged"/>; labels that follow it (<see cref="LocalizedLabel"/>) update then.
/// </summary>
public sealed class LanguageService
{
    public const string DefaultLanguage = "English";

    private readonly List<string> _names = new();
    private readonly Dictionary<string, Dictionary<string, string>> _tables = new(StringComparer.OrdinalIgnoreCase);
    private string _current = DefaultLanguage;

    /// <summary>The languages the player can choose, in the order they were added.</summary>
    public IReadOnlyList<string> EnabledLanguageNames => _names;

    public event Action LanguageChanged;

    /// <summary>
    /// The language shown, by name (matched without regard to case). A name with no table (an old or
    /// damaged stored value) selects English instead.
    /// </summary>
    public string CurrentLanguage
    {
        get => _current;
        set
        {
            string name = Canonical(value);
            if (name == null)
            {
                if (!string.IsNullOrEmpty(value)) Log.Warning($"Language '{value}' has no table; using {DefaultLanguage}.");
                name = Canonical(DefaultLanguage) ?? DefaultLanguage;
            }
            if (name == _current) return;
            _current = name;
            RaiseChanged();
        }
    }

    public bool HasLanguage(string name) => Canonical(name) != null;

    /// <summary>The text of <paramref name="key"/> in the current language, else in English, else the key.</summary>
    public string Get(string key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        if (_tables.TryGetValue(_current, out var table) && table.TryGetValue(key, out var text)) return text;
        if (_tables.TryGetValue(DefaultLanguage, out var english) && english.TryGetValue(key, out text)) return text;
        return key;
    }

    /// <summary>Whether the current language (or English) has a text for <paramref name="key"/>.</summary>
    public bool Has(string key) =>
        !string.IsNullOrEmpty(key)
        && ((_tables.TryGetValue(_current, out var t) && t.ContainsKey(key))
            || (_tables.TryGetValue(DefaultLanguage, out var e) && e.ContainsKey(key)));

    /// <summary>Adds a language, or merges texts into one already there. Labels refresh if it is the one shown.</summary>
    public void AddLanguage(string name, IEnumerable<KeyValuePair<string, string>> texts)
    {
        if (string.IsNullOrWhiteSpace(name)) return;
        string canonical = Canonical(name);
        if (canonical == null)
        {
            canonical = name.Trim();
            _names.Add(canonical);
            _tables[canonical] = new Dictionary<string, string>(StringComparer.Ordinal);
        }
        var table = _tables[canonical];
        if (texts != null)
            foreach (var (key, text) in texts)
                if (!string.IsNullOrEmpty(key) && text != null) table[key] = text;
        if (string.Equals(canonical, _current, StringComparison.OrdinalIgnoreCase))
        {
            _current = canonical;
            RaiseChanged();
        }
    }

    /// <summary>
    /// Reads a table written as one JSON object of key → text; the language is named after the file
    /// ("Vietnamese.json" → "Vietnamese"). A missing or broken file is logged and skipped.
    /// </summary>
    public bool LoadFile(string path)
    {
        try
        {
            var json = File.ReadAllText(path);
            return LoadJson(Path.GetFileNameWithoutExtension(path), json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Language file {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads every *.json table of a folder, English first so it leads the list; returns how many loaded.</summary>
    public int LoadDirectory(string directory)
    {
        if (!Directory.Exists(directory))
        {
            Log.Warning($"Language folder {directory} not found.");
            return 0;
        }
        var files = Directory.GetFiles(directory, "*.json")
            .OrderBy(f => Path.GetFileNameWithoutExtension(f).Equals(DefaultLanguage, StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .ThenBy(f => f, StringComparer.Ordinal);
        int loaded = 0;
        foreach (var f in files)
            if (LoadFile(f)) loaded++;
        return loaded;
    }

    /// <summary>Reads a table from JSON text; entries whose value is not text are skipped.</summary>
    public bool LoadJson(string language, string json)
    {
        var texts = new List<KeyValuePair<string, string>>();
        try
        {
            using var doc = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Language table {language}: not a JSON object.");
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) texts.Add(new(p.Name, p.Value.GetString()));
        }
        catch (JsonException e)
        {
            Log.Warning($"Language table {language}: {e.Message}");
            return false;
        }
        AddLanguage(language, texts);
        return true;
    }

    private string Canonical(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        var trimmed = name.Trim();
        foreach (var n in _names)
            if (string.Equals(n, trimmed, StringComparison.OrdinalIgnoreCase)) return n;
        return null;
    }

    private void RaiseChanged()
    {
        var handlers = LanguageChanged;
        if (handlers == null) return;
        foreach (Action h in handlers.GetInvocationList())
        {
            try
            {
                h();
            }
            catch (Exception e)
            {
                Log.Error($"LanguageChanged listener {h.Method.DeclaringType?.Name}.{h.Method.Name}: {e}");
            }
        }
    }
}
