/*
 * Shows the sandbox scene in a window set up from the command line, with a PointerEcho in the
 * scene logging presses, and prints draw and step counts once Run returns.
 */
using Playhouse.Desktop;
using Playhouse.Engine.Core;
using Playhouse.Game.Sandbox;

// Usage: Playhouse.Preview [--size WxH] [--frames N] [--screenshot FILE.png] [--cache DIR]
int width = 1280, height = 720;
int? frames = null;
string shot = null, cache = null;
// Stopping one short of the end means args[++i] always has a value to read; an option standing
// last is passed over.
for (int i = 0; i < args.Length - 1; i++)
{
    switch (args[i])
    {
        case "--size":
            // "640x360" gives 640 and 360; the x must be lower case, or int.Parse throws.
            var wh = args[++i].Split('x');
            width = int.Parse(wh[0]);
            height = int.Parse(wh[1]);
            break;
        case "--frames": frames = int.Parse(args[++i]); break;
        case "--screenshot": shot = args[++i]; break;
        case "--cache": cache = args[++i]; break;
    }
}

Log.AddSink((level, line) => Console.WriteLine($"[{level}] {line}"));
using var host = new GameHost();
host.Scenes.Register(0, "sandbox", scene =>
{
    SandboxScene.Build(scene);
    scene.CreateNode("Pointer Echo").AddComponent<PointerEcho>();
});
host.Scenes.Start(0);
// Declared after the host, so it is disposed before the host it uses.
using var game = new PlayhouseGame(host, new WindowOptions
{
    Width = width,
    Height = height,
    Frames = frames,
    ScreenshotPath = shot,
    CacheDir = cache,
    Title = "Playhouse preview",
});
game.Run();
Console.WriteLine($"draw calls: {game.LastDrawCalls}, steps: {game.Steps}");

/// <summary>Logs presses, to check the window's pointer mapping by hand.</summary>
internal sealed class PointerEcho : Component
{
    protected override void Update()
    {
        var p = Host.Pointer;
        // If both flags are set in one update, the single line says "down".
        if (p.WentDown || p.WentUp) Log.Info($"pointer {(p.WentDown ? "down" : "up")} at {p.Position}");
    }
}
