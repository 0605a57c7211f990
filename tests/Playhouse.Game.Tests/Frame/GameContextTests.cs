/*
 * Runs two game hosts on one thread and checks that whatever is reached through statics, such as
 * Game_Assets.Current or a singleton's Instance, belongs to the host that is current. Constructing
 * a host makes it current, and MakeCurrent brings an earlier one back. Both tests take the same
 * path: fill the first game, look for its state from inside the second, return to the first, then
 * dispose it and look once more. The order matters, because the same static expression has to give
 * a different answer at each stage.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.DragDrop;

namespace Playhouse.Game.Tests.Frame;

/// <summary>Everything a game keeps beside the engine belongs to that game: another game on the thread sees none of it.</summary>
public class GameContextTests
{
    /// <summary>
    /// Remembers that it was disposed, which shows that ending a host also disposes the things set
    /// in its context.
    /// </summary>
    private sealed class Disposable_Thing : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void Two_games_on_one_thread_keep_their_own_state_and_the_first_ends_with_its_host()
    {
        var first = new GameHost();
        var assets = new Game_Assets();
        Game_Assets.Current = assets;
        var catalog = new ArtCatalog(Array.Empty<ArtPiece>());
        first.Context.Set(catalog);
        var heard = new List<string>();
        Object_Sound.Player = heard.Add;
        Default_World_Hooks.Get_Data_Default = _ => new Model_Tile_Object();
        Prefap_Builder.Register_Behaviour(nameof(Test_Tap), typeof(Test_Tap));
        var thing = new Disposable_Thing();
        first.Context.Set(thing);

        using (var second = new GameHost())
        {
            Assert.NotSame(assets, Game_Assets.Current);
            Assert.NotSame(catalog, ArtCatalog.Current);
            Assert.Null(Object_Sound.Player);
            // The hook can be called even in a game that set none: it answers null, where the
            // first game's would return a Model_Tile_Object.
            Assert.Null(Default_World_Hooks.Get_Data_Default(new Model_Key_Object(1, 0, 0)));
            Assert.False(Prefap_Builder.Behaviour_Types.Has_Behaviour(nameof(Test_Tap)));
            // Playing without a player must do nothing; the empty list shows that the call did not
            // reach the first game's player either.
            Object_Sound.Play("Trash");
            Assert.Empty(heard);
        }

        first.MakeCurrent();
        Assert.Same(assets, Game_Assets.Current);
        Assert.Same(catalog, ArtCatalog.Current);
        Assert.True(Prefap_Builder.Behaviour_Types.Has_Behaviour(nameof(Test_Tap)));
        Object_Sound.Play("Trash");
        Assert.Equal(new[] { "Trash" }, heard);

        first.Dispose();
        Assert.True(thing.Disposed);
        // The context can still be asked after its host has ended, but it no longer holds the
        // entry.
        Assert.Null(first.Context.Get<Game_Assets>());
        Assert.Null(GameHost.Current);
        // Outside any game there are no assets to speak of, and nothing is made up on the side.
        Assert.Null(Game_Assets.Current.Catalog);
        Assert.False(Prefap_Builder.Behaviour_Types.Has_Behaviour(nameof(Test_Tap)));
    }

    private sealed class Scene_Single : Singleton<Scene_Single>
    {
    }

    private sealed class Run_Single : SingletonAllScene<Run_Single>
    {
    }

    [Fact]
    public void A_single_instance_is_its_games_own_and_ends_with_it()
    {
        var first = new GameHost();
        first.Scenes.Register(0, "A", _ => { });
        first.Scenes.Start(0);
        var scene = first.Scenes.ActiveScene.CreateNode("Scene_Single").AddComponent<Scene_Single>();
        var run = first.Scenes.ActiveScene.CreateNode("Run_Single").AddComponent<Run_Single>();

        using (var second = new GameHost())
        {
            // Same scene number and name as in the first game, so only the host can tell the two
            // sets of instances apart.
            second.Scenes.Register(0, "A", _ => { });
            second.Scenes.Start(0);
            // The other game's instances are not this game's: its own are made, not discarded as duplicates.
            Assert.Null(Scene_Single.Instance);
            Assert.Null(Run_Single.Instance);
            var own = second.Scenes.ActiveScene.CreateNode("Scene_Single").AddComponent<Scene_Single>();
            Assert.False(own.Node.IsDestroyed);
            Assert.Same(own, Scene_Single.Instance);
        }

        first.MakeCurrent();
        Assert.Same(scene, Scene_Single.Instance);
        Assert.Same(run, Run_Single.Instance);
        first.Dispose();
        // With the first game ended, Instance gives null and not the component of a finished game.
        Assert.Null(Scene_Single.Instance);
        Assert.Null(Run_Single.Instance);
    }
}
