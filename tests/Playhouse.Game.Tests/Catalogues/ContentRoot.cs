/*
 * Finds the content folder by walking up from the test binaries, and hands out copies that tests
 * may damage. Repository is the shared original and should only be read; a test that writes calls
 * Copy, changes files through PathOf or Edit, and disposes the copy with a using statement. Each
 * copy has a GUID in its folder name, so tests running side by side do not meet.
 */
namespace Playhouse.Game.Tests.Catalogues;

/// <summary>Finds the repository's content folder from the test's output folder, and makes throwaway copies of it.</summary>
internal static class ContentRoot
{
    /// <summary>
    /// Found once, when the class is first used. If the search fails, the exception arrives wrapped
    /// in a TypeInitializationException.
    /// </summary>
    public static string Repository { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // Asking for content/data and not just content passes over unrelated folders called
            // content. The nearest match upwards wins.
            if (Directory.Exists(Path.Combine(candidate, "data"))) return candidate;
        }
        throw new DirectoryNotFoundException("content/data not found above " + AppContext.BaseDirectory);
    }

    /// <summary>A copy of the repository content in a fresh temp folder, deleted when disposed.</summary>
    public static TempContent Copy() => new(Repository);

    public sealed class TempContent : IDisposable
    {
        public TempContent(string source)
        {
            Root = Path.Combine(Path.GetTempPath(), "playhouse-content-" + Guid.NewGuid().ToString("N"));
            foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(Root, Path.GetRelativePath(source, file));
                // File.Copy does not create folders, so the target's folder is made first.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        public string Root { get; }

        public string PathOf(string relative) => Path.Combine(Root, relative);

        public void Edit(string relative, Func<string, string> change)
        {
            var path = PathOf(relative);
            var before = File.ReadAllText(path);
            var after = change(before);
            // An edit that changes nothing would leave the content whole and make the test
            // meaningless, so it fails here.
            Assert.NotEqual(before, after);
            File.WriteAllText(path, after);
        }

        public void Dispose()
        {
            try { Directory.Delete(Root, recursive: true); }
            catch (IOException) { }
        }
    }
}
