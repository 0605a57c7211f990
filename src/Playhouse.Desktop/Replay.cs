/*
 * Parse turns a script into pointer events grouped by frame number, and Feed hands one frame's
 * group to the pointer. A malformed line is reported in errors and skipped while the rest still
 * loads, so the caller has to look at errors to learn of it. Feed matches the frame number
 * exactly: events of a frame it is not called for are not queued later.
 */
using System.Globalization;
using System.Numerics;
using Playhouse.Engine.Input;
using Playhouse.Engine.UI;

namespace Playhouse.Desktop;

/// <summary>
/// Timed pointer events, one per line: "FRAME down|move|up X Y" in reference-screen pixels (1920×1080,
/// origin top left, as screenshots are read). '#' starts a comment. Frames count from 1.
/// </summary>
public sealed class Replay
{
    private readonly SortedDictionary<int, List<PointerEvent>> _byFrame = new();

    public int LastFrame => _byFrame.Count == 0 ? 0 : _byFrame.Keys.Max();

    public static Replay Parse(string text, out List<string> errors)
    {
        errors = new List<string>();
        var replay = new Replay();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            // The length check comes first so that the indexing after it stays in range.
            // float.TryParse accepts NaN and Infinity, hence the IsFinite tests.
            if (parts.Length != 4
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1
                || !TryKind(parts[1], out var kind)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !float.IsFinite(x)
                || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) || !float.IsFinite(y))
            {
                errors.Add($"line {n + 1}: expected 'FRAME down|move|up X Y', got '{lines[n].Trim()}'");
                continue;
            }
            if (!replay._byFrame.TryGetValue(frame, out var list)) replay._byFrame[frame] = list = new List<PointerEvent>();
            // Script y runs down while the event's y runs up: at a height of 1080, y 100 becomes
            // 980. Events of one frame keep their order in the text.
            list.Add(new PointerEvent(kind, new Vector2(x, ScreenRect.ReferenceHeight - y)));
        }
        return replay;
    }

    private static bool TryKind(string s, out PointerEventKind kind)
    {
        switch (s.ToLowerInvariant())
        {
            case "down": kind = PointerEventKind.Down; return true;
            case "move": kind = PointerEventKind.Move; return true;
            case "up": kind = PointerEventKind.Up; return true;
            default: kind = default; return false;
        }
    }

    /// <summary>Queues the events of <paramref name="frame"/> (the frame about to run).</summary>
    public void Feed(int frame, Pointer pointer)
    {
        // The list is kept after use, so feeding the same frame twice queues its events twice.
        if (!_byFrame.TryGetValue(frame, out var list)) return;
        foreach (var e in list) pointer.Enqueue(e);
    }
}
