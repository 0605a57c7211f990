/*
 * Holds the repository's character.json to what the game relies on, so an edit to the drawing
 * alone can fail here. The rig is loaded once into s_rig and shared by the tests. Joins feeds the
 * pose test, which samples the last moment of one animation and the first of the next through
 * Pose, while the event test reads names and times through Events. The skin test compares the
 * rig's skins with the colour catalogue, so those two must be changed together.
 */
using System.Numerics;
using Playhouse.Engine.Rig;
using Playhouse.Game.Catalogues;

namespace Playhouse.Game.Tests.Catalogues;

/// <summary>
/// The character rig as drawn content: its animations must join without a jump where the game chains
/// them or loops them, and fire the events the room character waits for at moments that make sense.
/// </summary>
public class CharacterRigContentTests
{
    private static readonly RigData s_rig = RigLoader.LoadFile(Path.Combine(ContentRoot.Repository, "rig", "character.json"));

    public static TheoryData<string, string> Joins => new()
    {
        // animation that ends, animation that follows (a loop follows itself)
        { "idle", "idle" }, { "hold", "hold" }, { "sit", "sit" }, { "lie", "lie" }, { "vaytay", "vaytay" },
        { "hold-to-left-idle", "hold-to-left-idle" }, { "hold-to-right-idle", "hold-to-right-idle" },
        { "idle-to-sit", "sit" }, { "idle-to-lie", "lie" }, { "put-down", "idle" }, { "eat", "idle" },
        { "hold", "hold-to-left" }, { "hold-to-left", "hold-to-left-idle" }, { "hold-to-left-to-idle", "hold" },
        { "hold", "hold-to-right" }, { "hold-to-right", "hold-to-right-idle" }, { "hold-to-right-to-idle", "hold" },
        { "hold", "put-down" },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void An_animation_ends_in_the_pose_the_next_one_starts_from(string ending, string following)
    {
        var end = Pose(ending, s_rig.GetDuration(ending));
        var start = Pose(following, 0);

        // Both arrays come from the same rig data, so index i is the same bone in each.
        for (int i = 0; i < end.Length; i++)
        {
            Assert.True(Vector2.Distance(end[i].Translation, start[i].Translation) < 0.01f,
                $"bone '{s_rig.Bones[i].Name}' jumps from {end[i].Translation} to {start[i].Translation}");
            // M11 and M12 are the bone's x axis in world space, so they catch a turn or a stretch
            // along it. An unscaled bone at 0 degrees that turns by 1 degree changes M12 by about
            // 0.017, which already fails.
            Assert.True(MathF.Abs(end[i].M11 - start[i].M11) + MathF.Abs(end[i].M12 - start[i].M12) < 0.01f,
                $"bone '{s_rig.Bones[i].Name}' turns or stretches at once between '{ending}' and '{following}'");
        }
    }

    [Fact]
    public void The_room_character_hears_its_events_in_order_and_before_each_animation_ends()
    {
        var putDown = Events("put-down");
        Assert.Equal(new[] { "turnon_mouth" }, putDown.Select(e => e.Name));
        // Compared to three decimals and not with "less than", because this event sits on the very
        // last moment of the animation.
        Assert.Equal(s_rig.GetDuration("put-down"), putDown[0].Time, 3);   // it is the end of the landing

        var eat = Events("eat");
        Assert.Equal(new[] { "turnon_MO12", "slap", "turnon_MO22", "turnon_MO8" }, eat.Select(e => e.Name));
        Assert.All(eat, e => Assert.True(e.Time < s_rig.GetDuration("eat")));

        Assert.Contains(Events("idle-to-lie"), e => e.Name == "turnon_MO4" && e.Time < s_rig.GetDuration("idle-to-lie"));

        // loops would fire again every round, and "turnon_mouth" in a loop would restart idle over and over
        foreach (var loop in new[] { "idle", "hold", "hold-to-left-idle", "hold-to-right-idle", "sit", "lie", "vaytay" })
            Assert.Empty(Events(loop));
    }

    [Fact]
    public void Every_skin_colour_tints_the_skin_pieces_with_its_own_tone()
    {
        var catalog = ContentCatalog.Load(ContentRoot.Repository);
        var colors = catalog.Data_Colors.m_All_Color_Skin;
        var skeleton = new Skeleton(s_rig);
        int head = s_rig.FindSlotIndex("head");

        // Colours count from 0 and skins are named from 1, so colour 0 belongs to skin "1" and an
        // added colour needs a skin with the next number.
        for (int i = 0; i < colors.Count; i++)
        {
            Assert.True(skeleton.SetSkin((i + 1).ToString()), $"no skin \"{i + 1}\"");
            Assert.Equal(colors[i], skeleton.Slots[head].Attachment.Color);
        }
    }

    private static RigEvent[] Events(string animation) =>
        s_rig.FindAnimation(animation).Events.OrderBy(e => e.Time).ToArray();

    private static Matrix3x2[] Pose(string animation, float time)
    {
        var rig = new RigRenderer { Data = s_rig };
        rig.SetAnimation(animation, false);
        // The renderer is new for each call, so no earlier animation can affect the pose. Time 0
        // becomes a step of 0.00001, which keeps the step above zero.
        rig.Advance(MathF.Max(time, 1e-5f));
        return rig.Skeleton.Bones.Select(b => b.WorldTransform).ToArray();
    }
}
