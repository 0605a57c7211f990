using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Rig;

/// <summary>
/// Keeps its node on a bone of a rig (a character's hand holder on the hand bone, so what it holds
/// moves with the arm). Runs in LateUpdate, after every rig has been posed and tweens have moved the
/// rig's node. The follower's own z is kept: depth is decided by the sorting rules, not by the bone.
/// </summary>
public sealed class BoneFollower : Component
{
    public RigRenderer Rig { get; set; }
    public string BoneName { get; set; }

    /// <summary>Also turn with the bone (off by default: held things stay upright).</summary>
    public bool FollowRotation { get; set; }

    public override int UpdateOrder => FrameOrder.BoneFollow;

    protected internal override void LateUpdate() => Follow();

    /// <summary>Moves the node onto the bone now.</summary>
    public void Follow()
    {
        var rig = Rig;
        if (!IsAlive(rig) || rig.Skeleton == null || Node == null) return;
        var bone = rig.Skeleton.FindBone(BoneName);
        if (bone == null) return;
        var p = Vector2.Transform(bone.WorldPosition, rig.NodeTransform);
        Node.Position = new Vector3(p.X, p.Y, Node.Position.Z);
        if (FollowRotation) Node.Rotation = (rig.Node?.Rotation ?? 0f) + bone.WorldRotation;
    }
}
