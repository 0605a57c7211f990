using System.Diagnostics;

namespace Playhouse.Desktop.Tests;

/// <summary>
/// The built game run in a process of its own (one game window per process: a second window in the
/// test process brings it down), waited for and required to exit cleanly.
/// </summary>
internal static class Game_Process
{
    /// <summary>Runs the game with <paramref name="args"/> (and <paramref name="environment"/> set) and fails the test unless it exits 0 within 90 s.</summary>
    public static void Run(IEnumerable<string> args, IReadOnlyDictionary<string, string> environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Playhouse.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(90_000))
        {
            process.Kill(true);
            Assert.Fail("the game did not finish within 90 s");
        }
        Assert.True(process.ExitCode == 0, $"the game exited {process.ExitCode}: {output.Result}{errors.Result}");
    }
}
