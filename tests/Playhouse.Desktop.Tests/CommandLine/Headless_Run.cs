using System.Text.Json;
using Playhouse.Desktop;

namespace Playhouse.Desktop.Tests.CommandLine;

/// <summary>
/// One run of the whole program, headless and in-process, put together from named steps the way a
/// scenario reads: <c>new Headless_Run(dir).In_Scene(s).For_Frames(n).Playing(replay).Dumping_Scene().Run()</c>.
/// Every file of the run (its log, dumps, replay) sits in the data folder under the run's name.
/// </summary>
public sealed class Headless_Run
{
    private readonly string _dir;
    private readonly string _name;
    private readonly List<string> _options = new();
    private int _frames = 900;
    private string _storeDump;
    private string _sceneDump;

    public Headless_Run(string dataDir, string name = "run", bool with_Data_Dir = true)
    {
        _dir = dataDir;
        _name = name;
        if (with_Data_Dir) _options.AddRange(new[] { "--data-dir", dataDir });
    }

    /// <summary>The run's own file <paramref name="what"/> in the data folder.</summary>
    public string File_Of(string what) => Path.Combine(_dir, $"{_name}-{what}");

    public string Log_File => File_Of("log.txt");

    public Headless_Run For_Frames(int frames)
    {
        _frames = frames;
        return this;
    }

    /// <summary>Starts in <paramref name="scene"/> (a scene's name) instead of the loading scene.</summary>
    public Headless_Run In_Scene(string scene) => With("--scene", scene);

    /// <summary>Plays the replay text (timed pointer events); none when null.</summary>
    public Headless_Run Playing(string replay)
    {
        if (replay == null) return this;
        var file = File_Of("input.replay");
        File.WriteAllText(file, replay);
        return With("--replay", file);
    }

    /// <summary>Dumps every store entry at the end, into the run's own file unless <paramref name="path"/> names one.</summary>
    public Headless_Run Dumping_Store(string path = null)
    {
        _storeDump = path ?? File_Of("store.json");
        return With("--dump-store", _storeDump);
    }

    /// <summary>Dumps the scene's room objects at the end.</summary>
    public Headless_Run Dumping_Scene()
    {
        _sceneDump = File_Of("scene.json");
        return With("--dump-scene", _sceneDump);
    }

    /// <summary>Any other options, as they stand.</summary>
    public Headless_Run With(params string[] options)
    {
        _options.AddRange(options);
        return this;
    }

    public string[] Arguments() =>
        new[] { "--headless", "--frames", _frames.ToString(), "--log", Log_File }.Concat(_options).ToArray();

    public sealed record Result(string Log, string Store_Dump, string Scene_Dump)
    {
        /// <summary>The store dump's entries by their stored key.</summary>
        public Dictionary<string, JsonElement> Store_Entries() =>
            JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Store_Dump));
    }

    /// <summary>Runs the program, which must end well (exit code 0).</summary>
    public Result Run()
    {
        Assert.Equal(0, Program.Main(Arguments()));
        return new Result(File.ReadAllText(Log_File), _storeDump, _sceneDump);
    }

    /// <summary>Runs the program, which must refuse the options before the run (exit code 2); what it wrote to the error stream.</summary>
    public string Refused()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Program.Main(Arguments()));
        }
        finally
        {
            Console.SetError(old);
        }
        return err.ToString();
    }
}
