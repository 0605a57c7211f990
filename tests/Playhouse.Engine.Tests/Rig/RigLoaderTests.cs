/*
 * Checks how rig text becomes rig data, and that the door rig in the content folder works with it.
 * Text that cannot be read as a rig fails as a whole, while a readable rig with bad entries loads
 * without them and records warnings. The door tests go further: they look for its art on disk and
 * play its animations through a skeleton and a state.
 */
using Playhouse.Engine.Rig;

namespace Playhouse.Engine.Tests.Rig;

public class RigLoaderTests
{
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"bones\": [ ")]
    public void Text_that_is_not_a_rig_fails_without_throwing_from_try_load(string json)
    {
        // The same bad text is reported in two ways: TryLoad returns false with null data and a
        // message, while Load throws.
        Assert.False(RigLoader.TryLoad(json, out var data, out var error));
        Assert.Null(data);
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Throws<RigFormatException>(() => RigLoader.Load(json));
    }

    [Fact]
    public void A_missing_file_is_a_format_error()
    {
        Assert.Throws<RigFormatException>(() => RigLoader.LoadFile("/nonexistent/rig.json"));
    }

    [Fact]
    public void Entries_with_broken_references_are_skipped_and_noted_while_the_rest_loads()
    {
        var data = RigLoader.Load("""
        {
          "name": "broken",
          "bones": [
            { "name": "root" },
            { "name": "orphan", "parent": "nowhere" },
            { "name": "arm", "parent": "root", "x": "far", "rotation": 10 },
            { "name": "root" }
          ],
          "slots": [
            { "name": "a", "bone": "arm", "attachment": "pic", "color": "pink" },
            { "name": "b", "bone": "orphan" }
          ],
          "skins": { "default": {
            "a": { "pic": { "art": "x/pic" }, "bad": { "x": 1 } },
            "b": { "pic": { "art": "x/pic" } }
          } },
          "animations": {
            "go": {
              "duration": 0.1,
              "bones": { "arm": { "rotate": [ { "time": 1, "angle": 5 }, { "time": 0.5, "angle": 1, "curve": "wobbly" } ] },
                         "ghost": { "rotate": [ { "time": 0, "angle": 1 } ] } },
              "slots": { "b": { "attachment": [ { "time": 0, "name": "pic" } ] } },
              "events": [ { "time": 0.2 } ]
            }
          }
        }
        """);

        // The orphan goes because its parent does not exist, and the second root because the name
        // is taken; the first one stays.
        Assert.Equal(new[] { "root", "arm" }, data.Bones.Select(b => b.Name));
        Assert.Equal(0f, data.FindBone("arm").X);          // wrong kind: default
        Assert.Equal(10f, data.FindBone("arm").Rotation);
        // Losses spread: slot b hangs on the skipped orphan bone, so it goes too, and with it its
        // skin entries and its attachment timeline.
        Assert.Equal(new[] { "a" }, data.Slots.Select(s => s.Name));
        Assert.Equal(Playhouse.Engine.Rendering.Color.White, data.FindSlot("a").Color);
        // Just a/pic is left: "bad" names no art, and slot b's entry has no slot.
        Assert.Equal(1, data.DefaultSkin.Count);
        var go = data.FindAnimation("go");
        // The stated 0.1 s gives way to the last key at 1 s.
        Assert.Equal(1f, go.Duration);                       // never shorter than the keys
        var rotate = Assert.IsType<RotateTimeline>(Assert.Single(go.Timelines));
        Assert.Equal(new[] { 0.5f, 1f }, rotate.Times);      // sorted

        // Each skipped or corrected entry must leave a trace, so the warnings are joined and
        // searched for one telling word per problem.
        string all = string.Join("\n", data.Warnings);
        foreach (var word in new[] { "orphan", "far", "twice", "pink", "'b'", "bad", "ghost", "wobbly", "sorted", "without a name", "lasts" })
            Assert.Contains(word, all);
    }

    [Fact]
    public void The_door_rig_loads_cleanly_with_its_four_animations_and_the_closing_event()
    {
        var door = TestRigs.Door();

        Assert.Empty(door.Warnings);
        foreach (var name in new[] { "open", "close", "open-idle", "close-idle" })
            Assert.NotNull(door.FindAnimation(name));
        Assert.Equal(0.6f, door.GetDuration("open"), 3);
        Assert.Equal(0.6f, door.GetDuration("close"), 3);
        var closed = Assert.Single(door.FindAnimation("close").Events);
        Assert.Equal("closed", closed.Name);
        // The event lies strictly inside the animation, so it is heard before the door has
        // finished closing.
        Assert.True(closed.Time > 0 && closed.Time < door.GetDuration("close"));
        Assert.NotNull(door.FindSkin("mint"));
    }

    [Fact]
    public void Every_art_piece_the_door_names_exists()
    {
        var door = TestRigs.Door();
        // Skins can share pieces, so the names are gathered over all skins and made distinct
        // before the files are looked up.
        var art = door.Skins.SelectMany(s => s.Entries()).Select(e => e.Attachment.Art).Distinct().ToList();

        Assert.NotEmpty(art);
        foreach (var piece in art)
            Assert.True(File.Exists(Path.Combine(TestRigs.ContentRoot, "art", piece + ".svg")), piece);
    }

    [Fact]
    public void The_door_leaf_is_narrow_when_open_and_full_when_closed_and_the_closing_event_fires_once()
    {
        var door = TestRigs.Door();
        var skeleton = new Skeleton(door);
        var state = new RigAnimationState(door);
        var events = new List<string>();
        state.Event += (_, e) => events.Add(e.Name);

        // Plays on the same skeleton and state each time, so every call starts from where the last
        // one left off. World transforms are not updated, since the checks read local scale and
        // attachments only.
        void Play(string name, bool loop, float seconds)
        {
            state.SetAnimation(name, loop);
            for (float t = 0; t < seconds; t += 1 / 60f)
            {
                state.Update(1 / 60f);
                state.Apply(skeleton);
            }
        }

        Play("close-idle", true, 0.5f);
        Assert.Equal(1f, skeleton.FindBone("hinge").ScaleX, 3);
        Play("open", false, 1f);
        // The door opens in 0.6 s and is played for 1 s, so this reads the held end pose;
        // open-idle must then keep the leaf as narrow.
        Assert.InRange(skeleton.FindBone("hinge").ScaleX, 0.1f, 0.3f);
        Play("open-idle", true, 3f);
        Assert.InRange(skeleton.FindBone("hinge").ScaleX, 0.1f, 0.3f);
        Assert.Empty(events);
        Play("close", false, 1f);
        Assert.Equal(1f, skeleton.FindBone("hinge").ScaleX, 3);
        // The list gathers events from all four animations, so this also shows that the closing
        // event is not repeated while the end pose is held.
        Assert.Equal(new[] { "closed" }, events);
        Assert.Equal("handle", skeleton.FindSlot("handle").AttachmentName);
    }
}
