using System.Globalization;
using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// The art pieces in content/art, read from the SVG files' root elements only (no drawing), so a
/// headless run knows every picture's size, pivot and slices.
/// </summary>
/// <remarks>
/// A piece's name is its path under the art folder without ".svg", folders joined by '/'. Its size is
/// the root's width and height (px, or pt/mm/cm/in at 96 per inch); a missing one comes from the
/// viewBox. Two optional attributes on the root element describe how the piece is placed:
/// <list type="bullet">
/// <item><c>data-pivot="x y"</c>: the pivot as fractions from the bottom-left corner, y up
/// ("0.5 0" stands a piece on its bottom edge); the centre when absent.</item>
/// <item><c>data-slice="top right bottom left"</c>: 9-slice borders in the piece's pixels, in CSS
/// order; one value sets all four, two set top/bottom and right/left.</item>
/// </list>
/// The catalog is immutable once loaded, so one instance may serve several games at once.
/// </remarks>
public sealed class ArtCatalog
{
    private static readonly object s_sharedLock = new();
    private static ArtCatalog s_shared;
    [ThreadStatic] private static ArtCatalog t_current;

    private readonly Dictionary<string, ArtPiece> _pieces;
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public ArtCatalog(IEnumerable<ArtPiece> pieces, string root = null)
    {
        Root = root;
        _pieces = new Dictionary<string, ArtPiece>(StringComparer.Ordinal);
        foreach (var p in pieces) _pieces[p.Name] = p;
    }

    public static ArtCatalog Empty { get; } = new(Array.Empty<ArtPiece>());

    /// <summary>
    /// The catalog pictures are looked up in. Unless set, it is loaded on first use from the
    /// "content/art" folder found beside the program or in a folder above it.
    /// </summary>
    public static ArtCatalog Shared
    {
        get
        {
            lock (s_sharedLock)
            {
                if (s_shared == null)
                {
                    var dir = FindArtFolder(AppContext.BaseDirectory);
                    s_shared = dir != null ? Load(dir) : Empty;
                }
                return s_shared;
            }
        }
        set
        {
            lock (s_sharedLock) s_shared = value;
        }
    }

    /// <summary>
    /// The catalog of the calling thread: the one set by <see cref="UseOnThisThread"/>, else the running
    /// game's (held in its <see cref="GameHost.Context"/>: the window puts the one it draws there), else
    /// <see cref="Shared"/>. Games and tests on different threads can so see different art.
    /// </summary>
    public static ArtCatalog Current => t_current ?? GameHost.Current?.Context.Get<ArtCatalog>() ?? Shared;

    /// <summary>Makes <paramref name="catalog"/> current on this thread until the scope is disposed.</summary>
    public static IDisposable UseOnThisThread(ArtCatalog catalog) => new ThreadScope(catalog);

    private sealed class ThreadScope : IDisposable
    {
        private readonly ArtCatalog _previous;

        public ThreadScope(ArtCatalog catalog)
        {
            _previous = t_current;
            t_current = catalog;
        }

        public void Dispose() => t_current = _previous;
    }

    /// <summary>The art folder this catalog was read from, or null.</summary>
    public string Root { get; }

    public int Count => _pieces.Count;

    public IEnumerable<ArtPiece> Pieces => _pieces.Values;

    public ArtPiece Get(string name) => name != null && _pieces.TryGetValue(name, out var p) ? p : null;

    public bool TryGet(string name, out ArtPiece piece)
    {
        piece = Get(name);
        return piece != null;
    }

    public bool Contains(string name) => Get(name) != null;

    /// <summary>
    /// Looks a piece up for drawing; a missing one is logged the first time it is asked for, so a
    /// typo in data shows once instead of flooding the log every frame.
    /// </summary>
    public ArtPiece Resolve(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var p = Get(name);
        if (p != null) return p;
        bool first;
        lock (_reportedMissing) first = _reportedMissing.Add(name);
        if (first) Log.Warning($"======> Art missing: '{name}'");
        return null;
    }

    /// <summary>Reads every SVG under <paramref name="artFolder"/>; a broken file is logged and left out.</summary>
    public static ArtCatalog Load(string artFolder)
    {
        var pieces = new List<ArtPiece>();
        if (!Directory.Exists(artFolder))
        {
            Log.Warning($"======> Art folder not found: {artFolder}");
            return new ArtCatalog(pieces, artFolder);
        }
        var files = Directory.GetFiles(artFolder, "*.svg", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var rel = Path.GetRelativePath(artFolder, file);
            var name = rel[..^Path.GetExtension(rel).Length].Replace('\\', '/');
            var piece = ReadPiece(name, file);
            if (piece != null) pieces.Add(piece);
        }
        return new ArtCatalog(pieces, artFolder);
    }

    /// <summary>Reads one SVG's root element; null (and a log line) when the file is not a readable SVG.</summary>
    public static ArtPiece ReadPiece(string name, string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return ReadPiece(name, file, stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"======> Art unreadable: {file}: {e.Message}");
            return null;
        }
    }

    public static ArtPiece ReadPiece(string name, string file, Stream svg)
    {
        switch (SvgRootScanner.Scan(svg, out var a))
        {
            case SvgRootScanner.Outcome.NotSvg:
                Log.Warning($"======> Art is not an SVG: {file}");
                return null;
            case SvgRootScanner.Outcome.Malformed:
                Log.Warning($"======> Art is not valid XML: {file}: its root element could not be read");
                return null;
        }
        return FromRootAttributes(name, file,
            a.GetValueOrDefault("width"), a.GetValueOrDefault("height"), a.GetValueOrDefault("viewBox"),
            a.GetValueOrDefault("data-pivot"), a.GetValueOrDefault("data-slice"));
    }

    internal static ArtPiece FromRootAttributes(string name, string file, string width, string height, string viewBox,
        string pivot, string slice)
    {
        float? w = ParseLength(width), h = ParseLength(height);
        var vb = ParseNumbers(viewBox);
        bool hasViewBox = vb.Length == 4 && vb[2] > 0 && vb[3] > 0;
        if (w == null && h == null && hasViewBox)
        {
            w = vb[2];
            h = vb[3];
        }
        else if (w == null && h != null)
        {
            w = hasViewBox ? h * vb[2] / vb[3] : h;
        }
        else if (h == null && w != null)
        {
            h = hasViewBox ? w * vb[3] / vb[2] : w;
        }
        if (w is not > 0 || h is not > 0)
        {
            Log.Warning($"======> Art has no size, drawn as 100x100: {file}");
            w = h = 100;
        }

        var pv = ParseNumbers(pivot);
        var pivotV = pv.Length == 2 ? new Vector2(pv[0], pv[1]) : new Vector2(0.5f, 0.5f);

        var s = ParseNumbers(slice);
        var border = s.Length switch
        {
            1 => new SliceBorder(s[0], s[0], s[0], s[0]),
            2 => new SliceBorder(s[1], s[0], s[1], s[0]),
            4 => new SliceBorder(s[3], s[2], s[1], s[0]),
            _ => SliceBorder.None,
        };
        border = new SliceBorder(
            Math.Clamp(border.Left, 0, w.Value), Math.Clamp(border.Bottom, 0, h.Value),
            Math.Clamp(border.Right, 0, w.Value), Math.Clamp(border.Top, 0, h.Value));

        return new ArtPiece(name, file, w.Value, h.Value, pivotV, border);
    }

    /// <summary>An SVG length in px; percentages and unknown units count as absent.</summary>
    internal static float? ParseLength(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var t = text.Trim();
        float factor = 1f;
        string[] units = { "px", "pt", "pc", "mm", "cm", "in" };
        float[] factors = { 1f, 96f / 72f, 16f, 96f / 25.4f, 96f / 2.54f, 96f };
        for (int i = 0; i < units.Length; i++)
        {
            if (t.EndsWith(units[i], StringComparison.OrdinalIgnoreCase))
            {
                factor = factors[i];
                t = t[..^units[i].Length].Trim();
                break;
            }
        }
        if (!float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v)) return null;
        return v * factor;
    }

    private static float[] ParseNumbers(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Array.Empty<float>();
        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        var result = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out result[i]) || !float.IsFinite(result[i]))
                return Array.Empty<float>();
        }
        return result;
    }

    /// <summary>The nearest "content/art" folder at or above <paramref name="start"/>, or null.</summary>
    public static string FindArtFolder(string start)
    {
        var root = FindContentRoot(start);
        return root != null ? Path.Combine(root, "art") : null;
    }

    /// <summary>The nearest "content" folder (one holding "art") at or above <paramref name="start"/>, or null.</summary>
    public static string FindContentRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "art"))) return candidate;
        }
        return null;
    }
}
