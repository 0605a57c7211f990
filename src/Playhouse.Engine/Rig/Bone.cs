using System.Numerics;

namespace Playhouse.Engine.Rig;

/// <summary>
/// A bone of a live skeleton: its current local pose (set by animations or code) and its transform in
/// skeleton space, worked out by <see cref="Skeleton.UpdateWorldTransform"/>. A child takes on its
/// parent's whole transform, so an unevenly scaled parent skews a turned child (a door leaf squashed
/// on its hinge squashes its handle with it).
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone Parent { get; }
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space (the rig node's local space).</summary>
    public Matrix3x2 WorldTransform { get; private set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => WorldTransform.Translation;

    /// <summary>Rotation in skeleton space, degrees (from the bone's x axis; skew ignored).</summary>
    public float WorldRotation
    {
        get
        {
            var m = WorldTransform;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
    }

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorldTransform()
    {
        // Same order as Node: scale, then turn, then move, then the parent's transform.
        float rad = Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var local = new Matrix3x2(
            ScaleX * cos, ScaleX * sin,
            -ScaleY * sin, ScaleY * cos,
            X, Y);
        WorldTransform = Parent != null ? local * Parent.WorldTransform : local;
    }

    public override string ToString() => Name;
}
