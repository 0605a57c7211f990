using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Rig;

/// <summary>
/// One slot as authored: the bone it rides on, its setup tint and the attachment it shows in the setup
/// pose. Slots are drawn in the order of <see cref="RigData.Slots"/>, first at the back.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; internal set; } = Color.White;

    /// <summary>Attachment name shown in the setup pose, or null for an empty slot.</summary>
    public string AttachmentName { get; internal set; }

    public override string ToString() => Name;
}
