/*
 * Runs the ground floor in a real window for 150 frames and checks how many draw calls the last
 * frame took. The host is set up first and handed to PlayhouseGame; the figures are read after Run
 * but before the window is disposed, and asserted afterwards.
 */
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Frame;

namespace Playhouse.Desktop.Tests.Rendering;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which keeps the window tests from opening
/// windows side by side.
/// </summary>
[Collection("Window")]
public class RoomCharactersWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-room-chars-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    // The characters' pieces share the atlas with the room, so a room full of them still draws in a
    // handful of batches.
    [WindowFact]
    public void The_ground_floor_with_its_characters_draws_in_a_dozen_calls()
    {
        var content = ArtCatalog.FindContentRoot(AppContext.BaseDirectory);
        using var host = new GameHost(new MemoryPreferenceStore());
        var options = new Game_Options { Content_Root = content, Start_Scene = "Room_Normal_Floor_1" };
        Game_Setup.Install(host, options);
        Game_Setup.Start(host, options);
        int drawCalls, counted, characters;
        using (var game = new PlayhouseGame(host, new WindowOptions
        {
            Width = 960,
            Height = 540,
            Frames = 150,
            ContentRoot = content,
            CacheDir = Path.Combine(_dir, "cache"),
        }))
        {
            game.Run();
            drawCalls = game.LastDrawCalls;
            // Counts batches from the same frame's draw list, so the comparison below ties
            // BatchCounter to what the renderer did.
            counted = BatchCounter.Count(game.LastDrawList, game.Atlas.Regions);
            characters = host.Scenes.ActiveScene.FindAll<Playhouse.Game.Characters.Tile_Character>().Count(c => c.m_Skeleton.Visible);
        }
        Assert.True(characters >= 5, $"{characters} characters in the room");
        // The lower bound of 1 fails a frame that drew nothing.
        Assert.InRange(drawCalls, 1, 12);
        Assert.Equal(drawCalls, counted);
    }
}
