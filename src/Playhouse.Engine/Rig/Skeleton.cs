using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Rig;

/// <summary>
/// A live instance of a rig: bones in their current pose, slots with their tints and attachments, and
/// the selected skin. Animations pose it through <see cref="RigAnimationState"/>; code may also set
/// bones, attachments and tints directly (the character controller does, for clothes and colours).
/// After changing bones by hand, call <see cref="UpdateWorldTransform"/>.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(RigData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        _bones = new Bone[data.Bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            var bd = data.Bones[i];
            _bones[i] = new Bone(bd, bd.Parent != null ? _bones[bd.Parent.Index] : null);
        }
        _slots = new Slot[data.Slots.Count];
        for (int i = 0; i < _slots.Length; i++)
        {
            var sd = data.Slots[i];
            _slots[i] = new Slot(sd, _bones[sd.Bone.Index], this);
        }
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public RigData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The selected skin, or null when only the default skin is used.</summary>
    public RigSkin Skin { get; private set; }

    /// <summary>Multiplies every slot's tint (fades the whole rig).</summary>
    public Color Color { get; set; } = Color.White;

    public Bone FindBone(string name) => Data.FindBoneIndex(name) is var i and >= 0 ? _bones[i] : null;
    public Slot FindSlot(string name) => Data.FindSlotIndex(name) is var i and >= 0 ? _slots[i] : null;

    /// <summary>
    /// Selects a skin by name. False, and the skin unchanged, when the rig has none by that name (the
    /// caller picks its fallback: characters fall back to skin "1").
    /// </summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null) return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>Selects a skin (null: the default skin alone). Every slot re-reads its piece through the new skin.</summary>
    public void SetSkin(RigSkin skin)
    {
        if (skin == Data.DefaultSkin) skin = null;
        if (skin == Skin) return;
        Skin = skin;
        foreach (var s in _slots) s.Resolve();
    }

    /// <summary>The named piece for a slot: from the selected skin, else from the default skin, else null.</summary>
    public RegionAttachment GetAttachment(int slotIndex, string attachmentName)
    {
        if (attachmentName == null) return null;
        return Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin.GetAttachment(slotIndex, attachmentName);
    }

    /// <summary>
    /// Shows an attachment in a slot. An empty or unknown slot name does nothing (false); an empty
    /// attachment name empties the slot; a name no skin holds empties the slot too and answers false.
    /// </summary>
    public bool SetAttachment(string slotName, string attachmentName)
    {
        if (string.IsNullOrEmpty(slotName)) return false;
        var slot = FindSlot(slotName);
        if (slot == null)
        {
            Log.Warning($"Rig {Data.Name}: no slot '{slotName}' for attachment '{attachmentName}'.");
            return false;
        }
        if (slot.SetAttachmentName(attachmentName)) return true;
        Log.Warning($"Rig {Data.Name}: slot '{slotName}' has no attachment '{attachmentName}' in skin '{Skin?.Name ?? RigSkin.DefaultName}' or the default skin.");
        return false;
    }

    /// <summary>Sets a slot's tint; false for an unknown slot.</summary>
    public bool SetSlotColor(string slotName, Color color)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return false;
        slot.Color = color;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots) s.SetToSetupPose();
    }

    /// <summary>Works out every bone's skeleton-space transform from the current local poses (parents first).</summary>
    public void UpdateWorldTransform()
    {
        foreach (var b in _bones) b.UpdateWorldTransform();
    }
}
