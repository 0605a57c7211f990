namespace Playhouse.Engine.Rig;

/// <summary>
/// One bone of a rig as authored: its parent and its setup pose relative to the parent, in rig units
/// (the same world units as the scene: 1 = 100 reference pixels). Rotation in degrees, counter-clockwise.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }

    /// <summary>Null for a root bone. Parents always come before their children in <see cref="RigData.Bones"/>.</summary>
    public BoneData Parent { get; }

    public float X { get; internal set; }
    public float Y { get; internal set; }
    public float Rotation { get; internal set; }
    public float ScaleX { get; internal set; } = 1f;
    public float ScaleY { get; internal set; } = 1f;

    public override string ToString() => Name;
}
