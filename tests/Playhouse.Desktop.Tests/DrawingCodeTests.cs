using Playhouse.Desktop;

namespace Playhouse.Desktop.Tests;

public class DrawingCodeTests
{
    // Four mappings of Skia and one of the game's own image, as smaps lists them (fields trimmed).
    private const string Smaps = """
        7f81b9a00000-7f81b9c00000 r--p 00000000 fe:00 11863950                   /opt/playhouse/app/libSkiaSharp.so
        Size:               2048 kB
        Rss:                 512 kB
        Anonymous:             0 kB
        VmFlags: rd mr mw me
        7f81b9c00000-7f81ba341000 r-xp 001ff000 fe:00 11863950                   /opt/playhouse/app/libSkiaSharp.so
        Size:               7428 kB
        Rss:                3000 kB
        Anonymous:             0 kB
        VmFlags: rd ex mr mw me
        7f81ba341000-7f81ba369000 r--p 0093f000 fe:00 11863950                   /opt/playhouse/app/libSkiaSharp.so
        Rss:                 160 kB
        Anonymous:           160 kB
        7f81ba369000-7f81ba36c000 rw-p 00966000 fe:00 11863950                   /opt/playhouse/app/libSkiaSharp.so
        Rss:                  12 kB
        Anonymous:             0 kB
        7f8dc44e0000-7f8dc46c2000 r-xp 00000000 fe:00 11862603                   /opt/playhouse/app/Playhouse.r2r.dll
        Rss:                1800 kB
        Anonymous:             0 kB
        7f8187800000-7f8187a4b000 r--s 00000000 fe:00 11862603                   /opt/playhouse/app/Svg.SceneGraph.dll
        Rss:                 680 kB
        Anonymous:             0 kB
        """;

    [Fact]
    public void Only_the_drawing_libraries_unwritten_pages_are_dropped()
    {
        var dropped = DrawingCode.Droppable(Smaps.Split('\n')).ToList();

        // Not the relocated read-only part (pages of its own), not the writable data, not the game's code;
        // the last mapping of the listing counts too.
        Assert.Equal(new[]
        {
            new DrawingCode.Mapping(0x7f81b9a00000, 0x7f81b9c00000, 512 * 1024),
            new DrawingCode.Mapping(0x7f81b9c00000, 0x7f81ba341000, 3000 * 1024),
            new DrawingCode.Mapping(0x7f8187800000, 0x7f8187a4b000, 680 * 1024),
        }, dropped);
    }

    [Fact]
    public void A_mapping_whose_own_pages_are_not_listed_is_kept()
    {
        // An older kernel without the Anonymous field: nothing says the pages are all the file's.
        var smaps = "7f81b9c00000-7f81ba341000 r-xp 001ff000 fe:00 11863950 /opt/playhouse/app/libSkiaSharp.so\nRss: 3000 kB\n";
        Assert.Empty(DrawingCode.Droppable(smaps.Split('\n')));
    }
}
