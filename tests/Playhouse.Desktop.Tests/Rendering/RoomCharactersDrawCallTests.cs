using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Characters;
using Playhouse.Game.Frame;
using Playhouse.Game.World;

namespace Playhouse.Desktop.Tests.Rendering;

public class RoomCharactersDrawCallTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-room-chars-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    // The characters' pieces share the atlas pages with the room, so a room full of them still draws in
    // a handful of batches. Counted on the frame the window would draw, with the atlas the window builds.
    [Fact]
    public void The_ground_floor_with_its_characters_draws_in_a_dozen_calls()
    {
        var content = ArtCatalog.FindContentRoot(AppContext.BaseDirectory);
        using var host = new GameHost(new MemoryPreferenceStore());
        var options = new Game_Options { Content_Root = content, Start_Scene = "Room_Normal_Floor_1" };
        Game_Setup.Install(host, options);
        Game_Setup.Start(host, options);
        for (int i = 0; i < 600 && !(Data_Manager.instanceExists && Data_Manager.Instance.m_Is_Room_Opened); i++) host.Step(1f / 60f);
        for (int i = 0; i < 30; i++) host.Step(1f / 60f);

        var catalog = ArtCatalog.Load(Path.Combine(content, "art"));
        var list = new DrawListBuilder(catalog).Build(host);
        using var atlas = AtlasBuilder.Build(catalog, 1f, _dir);
        int characters = host.Scenes.ActiveScene.FindAll<Tile_Character>().Count(c => c.m_Skeleton.GetDrawItems().Length > 0);

        Assert.True(characters >= 5, $"{characters} characters drawn");
        Assert.InRange(BatchCounter.Count(list, atlas.Regions), 1, 12);
    }
}
