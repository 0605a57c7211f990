using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Sandbox;
using SkiaSharp;

namespace Playhouse.Desktop.Tests.Rendering;

// One window at a time: MonoGame keeps one game per process.
[Collection("Window")]
public class SandboxWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private static SKColor Pixel(SKBitmap shot, Letterbox box, Vector2 world)
    {
        // The sandbox camera sits at the origin with the default size: 100 reference pixels per unit.
        var p = box.ToWindow(new Vector2(world.X * 100 + 960, world.Y * 100 + 540));
        return shot.GetPixel((int)p.X, (int)p.Y);
    }

    private static void Near(string hex, SKColor actual, int tolerance = 12)
    {
        var e = SKColor.Parse(hex);
        bool ok = Math.Abs(e.Red - actual.Red) <= tolerance && Math.Abs(e.Green - actual.Green) <= tolerance
                  && Math.Abs(e.Blue - actual.Blue) <= tolerance;
        Assert.True(ok, $"expected about {hex}, got {actual}");
    }

    [WindowFact]
    public void SandboxDrawsItsSpritesLayersAndTextInALetterboxedWindow()
    {
        var shotPath = Path.Combine(_dir, "sandbox.png");
        using var host = new GameHost();
        host.Scenes.Register(0, "sandbox", SandboxScene.Build);
        host.Scenes.Start(0);
        int drawCalls, counted;
        using (var game = new PlayhouseGame(host, new WindowOptions
        {
            Width = 1280,
            Height = 800,
            Frames = 3,
            ScreenshotPath = shotPath,
            CacheDir = Path.Combine(_dir, "cache"),
        }))
        {
            game.Run();
            Assert.Equal(3, game.Steps);
            drawCalls = game.LastDrawCalls;
            counted = BatchCounter.Count(game.LastDrawList, game.Atlas.Regions, letterboxed: true);
        }

        using var shot = SKBitmap.Decode(shotPath);
        Assert.Equal(1280, shot.Width);
        Assert.Equal(800, shot.Height);
        var box = Letterbox.Fit(1280, 800);
        Assert.Equal(40, box.Y); // 720 lines of picture, 40-line bars above and below

        Near("#2E2A33", shot.GetPixel(640, 10)); // bar
        Near("#2E2A33", shot.GetPixel(640, 790));

        // The ball (centre at -2.0, -3.775): its top-left quarter is yellow, its bottom-left blue.
        Near("#FFC145", Pixel(shot, box, new Vector2(-2.3f, -3.5f)));
        Near("#7B8CFF", Pixel(shot, box, new Vector2(-2.3f, -4.05f)));
        // Sky (Background_2) through the wall's window hole (Background), above the garden (Window).
        Near("#DCEBF5", Pixel(shot, box, new Vector2(-2.8f, 3.3f)));
        // The wall around it.
        Near("#F7E6D3", Pixel(shot, box, new Vector2(-8.5f, 2.0f)));

        // The greeting's letters are dark brown somewhere inside their line.
        bool letters = false;
        // Its rectangle: 560 x 72 reference pixels, 28 below the top of the 600-wide panel in the top-right corner.
        var a = box.ToWindow(new Vector2(1920 - 40 - 580, 1080 - 40 - 28 - 5));
        var b = box.ToWindow(new Vector2(1920 - 40 - 20, 1080 - 40 - 28 - 67));
        for (int y = (int)a.Y; y < (int)b.Y && !letters; y++)
            for (int x = (int)a.X; x < (int)b.X && !letters; x++)
            {
                var c = shot.GetPixel(x, y);
                letters = c.Red < 0x70 && c.Green < 0x50 && c.Blue < 0x40;
            }
        Assert.True(letters, "no text pixels in the greeting");

        Assert.InRange(drawCalls, 1, 12);
        Assert.Equal(drawCalls, counted); // the headless count tells the truth about the renderer
    }
}
