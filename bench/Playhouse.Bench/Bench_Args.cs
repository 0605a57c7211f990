namespace Playhouse.Bench;

/// <summary>What every timing loop of the bench reads from its command line and reports.</summary>
public static class Bench_Args
{
    /// <summary>The value after <paramref name="name"/> in <paramref name="args"/>, or the fallback.</summary>
    public static string Option(string[] args, string name, string fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }

    /// <summary>The median (NaN of nothing).</summary>
    public static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        if (v.Length == 0) return double.NaN;
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
