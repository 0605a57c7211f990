namespace Playhouse.Bench;

/// <summary>The repository's content folder, found upwards from the benchmark's build output.</summary>
public static class Bench_Content
{
    public static string Find_Content()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var c = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(c, "data"))) return c;
        }
        throw new DirectoryNotFoundException("content folder of the repository");
    }
}
