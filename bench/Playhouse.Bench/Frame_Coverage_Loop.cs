using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Frame;
using static Playhouse.Bench.Bench_Args;

namespace Playhouse.Bench;

/// <summary>
/// What the renderer is asked to fill, scene by scene, played headless: the overdraw factor (pixels
/// filled over the window's area, <see cref="FrameCoverage"/>) at a window size, how many items a
/// frame draws, and how many frames of a still scene show the same picture as the one before (those a
/// window need not draw again).
/// Run: dotnet run -c Release --project bench/Playhouse.Bench -- --frame-coverage [--size 1280x720] [--frames 600]
/// </summary>
public static class Frame_Coverage_Loop
{
    private sealed record Scene_Run(string Name, string Scene, (float X, float Y)? Tap);

    private static readonly Scene_Run[] s_scenes =
    {
        new("title", "Home", null),
        new("town", "Home", (960, 1080 - 817)),
        new("floor1", "Room_Normal_Floor_1", null),
        new("floor2", "Room_Normal_Floor_2", null),
    };

    public static void Run(string[] args)
    {
        var size = Option(args, "--size", "1280x720").Split('x');
        int w = int.Parse(size[0]), h = int.Parse(size[1]);
        int frames = int.Parse(Option(args, "--frames", "600"));
        string content = Bench_Content.Find_Content();
        var catalog = ArtCatalog.Load(Path.Combine(content, "art"));
        Console.WriteLine($"frames of each scene at {w}x{h}, {frames} frames after it settles");
        Console.WriteLine($"{"scene",-8} {"items",6} {"overdraw",8} {"clear",6} {"backgr",6} {"items",6}   {"same as last",12}");
        foreach (var run in s_scenes)
        {
            using var host = new GameHost(new MemoryPreferenceStore());
            var options = new Game_Options { Content_Root = content, Start_Scene = run.Scene };
            Game_Setup.Install(host, options);
            Game_Setup.Start(host, options);
            var builder = new DrawListBuilder(catalog);
            // Up, past the loading bar and the opening motions.
            for (int i = 0; i < 900 && host.Scenes.ActiveScene?.Name != run.Scene; i++) host.Step(1f / 60f);
            for (int i = 0; i < 240; i++) host.Step(1f / 60f);
            if (run.Tap is { } tap)
            {
                host.Pointer.Enqueue(PointerEventKind.Down, tap.X, tap.Y);
                for (int i = 0; i < 6; i++) host.Step(1f / 60f);
                host.Pointer.Enqueue(PointerEventKind.Up, tap.X, tap.Y);
                for (int i = 0; i < 240; i++) host.Step(1f / 60f);
            }
            DrawList shown = builder.Build(host), next = null;
            var figures = FrameCoverage.Measure(shown, w, h);
            int same = 0;
            var changed = new List<double>();
            for (int i = 0; i < frames; i++)
            {
                host.Step(1f / 60f);
                next = builder.Build(host, next);
                if (next.SameAs(shown)) same++;
                changed.Add(ChangedShare(shown, next, w, h));
                (shown, next) = (next, shown);
            }
            changed.Sort();
            if (args.Contains("--biggest")) Biggest(shown, w, h);
            Console.WriteLine($"{run.Name,-8} {figures.ItemCount,6} {figures.Overdraw,8:F2} {figures.Clear / figures.Window,6:F2} {figures.Background / figures.Window,6:F2} {figures.Items / figures.Window,6:F2}   {same,5} of {frames}   changed area median {changed[changed.Count / 2]:F2}, max {changed[^1]:F2}");
        }
    }

    /// <summary>The share of the window inside the box around every item that differs between two frames.</summary>
    private static double ChangedShare(DrawList a, DrawList b, int w, int h)
    {
        if (a.Count != b.Count || a.Background != b.Background) return 1;
        var box = Letterbox.Fit(w, h);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        void Grow(in DrawItem item)
        {
            foreach (var p in new[] { item.Origin, item.CornerX, item.CornerY, item.CornerXY, new System.Numerics.Vector2(item.Rect.X, item.Rect.Y), new System.Numerics.Vector2(item.Rect.XMax, item.Rect.YMax) })
            {
                if (item.Kind == DrawItemKind.Quad && p == new System.Numerics.Vector2(item.Rect.X, item.Rect.Y)) break;
                var q = box.ToWindow(p);
                x0 = MathF.Min(x0, q.X); y0 = MathF.Min(y0, q.Y); x1 = MathF.Max(x1, q.X); y1 = MathF.Max(y1, q.Y);
            }
        }
        for (int i = 0; i < a.Count; i++)
        {
            if (a[i].ShowsSameAs(b[i])) continue;
            Grow(a[i]);
            Grow(b[i]);
        }
        if (x1 < x0) return 0;
        double cw = Math.Clamp(x1, 0, w) - Math.Clamp(x0, 0, w), ch = Math.Clamp(y1, 0, h) - Math.Clamp(y0, 0, h);
        return Math.Max(0, cw) * Math.Max(0, ch) / ((double)w * h);
    }

    /// <summary>The items that fill the most, each as a share of the window.</summary>
    private static void Biggest(DrawList list, int w, int h)
    {
        var single = new DrawList(list.Catalog);
        var sizes = new List<(double Share, string Name)>();
        foreach (ref readonly var item in list.Items)
        {
            single.Clear();
            single.Add(item);
            var f = FrameCoverage.Measure(single, w, h);
            sizes.Add((f.Items / f.Window, item.Piece?.Name ?? (item.Kind == DrawItemKind.Text ? "text " + item.Text : item.Kind + " " + item.Color)));
        }
        foreach (var (share, name) in sizes.OrderByDescending(s => s.Share).Take(12)) Console.WriteLine($"      {share,5:F2}  {name}");
    }
}
