using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Playhouse.Desktop.Tests.Replays;

/// <summary>
/// The replay files of this folder with their points left open: "{name}" stands for a named point and
/// "{a b t}" for the point a fraction t of the way from a to b. A test finds the points in a scene dump of
/// the same house, so the gestures follow the furniture when the room's content moves it.
/// </summary>
public static partial class ReplayScript
{
    public static string Load(string fileName) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Replays", fileName));

    /// <summary>The template with every point written out in replay pixels; comments are kept as they are.</summary>
    public static string Fill(string template, IReadOnlyDictionary<string, Vector2> points)
    {
        var text = new StringBuilder();
        foreach (var raw in template.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            int hash = line.IndexOf('#');
            var events = hash >= 0 ? line[..hash] : line;
            text.Append(Placeholder().Replace(events, m => Format(Resolve(m.Groups[1].Value, points))));
            if (hash >= 0) text.Append(line[hash..]);
            text.Append('\n');
        }
        return text.ToString();
    }

    private static Vector2 Resolve(string expression, IReadOnlyDictionary<string, Vector2> points)
    {
        var parts = expression.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Vector2 Named(string name) => points.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"The replay names a point '{name}' the test did not give.");
        return parts.Length switch
        {
            1 => Named(parts[0]),
            3 => Vector2.Lerp(Named(parts[0]), Named(parts[1]), float.Parse(parts[2], CultureInfo.InvariantCulture)),
            _ => throw new FormatException($"'{{{expression}}}' is neither a point nor 'from to fraction'."),
        };
    }

    private static string Format(Vector2 p) =>
        p.X.ToString("0.##", CultureInfo.InvariantCulture) + " " + p.Y.ToString("0.##", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex Placeholder();
}
