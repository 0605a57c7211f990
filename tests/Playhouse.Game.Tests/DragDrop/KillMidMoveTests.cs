using System.Diagnostics;
using System.Globalization;
using System.Text;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Engine.UI;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;
using Playhouse.Game.Tests.Storage;
using Playhouse.Store;
using static Playhouse.Game.Tests.DragDrop.GroundFloorDragTests;

namespace Playhouse.Game.Tests.DragDrop;

/// <summary>
/// A move written entry by entry could be cut by a kill between the old parent's list and the new
/// parent's: the object would then be in no list and gone at the next start. A real game process plays
/// the glass's road on a store on disk, freezes right before it writes the new parent's list, and is
/// killed there; the store it leaves must list the glass exactly once. The control run, with every write
/// committed on its own, shows the kill does lose the glass there, so the test can tell.
/// </summary>
public class KillMidMoveTests
{
    [Theory]
    [InlineData("lift", true, 1)]
    [InlineData("release", true, 1)]
    [InlineData("lift", false, 0)]
    [InlineData("release", false, 0)]
    public void A_kill_between_the_old_and_the_new_parents_list_leaves_the_glass_in_exactly_one(string moment, bool batched, int lists)
    {
        using var folder = new TempFolder();
        Prepare_Store(folder.Path);
        var plan = Plan();
        string replay = folder.File("carry.replay");
        File.WriteAllText(replay, plan.Replay);

        // The lift hands the glass from the shelf to the floor; the release from the floor to the table.
        var (newParent, fromFrame) = moment == "lift" ? (Drag_Room.Floor_Key, plan.Down_Frame) : (Table, plan.Up_Frame);
        var output = Run_Until_Frozen(folder.Path, replay, plan.Up_Frame + 60,
            "KEY_Object_All_Children_" + newParent.Get_String_Key_Object() + "_", fromFrame, batched);
        Assert.StartsWith("PAUSED", output);

        var listing = Lists_Naming(folder.Path, Glass);
        Assert.Equal(lists, listing.Count);
        if (batched)
        {
            // Nothing of the interrupted move landed: the glass is where the last whole move left it.
            var expected = moment == "lift" ? Shelf : Drag_Room.Floor_Key;
            Assert.Equal(expected.Get_String_Key_Object(), listing[0]);
        }
    }

    [Fact]
    public void Without_a_kill_the_same_replay_puts_the_glass_on_the_table()
    {
        using var folder = new TempFolder();
        Prepare_Store(folder.Path);
        var plan = Plan();
        string replay = folder.File("carry.replay");
        File.WriteAllText(replay, plan.Replay);

        var output = Run_Until_Frozen(folder.Path, replay, plan.Up_Frame + 60, null, 0, true);
        Assert.StartsWith("DONE", output);
        Assert.Equal(new[] { Table.Get_String_Key_Object() }, Lists_Naming(folder.Path, Glass));
    }

    private sealed record Carry_Plan(string Replay, int Down_Frame, int Up_Frame);

    // The camera over the kitchen, as the in-process plan has it.
    private static void Prepare_Store(string dir)
    {
        using var host = new GameHost(StoreOpener.Open(dir).Store);
        DataSaved.Set_Position_Camera(Type_House_In_Town.House_Normal, Type_Floor.Floor_1, new Vector3(-9.6f, 0, 0));
    }

    /// <summary>
    /// Aims the carry in a run of the same game in this process (same content, seed and camera): where the
    /// glass is grabbed, where the table takes it, and the frames by which the room has opened.
    /// </summary>
    private static Carry_Plan Plan()
    {
        using var room = Kitchen(new MemoryPreferenceStore());
        var camera = Camera.Main;
        var glass = room.Get(Glass);
        var zone = room.Get(Table).m_Collider_Hold_Drop.Bounds;
        var grab = glass.Get_Pos_Point_Center();
        var to = new Vector3(zone.Center.X, zone.Max.Y, 0) + (grab - glass.Get_Pos_Foot());

        int down = room.Host.Time.FrameCount + 30;
        var text = new StringBuilder();
        void Line(int frame, string kind, Vector3 world)
        {
            var s = camera.WorldToScreen(world);
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{frame} {kind} {s.X:0.###} {ScreenRect.ReferenceHeight - s.Y:0.###}"));
        }
        Line(down, "down", grab);
        int frame = down + 12;
        for (int i = 1; i <= 12; i++) Line(++frame, "move", Vector3.Lerp(grab, to, i / 12f));
        Line(++frame, "up", to);
        return new Carry_Plan(text.ToString(), down, frame);
    }

    private static string Run_Until_Frozen(string dir, string replay, int frames, string pauseBefore, int fromFrame, bool batched)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MoveKillProbe.dll"));
        foreach (var a in new[] { "--data-dir", dir, "--content", GameRun.ContentRoot, "--replay", replay, "--frames", frames.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        if (pauseBefore != null)
        {
            start.ArgumentList.Add("--pause-before");
            start.ArgumentList.Add(pauseBefore);
            start.ArgumentList.Add("--from-frame");
            start.ArgumentList.Add(fromFrame.ToString(CultureInfo.InvariantCulture));
        }
        if (!batched) start.ArgumentList.Add("--unbatched");

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var answer = Task.Run(() =>
        {
            for (string line; (line = process.StandardOutput.ReadLine()) != null;)
                if (line.StartsWith("PAUSED", StringComparison.Ordinal) || line.StartsWith("DONE", StringComparison.Ordinal)) return line;
            return null;
        });
        bool answered = answer.Wait(TimeSpan.FromSeconds(60));
        // Killed outright (SIGKILL), wherever it stands: no flush, no finally, no store close.
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        Assert.True(answered && answer.Result != null, "the probe gave no answer: " + errors.Result);
        return answer.Result;
    }

    /// <summary>The objects whose stored children list names <paramref name="key"/>, read back from the store on disk.</summary>
    private static List<string> Lists_Naming(string dir, Model_Key_Object key)
    {
        using var host = new GameHost(StoreOpener.Open(dir).Store);
        string prefix = DataSaved_Object.KEY_Object_All_Children;
        string suffix = "_none_" + host.App.PackageIdentifier;
        var found = new List<string>();
        foreach (var (entry, _) in host.Store.All())
        {
            if (!entry.StartsWith(prefix, StringComparison.Ordinal) || !entry.EndsWith(suffix, StringComparison.Ordinal)) continue;
            var owner = Utils.Get_Model_Key_Object(entry[prefix.Length..^suffix.Length]);
            if (owner != null && DataSaved_Object.Get_Object_All_Children(owner, true).Contains(key.Get_String_Key_Object()))
                found.Add(owner.Get_String_Key_Object());
        }
        return found;
    }
}
