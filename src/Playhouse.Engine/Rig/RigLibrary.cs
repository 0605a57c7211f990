using System.Collections.Concurrent;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Rig;

/// <summary>
/// Rigs by name from content/rig, read once and shared (rig data is read-only, so every door and
/// every character shares one copy; the cache is safe across the threads tests run on).
/// </summary>
public static class RigLibrary
{
    private static readonly ConcurrentDictionary<string, RigData> s_cache = new(StringComparer.Ordinal);
    private static string s_contentRoot;

    /// <summary>
    /// The content folder (holding rig/). Unset, it is the first "content" folder found beside the
    /// program or above it, so a run from the build output finds the repository's content.
    /// </summary>
    public static string ContentRoot
    {
        get => s_contentRoot ??= FindContentRoot(AppContext.BaseDirectory);
        set
        {
            s_contentRoot = value;
            s_cache.Clear();
        }
    }

    public static string PathOf(string rigName) => Path.Combine(ContentRoot ?? "content", "rig", rigName + ".json");

    /// <summary>The named rig, or null (logged once per name) when it is missing or unreadable.</summary>
    public static RigData Get(string rigName)
    {
        if (string.IsNullOrEmpty(rigName)) return null;
        return s_cache.GetOrAdd(rigName, static name =>
        {
            var path = PathOf(name);
            try
            {
                var data = RigLoader.LoadFile(path);
                foreach (var w in data.Warnings) Log.Warning("Rig " + w);
                return data;
            }
            catch (RigFormatException e)
            {
                Log.Error($"Rig '{name}' not loaded: {e.Message}");
                return null;
            }
        });
    }

    public static void Clear() => s_cache.Clear();

    internal static string FindContentRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "rig"))) return candidate;
        }
        return null;
    }
}
