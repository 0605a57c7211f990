using Playhouse.Tools.Soak;

// Soak [--seed N] [--restarts N] [--gestures N] [--data-dir DIR] [--content DIR] [--scene NAME]... [--quiet]
// Soak --fuzz N [--seed N]: N furnished worlds, each with one stored value damaged, opened one by one.
// Seeded random play over the room scenes with restarts on one data folder; exit 0 when the world came
// back whole after every restart, 1 with the faults listed otherwise.
int seed = 1, restarts = 6, gestures = 20, fuzz = 0;
string dataDir = null, content = null;
bool quiet = false;
var scenes = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    try
    {
        switch (args[i])
        {
            case "--seed": seed = int.Parse(Next()); break;
            case "--restarts": restarts = int.Parse(Next()); break;
            case "--gestures": gestures = int.Parse(Next()); break;
            case "--data-dir": dataDir = Next(); break;
            case "--content": content = Next(); break;
            case "--scene": scenes.Add(Next()); break;
            case "--quiet": quiet = true; break;
            case "--fuzz": fuzz = int.Parse(Next()); break;
            default: throw new ArgumentException($"unknown option {args[i]}");
        }
    }
    catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
    {
        Console.Error.WriteLine(e.Message);
        Console.Error.WriteLine("Soak [--seed N] [--restarts N] [--gestures N] [--data-dir DIR] [--content DIR] [--scene NAME]... [--quiet] | --fuzz N");
        return 2;
    }
}

content ??= Find_Content();
if (content == null)
{
    Console.Error.WriteLine("No content folder found; use --content DIR.");
    return 2;
}
// The game's own log, line by line, with SOAK_LOG=1 (to follow a fault); silent otherwise.
bool log = Environment.GetEnvironmentVariable("SOAK_LOG") == "1";
Playhouse.Engine.Core.Log.Enabled = log;
if (log) Playhouse.Engine.Core.Log.AddSink((level, line) => Console.WriteLine($"[{level}] {line}"));
if (fuzz > 0)
{
    var fuzzed = Store_Fuzz.Run(seed, fuzz, content, quiet ? null : Console.Out);
    foreach (var fault in fuzzed.Faults) Console.WriteLine("FAULT " + fault);
    Console.WriteLine($"{fuzzed.Runs} damaged worlds opened; {fuzzed.Faults.Count} faults");
    return fuzzed.Is_Clean ? 0 : 1;
}
bool temporary = dataDir == null;
dataDir ??= Path.Combine(Path.GetTempPath(), "playhouse-soak-" + Guid.NewGuid().ToString("N"));
try
{
    var report = Soak_Run.Run(new Soak_Options
    {
        Seed = seed,
        Restarts = restarts,
        Gestures_Per_Run = gestures,
        Data_Dir = dataDir,
        Content_Root = content,
        Scenes = scenes,
        Progress = quiet ? null : Console.Out,
    });
    foreach (var fault in report.Faults) Console.WriteLine("FAULT " + fault);
    Console.WriteLine(report);
    return report.Is_Clean ? 0 : 1;
}
finally
{
    if (temporary)
    {
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}

static string Find_Content()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        var c = Path.Combine(dir.FullName, "content");
        if (Directory.Exists(Path.Combine(c, "data"))) return c;
    }
    return null;
}
