using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Rig;

/// <summary>
/// A slot of a live skeleton: the tint it draws with and the attachment it shows. The slot keeps the
/// attachment's name and looks the piece up through the skeleton's skins, so a skin change shows the
/// new skin's piece of the same name without anyone re-assigning it.
/// </summary>
public sealed class Slot
{
    private readonly Skeleton _skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        _skeleton = skeleton;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public int Index => Data.Index;

    public Color Color { get; set; }

    /// <summary>The name asked for, even when the current skins have no such piece.</summary>
    public string AttachmentName { get; private set; }

    /// <summary>The piece drawn, or null when the slot shows nothing.</summary>
    public RegionAttachment Attachment { get; private set; }

    /// <summary>Shows the named attachment (null or empty: nothing). False when no skin has it; the slot then shows nothing.</summary>
    internal bool SetAttachmentName(string name)
    {
        AttachmentName = string.IsNullOrEmpty(name) ? null : name;
        return Resolve();
    }

    internal bool Resolve()
    {
        Attachment = AttachmentName == null ? null : _skeleton.GetAttachment(Data.Index, AttachmentName);
        return AttachmentName == null || Attachment != null;
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachmentName(Data.AttachmentName);
    }

    public override string ToString() => $"{Name}: {AttachmentName ?? "-"}";
}
