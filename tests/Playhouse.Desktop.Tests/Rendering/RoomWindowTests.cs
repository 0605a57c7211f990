/*
 * Opens the ground floor in a real window, saves a screenshot and checks the colour of three
 * points: sofa, wall and floor. The host is stepped until the room is open, the points are worked
 * out from the camera, and only then does the window run its three frames. The points hold only
 * while the camera stays where it was.
 */
using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.World;
using SkiaSharp;

namespace Playhouse.Desktop.Tests.Rendering;

[Collection("Window")]
public class RoomWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-room-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private static string Content_Root()
    {
        // Climbs from the test binaries to the first folder holding both src and content; asking
        // for src as well passes over a content folder copied beside the binaries.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var c = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(dir.FullName, "src")) && Directory.Exists(c)) return c;
        }
        throw new DirectoryNotFoundException("content folder of the repository");
    }

    [WindowFact]
    public void The_living_room_draws_its_sofa_over_the_wall_and_the_floor_under_it()
    {
        var shotPath = Path.Combine(_dir, "room.png");
        using var host = new GameHost { Headless = false };
        var options = new Game_Options { Content_Root = Content_Root(), Start_Scene = "Room_Normal_Floor_1" };
        Game_Setup.Install(host, options);
        Game_Setup.Start(host, options);
        // Gives up after 1200 steps, 20 seconds of game time. The manager may not exist yet, so
        // null counts as not open, and the assert below reports a room that never opened.
        for (int i = 0; i < 1200 && !(Data_Manager.Instance?.m_Is_Room_Opened ?? false); i++) host.Step(1f / 60f);
        Assert.True(Data_Manager.Instance.m_Is_Room_Opened);

        var camera = Camera.Main;
        var sofa = Room_Object_Registry.Instance.Get_Base_Object(new Playhouse.Game.Persistence.Model_Key_Object((int)Type_Object.Room_Normal_F1_LV3_Sofa, 0, 0));
        var sofaCentre = camera.WorldToScreen(sofa.Get_Pos_Point_Center());
        // Wall and floor points are offset from the camera's x, so they follow wherever the room
        // places it.
        var wall = camera.WorldToScreen(new Vector3(camera.Node.Position.X + 2, 3.5f, 0));
        var floor = camera.WorldToScreen(new Vector3(camera.Node.Position.X + 4, -5.1f, 0));

        using (var game = new PlayhouseGame(host, new WindowOptions
        {
            Width = 1280,
            Height = 720,
            Frames = 3,
            ScreenshotPath = shotPath,
            ContentRoot = Content_Root(),
            CacheDir = Path.Combine(_dir, "cache"),
        }))
        {
            game.Run();
        }

        using var shot = SKBitmap.Decode(shotPath);
        var box = Letterbox.Fit(1280, 720);
        // Takes a point in reference coordinates and maps it through the letterbox to a screenshot
        // pixel.
        SKColor At(Vector2 reference)
        {
            var p = box.ToWindow(reference);
            return shot.GetPixel((int)p.X, (int)p.Y);
        }
        // The sofa's cushions are teal, the living-room wall a warm cream, the floor wood.
        var s = At(sofaCentre);
        // Compares channels with each other, not with fixed values: a red of 60 needs green above
        // 100 and blue above 80.
        Assert.True(s.Green > s.Red + 40 && s.Blue > s.Red + 20, $"sofa pixel {s}");
        var w = At(wall);
        Assert.True(w.Red > 220 && w.Green > 190 && w.Blue > 170, $"wall pixel {w}");
        var f = At(floor);
        Assert.True(f.Red > f.Green && f.Green > f.Blue && f.Blue < 170, $"floor pixel {f}");
    }
}
