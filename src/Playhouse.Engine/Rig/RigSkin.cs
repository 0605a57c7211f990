namespace Playhouse.Engine.Rig;

/// <summary>
/// A named set of attachments keyed by slot and attachment name. A skeleton looks an attachment up in
/// its current skin first and in the rig's "default" skin after, so a skin only holds what differs
/// (the skin tones "1", "2"... carry the body pieces; clothes live in "default").
/// </summary>
public sealed class RigSkin
{
    public const string DefaultName = "default";

    private readonly Dictionary<(int Slot, string Name), RegionAttachment> _attachments = new();

    internal RigSkin(string name) => Name = name;

    public string Name { get; }

    public int Count => _attachments.Count;

    public RegionAttachment GetAttachment(int slotIndex, string name)
    {
        if (name == null) return null;
        return _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;
    }

    /// <summary>Every (slot index, attachment) pair, for content checks.</summary>
    public IEnumerable<(int SlotIndex, RegionAttachment Attachment)> Entries()
    {
        foreach (var kv in _attachments) yield return (kv.Key.Slot, kv.Value);
    }

    internal void Add(int slotIndex, RegionAttachment attachment) => _attachments[(slotIndex, attachment.Name)] = attachment;

    public override string ToString() => Name;
}
