namespace Playhouse.Engine.Rig;

/// <summary>
/// A rig as loaded from content/rig: bones, slots, skins and animations. Read-only and shared by every
/// skeleton built from it (one door rig serves every door of a kind).
/// </summary>
public sealed class RigData
{
    private readonly BoneData[] _bones;
    private readonly SlotData[] _slots;
    private readonly Dictionary<string, int> _boneIndex;
    private readonly Dictionary<string, int> _slotIndex;
    private readonly Dictionary<string, RigSkin> _skins;
    private readonly Dictionary<string, RigAnimation> _animations;

    internal RigData(string name, BoneData[] bones, SlotData[] slots, Dictionary<string, RigSkin> skins,
        Dictionary<string, RigAnimation> animations, IReadOnlyList<string> warnings)
    {
        Name = name;
        _bones = bones;
        _slots = slots;
        _skins = skins;
        _animations = animations;
        Warnings = warnings;
        _boneIndex = new Dictionary<string, int>(bones.Length, StringComparer.Ordinal);
        foreach (var b in bones) _boneIndex[b.Name] = b.Index;
        _slotIndex = new Dictionary<string, int>(slots.Length, StringComparer.Ordinal);
        foreach (var s in slots) _slotIndex[s.Name] = s.Index;
        if (!_skins.TryGetValue(RigSkin.DefaultName, out var def))
        {
            def = new RigSkin(RigSkin.DefaultName);
            _skins[RigSkin.DefaultName] = def;
        }
        DefaultSkin = def;
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => _bones;

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots => _slots;

    public RigSkin DefaultSkin { get; }
    public IReadOnlyCollection<RigSkin> Skins => _skins.Values;
    public IReadOnlyCollection<RigAnimation> Animations => _animations.Values;

    /// <summary>What the loader skipped or repaired; empty for clean content. The content check reports these.</summary>
    public IReadOnlyList<string> Warnings { get; }

    public int FindBoneIndex(string name) => name != null && _boneIndex.TryGetValue(name, out var i) ? i : -1;
    public int FindSlotIndex(string name) => name != null && _slotIndex.TryGetValue(name, out var i) ? i : -1;
    public BoneData FindBone(string name) => FindBoneIndex(name) is var i and >= 0 ? _bones[i] : null;
    public SlotData FindSlot(string name) => FindSlotIndex(name) is var i and >= 0 ? _slots[i] : null;
    public RigSkin FindSkin(string name) => name != null && _skins.TryGetValue(name, out var s) ? s : null;
    public RigAnimation FindAnimation(string name) => name != null && _animations.TryGetValue(name, out var a) ? a : null;

    /// <summary>Length in seconds of the named animation; 0 when the rig has none by that name.</summary>
    public float GetDuration(string animationName) => FindAnimation(animationName)?.Duration ?? 0f;

    public override string ToString() => Name;
}
