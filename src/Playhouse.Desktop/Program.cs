using Playhouse.Engine.Core;
using Playhouse.Game.Frame;
using Playhouse.Store;
using Playhouse.Desktop.Audio;

namespace Playhouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.Write(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(CommandLine.Usage);
            return 0;
        }

        if (Environment.GetEnvironmentVariable("PLAYHOUSE_MALLOC") != "default") MallocLimits.Apply();
        using var logSink = LogSink.Open(options.LogFile);
        try
        {
            if (options.DrawArt is float scale) return Draw_Art(options, scale);
            StartupTimeline.Mark("main entered");
            return Run(options);
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an unexpected error: {e}");
            return 1;
        }
    }

    private static int Run(CommandLine options)
    {
        var contentRoot = ContentLocator.Find(options.ContentRoot);
        if (contentRoot == null)
        {
            Log.Error("No content folder found beside the executable; use --content DIR.");
            return 1;
        }

        if (options.CheckContent)
        {
            var report = Playhouse.Game.Catalogues.ContentCheck.Run(contentRoot, Playhouse.Game.Objects.Prefap_Builder.Behaviour_Types);
            foreach (var problem in report.Problems) Console.WriteLine(problem);
            Console.WriteLine(report.Is_Clean
                ? $"Content is clean ({report.Art_To_Draw.Count} art pieces still to draw, {report.Behaviours_To_Build.Count} behaviours or fields still to build)."
                : $"{report.Problems.Count} content problems.");
            return report.Is_Clean ? 0 : 1;
        }

        // The store, the catalogues and the window's art take hundreds of milliseconds to open and read;
        // they are read on workers while this thread sets the game up and opens the window.
        var store = OpeningStore.Begin(options.DataDir);
        var catalogReading = Playhouse.Game.Catalogues.ContentCatalog.Load_On_Worker(contentRoot);
        catalogReading.ContinueWith(_ => StartupTimeline.Mark("catalogues read"), TaskScheduler.Default);
        var window = options.Headless ? null : new WindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            ScreenshotPath = options.Screenshot,
            Frames = options.Frames,
            ContentRoot = contentRoot,
            CacheDir = options.CacheDir,
            Prefetch = WindowPrefetch.Begin(contentRoot, options.Width, options.Height, options.CacheDir),
        };

        Replay replay = null;
        if (options.Replay != null)
        {
            string text;
            try
            {
                text = File.ReadAllText(options.Replay);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Cannot read the replay {options.Replay}: {e.Message}");
                return 1;
            }
            replay = Replay.Parse(text, out var errors);
            foreach (var err in errors) Log.Warning($"Replay {options.Replay}, {err} (ignored)");
        }

        var app = new AppInfo { VersionCode = options.VersionCode ?? AppInfo.DefaultVersionCode };
        using var host = new GameHost(store, app, options.Seed);
        var gameOptions = new Game_Options { Content_Root = contentRoot, Start_Scene = options.Scene, Catalog_Reading = catalogReading };
        Game_Setup.Install(host, gameOptions);
        StartupTimeline.Mark("game set up");
        if (options.Scene != null && Check_Scene(host, options.Scene) is string sceneError)
        {
            Console.Error.WriteLine(sceneError);
            Console.Error.Write(CommandLine.Usage);
            return 2;
        }
        if (options.Headless)
        {
            Game_Setup.Start(host, gameOptions);
            if (options.Screenshot != null) Log.Warning("--screenshot needs a window; ignored in a headless run.");
            int frames = options.Frames ?? int.MaxValue;
            for (int frame = 1; frame <= frames; frame++)
            {
                replay?.Feed(frame, host.Pointer);
                host.Step(1f / 60f);
            }
        }
        else
        {
            var audio = AudioBackends.CreateDesktop(host.Time);
            host.Audio = audio;
            StartupTimeline.Mark("sound opened");
            try
            {
                using var game = new PlayhouseGame(host, window);
                StartupTimeline.Mark("window made");
                // The first scene is built once the window is up: until then the catalogues are still
                // being read, and the window's own start is the longer wait.
                game.BeforeFirstFrame = () => Game_Setup.Start(host, gameOptions);
                if (replay != null) game.BeforeStep = frame => replay.Feed(frame, host.Pointer);
                game.Run();
            }
            finally
            {
                (audio as IDisposable)?.Dispose();
            }
        }

        return Finish(host, options);
    }

    /// <summary>A drawing process the game started: the art into the cache, and out.</summary>
    private static int Draw_Art(CommandLine options, float scale)
    {
        var contentRoot = ContentLocator.Find(options.ContentRoot);
        if (contentRoot == null)
        {
            Log.Error("No content folder to draw the art of.");
            return 1;
        }
        return DrawingProcess.Serve(contentRoot, options.CacheDir ?? Rendering.AtlasBuilder.DefaultCacheRoot(), scale);
    }

    /// <summary>Why <paramref name="name"/> cannot be the scene to go to, or null when it can.</summary>
    private static string Check_Scene(GameHost host, string name)
    {
        var index = host.Scenes.IndexOf(name);
        if (index == null) return $"No scene named '{name}'.";
        // Every run starts in the loading scene, which then goes on to the chosen one: chosen itself, it
        // would start over and over.
        if (index == (int)Playhouse.Game.Catalogues.Type_Scene.Loading) return $"--scene {name}: every run starts there; name the scene to go to after it.";
        return null;
    }

    /// <summary>The end of a run: the outputs asked for. 1 when one of them could not be written (said in the log).</summary>
    private static int Finish(GameHost host, CommandLine options)
    {
        bool written = true;
        // The scene as it was last shown; then the room closes as it would on the way out (what is in the
        // hand or in the air lands and is saved), and the store is what a next run will read.
        if (options.DumpScene != null) written &= Playhouse.Game.DragDrop.Scene_Dump.Write(options.DumpScene);
        host.End_Scenes();
        host.Store.Flush();
        if (options.DumpStore != null) written &= Write_Store_Dump(host, options.DumpStore);
        return written ? 0 : 1;
    }

    private static bool Write_Store_Dump(GameHost host, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            StoreDump.WriteFile(host.Store, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write the store dump to {path}: {e.Message}");
            return false;
        }
    }
}
