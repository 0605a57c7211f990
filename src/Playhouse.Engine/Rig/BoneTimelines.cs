namespace Playhouse.Engine.Rig;

/// <summary>Turns a bone: each key's angle (degrees) is added to the bone's setup rotation.</summary>
public sealed class RotateTimeline : CurveTimeline
{
    private readonly float[] _angles;

    internal RotateTimeline(int boneIndex, float[] times, float[] angles, CurveKind[] curves, float[] bezier)
        : base(times, curves, bezier)
    {
        BoneIndex = boneIndex;
        _angles = angles;
    }

    public int BoneIndex { get; }

    internal override void Pose(Skeleton skeleton, float time)
    {
        int f = Locate(time, out float a);
        if (f < 0) return;
        float v = a == 0 ? _angles[f] : _angles[f] + (_angles[f + 1] - _angles[f]) * a;
        var bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation + v;
    }
}

/// <summary>A bone timeline whose keys are (x, y) pairs, interpolated together.</summary>
public abstract class BonePairTimeline : CurveTimeline
{
    private readonly float[] _xy;

    private protected BonePairTimeline(int boneIndex, float[] times, float[] xy, CurveKind[] curves, float[] bezier)
        : base(times, curves, bezier)
    {
        BoneIndex = boneIndex;
        _xy = xy;
    }

    public int BoneIndex { get; }

    internal override void Pose(Skeleton skeleton, float time)
    {
        int f = Locate(time, out float a);
        if (f < 0) return;
        int i = f * 2;
        float x = _xy[i], y = _xy[i + 1];
        if (a != 0)
        {
            x += (_xy[i + 2] - x) * a;
            y += (_xy[i + 3] - y) * a;
        }
        Apply(skeleton.Bones[BoneIndex], x, y);
    }

    private protected abstract void Apply(Bone bone, float x, float y);
}

/// <summary>Moves a bone: each key's (x, y) is added to the bone's setup position.</summary>
public sealed class TranslateTimeline : BonePairTimeline
{
    internal TranslateTimeline(int boneIndex, float[] times, float[] xy, CurveKind[] curves, float[] bezier)
        : base(boneIndex, times, xy, curves, bezier)
    {
    }

    private protected override void Apply(Bone bone, float x, float y)
    {
        bone.X = bone.Data.X + x;
        bone.Y = bone.Data.Y + y;
    }
}

/// <summary>Scales a bone: each key's (x, y) multiplies the bone's setup scale.</summary>
public sealed class ScaleTimeline : BonePairTimeline
{
    internal ScaleTimeline(int boneIndex, float[] times, float[] xy, CurveKind[] curves, float[] bezier)
        : base(boneIndex, times, xy, curves, bezier)
    {
    }

    private protected override void Apply(Bone bone, float x, float y)
    {
        bone.ScaleX = bone.Data.ScaleX * x;
        bone.ScaleY = bone.Data.ScaleY * y;
    }
}
