/*
 * Checks the Skeleton on its own, without a host or a renderer: how bone transforms chain, how a
 * slot finds its attachment through the skins, and how the setup pose is restored. A test builds a
 * skeleton from TestRigs.Load or a small inline JSON, changes bones, slots or skin, and compares
 * the result. Bone changes are local values that reach the world transforms only through
 * UpdateWorldTransform, while skin and attachment changes can be read from the slots at once.
 */
using System.Numerics;
using Playhouse.Engine.Rig;

namespace Playhouse.Engine.Tests.Rig;

public class SkeletonTests
{
    /// <summary>
    /// Compares by distance, because turning by 90 degrees in floats leaves tiny remainders that
    /// exact equality would reject.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float eps = 1e-4f)
    {
        Assert.True(Vector2.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
    }

    [Theory]
    // bone, a point in the bone's space, where it lands in skeleton space
    [InlineData("root", 0f, 0f, 0f, 0f)]
    [InlineData("body", 0f, 0f, 0f, 1f)]
    [InlineData("body", 1f, 0f, 0f, 2f)]      // body turned 90°: its x axis points up
    [InlineData("arm", 0f, 0f, 0f, 1.5f)]     // arm sits 0.5 along body's x
    [InlineData("arm", 1f, 0f, 2f, 1.5f)]     // arm turned back to level, stretched ×2 along x
    [InlineData("arm", 0f, 1f, 0f, 2.5f)]
    public void World_transforms_of_the_setup_pose_chain_parent_turns_moves_and_scales(string bone, float x, float y, float wx, float wy)
    {
        // No update call follows, so the constructor itself has to leave the world transforms
        // ready for the setup pose.
        var skeleton = new Skeleton(TestRigs.Load());

        var b = skeleton.FindBone(bone);
        Near(new Vector2(wx, wy), Vector2.Transform(new Vector2(x, y), b.WorldTransform));
    }

    [Fact]
    public void A_turned_child_under_an_unevenly_scaled_parent_is_skewed()
    {
        // The parent's stretch applies after the child's turn. The child's x axis (0.707, 0.707)
        // becomes (1.414, 0.707) and its y axis (-0.707, 0.707) becomes (-1.414, 0.707), so their
        // dot product is -2 + 0.5 = -1.5.
        var data = RigLoader.Load("""
        { "bones": [ { "name": "p", "scaleX": 2 }, { "name": "c", "parent": "p", "rotation": 45 } ] }
        """);
        var skeleton = new Skeleton(data);
        var m = skeleton.FindBone("c").WorldTransform;

        // TransformNormal leaves out the translation, so these are pure directions.
        var up = Vector2.TransformNormal(Vector2.UnitY, m);
        var right = Vector2.TransformNormal(Vector2.UnitX, m);
        Assert.Equal(-1.5f, Vector2.Dot(up, right), 3); // the child's axes are no longer at right angles
        Assert.Equal(2 / MathF.Sqrt(2), right.X, 3);     // and its x is stretched by the parent
    }

    [Fact]
    public void Moving_a_bone_by_hand_shows_after_updating_world_transforms()
    {
        var skeleton = new Skeleton(TestRigs.Load());
        var body = skeleton.FindBone("body");

        // Only the local value changes here. The arm still reports its old world height of 1.5
        // until the update below, then 3 + 0.5 = 3.5.
        body.Y = 3;
        Near(new Vector2(0, 1.5f), skeleton.FindBone("arm").WorldPosition);
        skeleton.UpdateWorldTransform();
        Near(new Vector2(0, 3.5f), skeleton.FindBone("arm").WorldPosition);

        // Resetting the bones also touches local values only, so it needs the same update before
        // world positions are right.
        skeleton.SetBonesToSetupPose();
        skeleton.UpdateWorldTransform();
        Near(new Vector2(0, 1.5f), skeleton.FindBone("arm").WorldPosition);
    }

    [Theory]
    // skin, slot, attachment name, art shown
    [InlineData(null, "head", "head", "test/head-plain")]  // default skin only
    [InlineData("1", "head", "head", "test/head-light")]   // the named skin wins
    [InlineData("1", "mouth", "smile", "test/smile")]      // not in "1": from default
    [InlineData("2", "mouth", "smile", "test/smile-dark")]
    [InlineData("2", "mouth", "open", "test/open")]
    public void Attachments_come_from_the_named_skin_before_the_default_skin(string skin, string slot, string attachment, string art)
    {
        var skeleton = new Skeleton(TestRigs.Load());
        // A null skin in the table means SetSkin is not called, which leaves the default skin as
        // the only source.
        if (skin != null) Assert.True(skeleton.SetSkin(skin));

        Assert.True(skeleton.SetAttachment(slot, attachment));
        Assert.Equal(art, skeleton.FindSlot(slot).Attachment.Art);
    }

    [Fact]
    public void Changing_skin_swaps_the_pieces_already_shown_and_an_unknown_skin_changes_nothing()
    {
        // The slot objects are fetched once and read after every skin change, so the skeleton has
        // to update its slots in place rather than replace them.
        var skeleton = new Skeleton(TestRigs.Load());
        var head = skeleton.FindSlot("head");
        var mouth = skeleton.FindSlot("mouth");

        skeleton.SetSkin("2");
        Assert.Equal("test/head-dark", head.Attachment.Art);
        Assert.Equal("test/smile-dark", mouth.Attachment.Art);

        // A failed SetSkin returns false and keeps skin "2" together with the pieces it shows.
        Assert.False(skeleton.SetSkin("9"));
        Assert.Equal("2", skeleton.Skin.Name);
        Assert.Equal("test/head-dark", head.Attachment.Art);

        // Skin "1" has no entry for the mouth, so the dark smile must give way to the default one
        // rather than stay behind.
        skeleton.SetSkin("1");
        Assert.Equal("test/head-light", head.Attachment.Art);
        Assert.Equal("test/smile", mouth.Attachment.Art);
    }

    [Fact]
    public void Set_attachment_follows_the_rules_for_empty_and_unknown_names()
    {
        var skeleton = new Skeleton(TestRigs.Load());
        var mouth = skeleton.FindSlot("mouth");

        Assert.False(skeleton.SetAttachment("", "open"));      // no slot: nothing
        Assert.False(skeleton.SetAttachment(null, "open"));
        Assert.False(skeleton.SetAttachment("nose", "open"));
        Assert.Equal("smile", mouth.AttachmentName);

        Assert.True(skeleton.SetAttachment("mouth", ""));       // empty name: shows nothing
        Assert.Null(mouth.Attachment);
        Assert.True(skeleton.SetAttachment("mouth", "open"));
        Assert.Equal("test/open", mouth.Attachment.Art);

        // Two kinds of false have to be told apart: an unknown slot leaves the skeleton as it was,
        // while an unknown piece in a known slot empties that slot.
        Assert.False(skeleton.SetAttachment("mouth", "grin"));  // no such piece: empty, and said so
        Assert.Null(mouth.Attachment);
    }

    [Fact]
    public void Setup_pose_restores_attachments_tints_and_bones()
    {
        var skeleton = new Skeleton(TestRigs.Load());
        var hand = skeleton.FindSlot("hand");
        Assert.Null(hand.Attachment);                  // hand starts empty
        Assert.Equal(0.5f, hand.Color.A, 2);

        // Disturbs one thing of each kind (a filled slot, an emptied slot, a tint and a bone) so
        // that the reset has something to undo everywhere.
        skeleton.SetAttachment("hand", "hand");
        skeleton.SetAttachment("mouth", null);
        hand.Color = Playhouse.Engine.Rendering.Color.White;
        skeleton.FindBone("arm").Rotation = 33;

        skeleton.SetToSetupPose();
        Assert.Null(hand.Attachment);
        Assert.Equal("smile", skeleton.FindSlot("mouth").AttachmentName);
        Assert.Equal(0.5f, hand.Color.A, 2);
        // Rotation is a local value, so no world update is needed before reading it.
        Assert.Equal(-90f, skeleton.FindBone("arm").Rotation);
    }
}
