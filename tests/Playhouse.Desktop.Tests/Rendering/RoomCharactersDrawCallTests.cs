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

    // Every character's pieces lie on one atlas page, so the characters of a room cost a batch or two
    // however many they are and wherever they stand among the furniture. Counted on the frame the window
    // would draw, with the atlas the window builds at full size.
    [Fact]
    public void The_characters_of_the_ground_floor_add_at_most_two_batches()
    {
        var content = ArtCatalog.FindContentRoot(AppContext.BaseDirectory);
        using var host = new GameHost(new MemoryPreferenceStore());
        var options = new Game_Options { Content_Root = content, Start_Scene = "Room_Normal_Floor_1" };
        Game_Setup.Install(host, options);
        Game_Setup.Start(host, options);
        for (int i = 0; i < 600 && !(Data_Manager.instanceExists && Data_Manager.Instance.m_Is_Room_Opened); i++) host.Step(1f / 60f);
        for (int i = 0; i < 30; i++) host.Step(1f / 60f);

        var catalog = ArtCatalog.Load(Path.Combine(content, "art"));
        var builder = new DrawListBuilder(catalog);
        using var atlas = AtlasBuilder.Build(catalog, 1f, _dir);
        var characters = host.Scenes.ActiveScene.FindAll<Tile_Character>().Where(c => c.m_Skeleton.GetDrawItems().Length > 0).ToList();
        int with = BatchCounter.Count(builder.Build(host), atlas.Regions);
        foreach (var c in characters) c.m_Skeleton.Visible = false;
        int without = BatchCounter.Count(builder.Build(host), atlas.Regions);

        Assert.True(characters.Count >= 5, $"{characters.Count} characters drawn");
        Assert.InRange(with - without, 0, 2);
    }
}
