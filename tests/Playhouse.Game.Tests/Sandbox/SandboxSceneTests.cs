/*
 * Runs the showcase scene without a window and checks that its moving parts behave: the falling
 * ball, the door rig, the sound button, the long list and what reaches the draw list. Each test
 * gets its own host from Start, picks components by node name with Find and moves the scene on by
 * stepping frames itself, so no test waits on real time.
 */
using Playhouse.Engine.Audio;
using Playhouse.Engine.Core;
using Playhouse.Engine.Particles;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;
using Playhouse.Engine.UI;
using Playhouse.Game.Sandbox;

namespace Playhouse.Game.Tests.Sandbox;

/// <summary>The showcase runs headless: its loops go round, and what it promises to show is there.</summary>
public class SandboxSceneTests
{
    /// <summary>
    /// Returns a host with the scene running and one frame already stepped; the caller must dispose
    /// it.
    /// </summary>
    private static GameHost Start()
    {
        var host = new GameHost();
        host.Scenes.Register(0, "sandbox", SandboxScene.Build);
        host.Scenes.Start(0);
        host.Step(GameRun.Frame);
        return host;
    }

    /// <summary>
    /// Single throws when no node of that name has the component, or more than one does.
    /// </summary>
    private static T Find<T>(GameHost host, string node) where T : Component =>
        host.Scenes.ActiveScene.FindAll<T>().Single(c => c.Node.Name == node);

    /// <summary>
    /// Sixty frames make a second. Rounding before the cast keeps a product just under a whole
    /// number from losing a frame.
    /// </summary>
    private static void Frames(GameHost host, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) host.Step(GameRun.Frame);
    }

    [Fact]
    public void The_ball_falls_onto_the_shelf_trigger_rests_on_it_and_is_lifted_to_fall_again()
    {
        using var host = Start();
        var drop = Find<SandboxBallDrop>(host, "Falling Ball");
        var ball = drop.Node;
        float startY = ball.Position.Y;

        // The limit of 300 frames, five seconds, turns a ball that never lands into a failed check
        // instead of an endless loop.
        int frames = 0;
        while (drop.Landings == 0 && frames++ < 300) host.Step(GameRun.Frame);
        Assert.Equal(1, drop.Landings);
        Assert.Equal(drop.RestY, ball.Position.Y, 3);   // set on the shelf top, however far the step went in
        Frames(host, 0.3f);
        Assert.Equal(drop.RestY, ball.Position.Y, 3);   // and it stays there while it waits

        float highest = ball.Position.Y;
        frames = 0;
        // Follows the ball from its first landing to its second, keeping the highest point to show
        // it was lifted back to its start.
        while (drop.Landings == 1 && frames++ < 400)
        {
            host.Step(GameRun.Frame);
            highest = MathF.Max(highest, ball.Position.Y);
        }
        Assert.Equal(2, drop.Landings);
        Assert.Equal(startY, highest, 2);
        Assert.Equal(drop.RestY, ball.Position.Y, 3);
    }

    [Fact]
    public void The_door_goes_round_its_four_animations()
    {
        using var host = Start();
        var door = Find<RigRenderer>(host, "Door");
        var seen = new List<string>();
        for (int i = 0; i < 60 * 9; i++)
        {
            host.Step(GameRun.Frame);
            var name = door.Current?.Name;
            // Adds a name only when it changes, so an animation that lasts many frames counts
            // once.
            if (name != null && (seen.Count == 0 || seen[^1] != name)) seen.Add(name);
        }
        // Six names cover one full round and the start of the next.
        Assert.Equal(new[] { "open", "open-idle", "close", "close-idle", "open", "open-idle" }, seen.Take(6));
    }

    [Fact]
    public void The_button_plays_its_sound_through_the_hosts_audio()
    {
        using var host = Start();
        var audio = Assert.IsType<SilentAudioBackend>(host.Audio);
        Find<Button>(host, "Sound Button").Click();
        var voice = Assert.Single(audio.Voices);
        Assert.NotNull(voice.Clip);
        Assert.Contains("toy_piano", voice.Clip.Name, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_list_holds_a_thousand_rows_but_builds_only_those_in_sight()
    {
        using var host = Start();
        var list = Find<ScrollView>(host, "Rows");
        Frames(host, 6f);   // the list drifts on by itself
        Assert.Equal(SandboxScene.ListRows, list.ItemCount);
        Assert.True(list.FirstVisibleIndex > 0, "the list should have scrolled on");
        // The upper limit is fixed at 12 however many rows the list holds.
        Assert.InRange(list.CreatedViewCount, list.VisibleCount, 12);
    }

    [Fact]
    public void The_rig_and_the_sparkles_reach_the_draw_list()
    {
        using var host = Start();
        Frames(host, 1f);
        var catalog = ArtCatalog.Load(ArtCatalog.FindArtFolder(AppContext.BaseDirectory));
        var list = new DrawListBuilder(catalog).Build(host);
        var items = list.Items.ToArray();
        Assert.Contains(items, i => i.Source is RigRenderer && i.Piece?.Name == "rig/door/frame");
        Assert.Contains(items, i => i.Source is ParticleSystem && i.Piece?.Name == "fx/sparkle");
        Assert.Contains(items, i => i.Kind == DrawItemKind.Text && i.Text == "Xin chào! Tiếng Việt");
    }
}
