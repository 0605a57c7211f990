using System.Text;
using Microsoft.Win32.SafeHandles;
using Playhouse.Engine.Core;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// The atlases drawn before, on disk: one folder per cache key holding one file, atlas.bin: a short
/// header (scale, page sizes, glyph band), every page's raw premultiplied RGBA rows, then the regions
/// (which pieces were drawn, and where). A warm start reads pixels at the speed of memory instead of
/// decoding images, and a cold one writes each page as soon as it is drawn, so the pages are never all
/// in memory at once. A file that is cut short, of another format version or otherwise unreadable
/// counts as missing and is drawn again.
/// </summary>
public static class AtlasCache
{
    public const string FileName = "atlas.bin";

    private const int KeptCaches = 4;
    private static readonly byte[] s_magic = "PHATLAS\n"u8.ToArray();
    // Bump when the file's layout changes; the cache key changes with the page layout.
    private const int FormatVersion = 2;
    private const int MaxPages = 64;
    private const int MaxRegions = 1 << 20;

    /// <summary>What the file says before its pages: enough to find every page and the regions after them.</summary>
    /// <param name="PageSize">The most a page is wide or tall.</param>
    public sealed record Header(float Scale, int PageSize, int GlyphTop, IReadOnlyList<(int W, int H)> PageSizes);

    /// <summary>The atlas in <paramref name="dir"/>, or null; the pages read from the file as they are uploaded.</summary>
    public static AtlasImage TryLoad(string dir, float scale)
    {
        var path = Path.Combine(dir, FileName);
        if (!File.Exists(path)) return null;
        SafeFileHandle file = null;
        try
        {
            // The pages are read through a handle of their own, kept open with the image: the file
            // cannot vanish under it before the upload even if another start prunes the folder.
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            long length = RandomAccess.GetLength(file);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 1 << 16);
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (!reader.ReadBytes(s_magic.Length).AsSpan().SequenceEqual(s_magic) || reader.ReadInt32() != FormatVersion)
                throw new InvalidDataException("not an atlas file of this version");
            float stored = reader.ReadSingle();
            int pageSize = reader.ReadInt32(), glyphTop = reader.ReadInt32(), pageCount = reader.ReadInt32();
            if (stored != scale || pageSize <= 0 || pageSize > 16384 || pageCount is <= 0 or > MaxPages)
                throw new InvalidDataException("bad header");
            var sizes = new (int W, int H)[pageCount];
            for (int i = 0; i < pageCount; i++)
            {
                sizes[i] = (reader.ReadInt32(), reader.ReadInt32());
                if (sizes[i].W <= 0 || sizes[i].W > pageSize || sizes[i].H <= 0 || sizes[i].H > pageSize)
                    throw new InvalidDataException("bad page size");
            }
            if (glyphTop < 0 || glyphTop > sizes[0].H) throw new InvalidDataException("bad glyph band");

            long offset = stream.Position;
            var pages = new List<AtlasPage>(pageCount);
            foreach (var (w, h) in sizes)
            {
                pages.Add(AtlasPage.FromFile(file, offset, w, h));
                offset += (long)w * h * 4;
            }
            if (offset > length) throw new InvalidDataException("the file ends inside its pages");

            stream.Position = offset;
            int regionCount = reader.ReadInt32();
            if (regionCount is < 0 or > MaxRegions) throw new InvalidDataException("bad region count");
            var regions = new Dictionary<string, AtlasRegion>(regionCount, StringComparer.Ordinal);
            for (int i = 0; i < regionCount; i++)
            {
                var name = reader.ReadString();
                var r = new AtlasRegion(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                if (r.Page < 0 || r.Page >= pageCount || r.X < 0 || r.Y < 0 || r.Width <= 0 || r.Height <= 0
                    || r.X + r.Width > sizes[r.Page].W || r.Y + r.Height > sizes[r.Page].H)
                    throw new InvalidDataException("a region lies outside its page");
                regions[name] = r;
            }
            if (stream.Position != length) throw new InvalidDataException("the file goes on after its regions");
            return new AtlasImage(scale, pageSize, glyphTop, pages, regions, file);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or FormatException)
        {
            // A damaged cache is only a slower start: it is drawn again.
            Log.Warning($"======> Atlas cache unreadable, rebuilding: {dir}: {e.Message}");
            file?.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Writes the cache in <paramref name="dir"/>: the header, then each page as
    /// <paramref name="writePage"/> puts its rows (exactly its width times height times 4 bytes), then
    /// the regions <paramref name="regions"/> gives once every page is written. The folder appears
    /// whole or not at all; a failure only logs (and gives false).
    /// </summary>
    public static bool TryWrite(string cacheRoot, string dir, Header header, Action<int, Stream> writePage,
        Func<IReadOnlyDictionary<string, AtlasRegion>> regions)
    {
        var tmp = dir + ".tmp-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            Directory.CreateDirectory(tmp);
            using (var stream = new FileStream(Path.Combine(tmp, FileName), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(s_magic);
                writer.Write(FormatVersion);
                writer.Write(header.Scale);
                writer.Write(header.PageSize);
                writer.Write(header.GlyphTop);
                writer.Write(header.PageSizes.Count);
                foreach (var (w, h) in header.PageSizes)
                {
                    writer.Write(w);
                    writer.Write(h);
                }
                writer.Flush();
                for (int i = 0; i < header.PageSizes.Count; i++)
                {
                    long before = stream.Position;
                    writePage(i, stream);
                    var (w, h) = header.PageSizes[i];
                    if (stream.Position - before != (long)w * h * 4) throw new InvalidOperationException($"page {i} came out another size than its header says");
                }
                var drawn = regions();
                writer.Write(drawn.Count);
                foreach (var (name, r) in drawn)
                {
                    writer.Write(name);
                    writer.Write(r.Page);
                    writer.Write(r.X);
                    writer.Write(r.Y);
                    writer.Write(r.Width);
                    writer.Write(r.Height);
                }
            }
            // The folder appears whole or not at all: a start that finds it finds the whole file.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
            Directory.Move(tmp, dir);
            Prune(Path.Combine(cacheRoot, "atlas"), dir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"======> Atlas cache not written: {e.Message}");
            try
            {
                if (Directory.Exists(tmp)) Directory.Delete(tmp, true);
            }
            catch (IOException)
            {
            }
            return false;
        }
    }

    public static void Touch(string dir)
    {
        try
        {
            Directory.SetLastWriteTimeUtc(dir, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Keeps the few most recently used atlases (one per window size seen lately); raw pages are large.</summary>
    private static void Prune(string atlasRoot, string keep)
    {
        try
        {
            var old = new DirectoryInfo(atlasRoot).GetDirectories()
                .Where(d => d.FullName != keep)
                .OrderByDescending(d => d.LastWriteTimeUtc)
                .Skip(KeptCaches - 1);
            foreach (var d in old) d.Delete(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
