/*
 * Turns the argument array into one settings object, or into a message that says what is wrong.
 * Parse walks the arguments from left to right, and its local helpers consume the value that
 * follows an option and throw ArgumentException when it is missing or malformed. That exception
 * ends the walk and becomes the error text. Once the walk is done, Check_Values looks at the
 * collected paths and names together. The setters are private, so a caller gets either a fully
 * checked object or null with a message.
 */
using System.Globalization;

namespace Playhouse.Desktop;

/// <summary>The options of the executable. Unknown or malformed options are an error (exit status 2).</summary>
public sealed class CommandLine
{
    public string DataDir { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Null when the option is absent; a given value is at least 1, so zero never arrives here.
    /// </summary>
    public int? Frames { get; private set; }
    public int Seed { get; private set; }
    public string Screenshot { get; private set; }
    public string DumpStore { get; private set; }
    public string DumpScene { get; private set; }
    public string LogFile { get; private set; }
    public string Scene { get; private set; }
    public string Replay { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public int? VersionCode { get; private set; }
    public bool CheckContent { get; private set; }
    public string ContentRoot { get; private set; }
    public string CacheDir { get; private set; }

    /// <summary>The scale to draw the art at, in a drawing process of the game's own; null in a game run.</summary>
    public float? DrawArt { get; private set; }
    public bool Help { get; private set; }

    /// <summary>
    /// Written by hand, apart from the switch in Parse: an option added, renamed or given another
    /// default must be changed in both places.
    /// </summary>
    public const string Usage =
        "Usage: Playhouse [options]\n" +
        "  --data-dir DIR        keep the saved world in DIR (default: $XDG_DATA_HOME/playhouse or ~/.local/share/playhouse)\n" +
        "  --headless            run without a window: fixed 1/60 s frames, as fast as the machine allows\n" +
        "  --frames N            stop after N frames\n" +
        "  --seed N              seed of the random source (default 0)\n" +
        "  --screenshot FILE.png write the last frame shown to FILE.png (needs a window)\n" +
        "  --dump-store FILE     write every stored entry to FILE as one JSON object at exit\n" +
        "  --dump-scene FILE     write the room objects of the scene to FILE as JSON at exit\n" +
        "  --log FILE            write the log to FILE instead of standard output\n" +
        "  --scene NAME          go straight to scene NAME after start-up (Home, Room_Normal_Floor_1, sandbox, ...)\n" +
        "  --replay FILE         play timed pointer events from FILE (lines: FRAME down|move|up X Y)\n" +
        "  --size WxH            window size (default 1280x720)\n" +
        "  --version-code N      behave as app version N\n" +
        "  --content DIR         read content from DIR (default: the content folder beside the executable)\n" +
        "  --check-content       check every content file and reference, then exit (0 clean, 1 problems)\n" +
        "  --cache-dir DIR       keep the drawn art in DIR (default: $XDG_CACHE_HOME/playhouse or ~/.cache/playhouse)\n" +
        "  --draw-art SCALE      draw the art at SCALE into the cache and exit (0: the window icon alone);\n" +
        "                        the game does this itself on a start that finds no art drawn\n" +
        "  --help                show this text\n";

    /// <summary>Parses <paramref name="args"/>; on failure returns null and a message.</summary>
    public static CommandLine Parse(string[] args, out string error)
    {
        error = null;
        // Options may come in any order, and a repeated one overwrites its earlier value: "--seed
        // 1 --seed 2" leaves 2.
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so the value is not read again as an option: for
            // "--frames 10" i goes from 0 to 1 here and the loop goes on at 2. The value is taken
            // as it stands, even when it begins with dashes: "--log --headless" names a log file
            // "--headless" and does not set Headless.
            string Next()
            {
                if (i + 1 >= args.Length) throw new ArgumentException($"{a} needs a value.");
                return args[++i];
            }
            int NextInt(int min)
            {
                var s = Next();
                // Text that does not fit an int fails TryParse and gives the same message as a
                // number below the minimum. The invariant culture keeps the result independent of
                // the machine's locale.
                if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new ArgumentException($"{a} needs a whole number of at least {min}, not '{s}'.");
                return n;
            }
            try
            {
                switch (a)
                {
                    case "--data-dir": c.DataDir = Next(); break;
                    case "--headless": c.Headless = true; break;
                    case "--frames": c.Frames = NextInt(1); break;
                    // With int.MinValue as the minimum, negative seeds pass too.
                    case "--seed": c.Seed = NextInt(int.MinValue); break;
                    case "--screenshot": c.Screenshot = Next(); break;
                    case "--dump-store": c.DumpStore = Next(); break;
                    case "--dump-scene": c.DumpScene = Next(); break;
                    case "--log": c.LogFile = Next(); break;
                    case "--scene": c.Scene = Next(); break;
                    case "--replay": c.Replay = Next(); break;
                    case "--version-code": c.VersionCode = NextInt(1); break;
                    case "--content": c.ContentRoot = Next(); break;
                    case "--check-content": c.CheckContent = true; break;
                    case "--cache-dir": c.CacheDir = Next(); break;
                    case "--draw-art":
                        var scale = Next();
                        // The range test is written as a negation so that NaN, which fails both
                        // comparisons, is refused as well. Zero is accepted and stays distinct
                        // from null, which means the option was not given.
                        if (!float.TryParse(scale, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !(f >= 0 && f <= 4))
                            throw new ArgumentException($"--draw-art needs a scale from 0 to 4, not '{scale}'.");
                        c.DrawArt = f;
                        break;
                    case "--help":
                    // Parsing goes on after this, so a bad option elsewhere on the line still
                    // gives an error instead of the help.
                    case "-h": c.Help = true; break;
                    case "--size":
                        var s = Next();
                        // "1280X720" gives two parts and passes; "1280" gives one and "1x2x3"
                        // three, and both are refused.
                        var parts = s.Split('x', 'X');
                        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < 160 || h < 90)
                            throw new ArgumentException($"--size needs WxH (at least 160x90), not '{s}'.");
                        c.Width = w;
                        c.Height = h;
                        break;
                    default:
                        throw new ArgumentException($"Unknown option '{a}'.");
                }
            }
            catch (ArgumentException e)
            {
                error = e.Message;
                return null;
            }
        }
        // Runs after the loop, so its result does not depend on the order of the options.
        error = c.Check_Values();
        return error == null ? c : null;
    }

    /// <summary>
    /// Values that parse but cannot be meant: caught before the run, not at its end. A missing folder on the
    /// way to an output file is fine (it is made, as for the log); a folder where a file should be is not.
    /// </summary>
    private string Check_Values()
    {
        if (DataDir != null && DataDir.Trim().Length == 0) return "--data-dir needs a folder, not an empty text.";
        // A folder that does not exist yet passes; only an existing file is refused.
        if (DataDir != null && File.Exists(DataDir)) return $"--data-dir needs a folder; '{DataDir}' is a file.";
        if (CacheDir != null && CacheDir.Trim().Length == 0) return "--cache-dir needs a folder, not an empty text.";
        // The first failing entry in this order is the one reported.
        foreach (var (option, path) in new[] { ("--dump-store", DumpStore), ("--dump-scene", DumpScene), ("--screenshot", Screenshot), ("--log", LogFile) })
        {
            if (path == null) continue;
            if (path.Trim().Length == 0) return $"{option} needs a file name, not an empty text.";
            // The trailing separator test catches a path meant as a folder that does not exist
            // yet, such as "out/", which Directory.Exists would let through.
            if (Directory.Exists(path) || path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar))
                return $"{option} needs a file name; '{path}' is a folder.";
        }
        // Only blank text is refused here; whether a scene of that name exists is not checked.
        if (Scene != null && Scene.Trim().Length == 0) return "--scene needs a scene name, not an empty text.";
        return null;
    }
}
