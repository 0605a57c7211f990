using System.Text.Json;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Audio;

/// <summary>
/// The game's named sounds: the sound list (content/data/sounds.json) and the clips it points at in
/// content/sounds. Clips load on first use and stay loaded; names that share a file share one clip.
/// The list keeps its order and any repeated names; a lookup answers with the first entry of a name.
/// </summary>
/// <remarks>
/// Nothing here throws for bad content: an unreadable list is empty, a broken entry is skipped, and a
/// missing or broken clip file reads as no clip (each logged once).
/// </remarks>
public sealed class SoundLibrary
{
    public const string ListPath = "data/sounds.json";
    public const string SoundsFolder = "sounds";

    private readonly List<SoundEntry> _entries;
    private readonly Dictionary<string, SoundEntry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly string _folder;

    public SoundLibrary(IEnumerable<SoundEntry> entries, string soundsFolder)
    {
        _folder = soundsFolder ?? "";
        _entries = new List<SoundEntry>();
        foreach (var e in entries ?? [])
        {
            if (e == null || string.IsNullOrEmpty(e.Name)) continue;
            _entries.Add(e);
            _byName.TryAdd(e.Name, e);
        }
    }

    /// <summary>Reads the list under <paramref name="contentRoot"/>; clips come from its sounds folder.</summary>
    public static SoundLibrary Load(string contentRoot)
    {
        var entries = ReadList(Path.Combine(contentRoot, ListPath));
        return new SoundLibrary(entries, Path.Combine(contentRoot, SoundsFolder));
    }

    public IReadOnlyList<SoundEntry> Entries => _entries;

    public bool Contains(string name) => name != null && _byName.ContainsKey(name);

    /// <summary>The first entry of <paramref name="name"/>, or null.</summary>
    public SoundEntry Find(string name) => name != null && _byName.TryGetValue(name, out var e) ? e : null;

    /// <summary>The clip of <paramref name="name"/>, loading it if need be; null for an unknown name or a bad file.</summary>
    public AudioClip GetClip(string name)
    {
        var entry = Find(name);
        return entry == null ? null : GetClipOfFile(entry.File);
    }

    /// <summary>The volume of <paramref name="name"/>; 1 for an unknown name.</summary>
    public float GetVolume(string name) => Find(name)?.Volume ?? 1f;

    /// <summary>Loads every clip now (at start-up, so the first play of each costs nothing).</summary>
    public void LoadAll()
    {
        foreach (var e in _entries) GetClipOfFile(e.File);
    }

    private AudioClip GetClipOfFile(string file)
    {
        if (string.IsNullOrEmpty(file)) return null;
        if (_clips.TryGetValue(file, out var clip)) return clip;
        if (_failed.Contains(file)) return null;
        try
        {
            // Clip files live in the sounds folder; a list entry cannot reach outside it.
            string folder = Path.GetFullPath(_folder);
            string path = Path.GetFullPath(Path.Combine(folder, file));
            if (!path.StartsWith(folder.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new ArgumentException($"{file} lies outside the sounds folder.");
            clip = AudioClip.LoadWav(path, Path.GetFileNameWithoutExtension(file));
            _clips[file] = clip;
            return clip;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            _failed.Add(file);
            Log.Warning($"====> Sound clip {file} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads a sound list: <c>{ "sounds": [ { "name", "file", "volume", "kind" } ] }</c>. A missing or
    /// broken file gives an empty list; an entry without name or file is skipped; a volume that is not a
    /// number reads as 1 and is held to 0..1; an unknown kind reads as an effect.
    /// </summary>
    public static List<SoundEntry> ReadList(string path)
    {
        var list = new List<SoundEntry>();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"====> Sound list {path} cannot be read: {e.Message}");
            return list;
        }
        return ParseList(text, path);
    }

    public static List<SoundEntry> ParseList(string json, string source = "sound list")
    {
        var list = new List<SoundEntry>();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("sounds", out var sounds)
                || sounds.ValueKind != JsonValueKind.Array)
            {
                Log.Warning($"====> {source} has no \"sounds\" list");
                return list;
            }
            foreach (var item in sounds.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object) continue;
                string name = ReadString(item, "name");
                string file = ReadString(item, "file");
                if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(file))
                {
                    Log.Warning($"====> {source}: an entry without name or file is skipped");
                    continue;
                }
                float volume = 1f;
                if (item.TryGetProperty("volume", out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f))
                    volume = Math.Clamp(f, 0f, 1f);
                var kind = Enum.TryParse<SoundKind>(ReadString(item, "kind"), true, out var k) && Enum.IsDefined(k) ? k : SoundKind.Effect;
                list.Add(new SoundEntry(name, file, volume, kind));
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"====> {source} is not valid JSON: {e.Message}");
            list.Clear();
        }
        return list;
    }

    private static string ReadString(JsonElement item, string property) =>
        item.TryGetProperty(property, out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;
}
