using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Rig;

/// <summary>
/// Shows a rig on its node: owns the <see cref="Skeleton"/> and the animation track, advances them each
/// frame on the host's clock (in Update) and hands the renderer the posed attachments.
/// <para>
/// A rig is a <see cref="Renderer"/>: it sorts as ONE item at (sorting layer, order, node z), exactly
/// like a sprite with that layer and order, and within that item draws its posed attachments in slot
/// order, back to front. Nothing else can fall between two slots of the rig:
/// a held object at order + 1 draws over the whole character, characters in a tray list (orders
/// 1, 2, 3…) never interleave, and inside a sorting group or on a screen canvas the rig is one element
/// sorted like any other.
/// </para>
/// </summary>
public sealed class RigRenderer : Renderer
{
    // Every attachment art piece is drawn centred on its offset, whatever pivot its SVG declares.
    private static readonly Vector2 s_centre = new(0.5f, 0.5f);

    private RigData _data;
    private RigDrawItem[] _items = System.Array.Empty<RigDrawItem>();
    private RegionAttachment[] _itemAttachments = System.Array.Empty<RegionAttachment>();
    private float _timeScale = 1f;

    /// <summary>The rig shown. Setting it builds a fresh skeleton in the setup pose with an empty track.</summary>
    public RigData Data
    {
        get => _data;
        set
        {
            if (ReferenceEquals(value, _data)) return;
            if (State != null)
            {
                State.Event -= OnStateEvent;
                State.Complete -= OnStateComplete;
            }
            _data = value;
            if (value == null)
            {
                Skeleton = null;
                State = null;
                return;
            }
            Skeleton = new Skeleton(value);
            State = new RigAnimationState(value) { TimeScale = _timeScale };
            State.Event += OnStateEvent;
            State.Complete += OnStateComplete;
            EnsureItems(value.Slots.Count);
        }
    }

    /// <summary>Shows the named rig of content/rig (see <see cref="RigLibrary"/>); false, and no rig, when it cannot be read.</summary>
    public bool Load(string rigName)
    {
        Data = RigLibrary.Get(rigName);
        return Data != null;
    }

    /// <summary>Null until <see cref="Data"/> is set.</summary>
    public Skeleton Skeleton { get; private set; }
    public RigAnimationState State { get; private set; }
    public TrackEntry Current => State?.Current;

    /// <summary>Hidden rigs still animate (a character in the tray waits hidden for a moment before it shows).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Advance on unscaled time (interface rigs keep moving while the game is slowed or paused).</summary>
    public bool UseUnscaledTime { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            _timeScale = value;
            if (State != null) State.TimeScale = value;
        }
    }

    /// <summary>Tint over the whole rig (fades).</summary>
    public Color Color
    {
        get => Skeleton?.Color ?? Color.White;
        set
        {
            if (Skeleton != null) Skeleton.Color = value;
        }
    }

    /// <summary>Raised for every user event of the animations played on this rig.</summary>
    public event Action<TrackEntry, RigEvent> Event;

    /// <summary>Raised whenever an animation of this rig completes (see <see cref="TrackEntry.Complete"/>).</summary>
    public event Action<TrackEntry> Complete;

    // ----- playback -------------------------------------------------------------------------------

    /// <summary>Plays an animation from its start on the one track; null without a rig.</summary>
    public TrackEntry SetAnimation(string name, bool loop) => State?.SetAnimation(name, loop);

    public void ClearTrack() => State?.ClearTrack();

    /// <summary>Length in seconds of the named animation; 0 without a rig or such an animation.</summary>
    public float GetDuration(string animationName) => _data?.GetDuration(animationName) ?? 0f;

    public bool HasAnimation(string animationName) => _data?.FindAnimation(animationName) != null;

    public bool SetSkin(string skinName) => Skeleton != null && Skeleton.SetSkin(skinName);
    public bool SetAttachment(string slotName, string attachmentName) => Skeleton != null && Skeleton.SetAttachment(slotName, attachmentName);
    public bool SetSlotColor(string slotName, Color color) => Skeleton != null && Skeleton.SetSlotColor(slotName, color);

    /// <summary>Bones and slots back to the setup pose, now.</summary>
    public void SetToSetupPose()
    {
        if (Skeleton == null) return;
        Skeleton.SetToSetupPose();
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>
    /// Moves the track on by <paramref name="delta"/> seconds, poses the skeleton and raises the events
    /// and completions due. The frame loop calls it from Update; tools and tests may call it directly.
    /// </summary>
    public void Advance(float delta)
    {
        var state = State;
        var skeleton = Skeleton;
        if (state == null) return;
        state.Update(delta);
        state.Apply(skeleton);
        // A listener may have swapped the rig; the new one is posed next frame.
        if (ReferenceEquals(skeleton, Skeleton)) skeleton.UpdateWorldTransform();
    }

    public override int UpdateOrder => FrameOrder.RigPose;

    protected internal override void Update()
    {
        var time = Time;
        Advance(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    private void OnStateEvent(TrackEntry entry, RigEvent e) => Event?.Invoke(entry, e);
    private void OnStateComplete(TrackEntry entry) => Complete?.Invoke(entry);

    // ----- drawing --------------------------------------------------------------------------------

    /// <summary>The node's transform as a 2D affine map (x, y; depth is the node's z).</summary>
    public Matrix3x2 NodeTransform
    {
        get
        {
            if (Node == null) return Matrix3x2.Identity;
            var m = Node.LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>
    /// The attachments as posed now, back to front, placed by the node's current transform. The span
    /// is valid until the next call; nothing is allocated. Fully transparent slots are left out.
    /// </summary>
    public ReadOnlySpan<RigDrawItem> GetDrawItems() => GetDrawItems(NodeTransform);

    /// <summary>As <see cref="GetDrawItems()"/>, placed by <paramref name="parent"/> instead of the node's transform.</summary>
    public ReadOnlySpan<RigDrawItem> GetDrawItems(Matrix3x2 parent)
    {
        int n = Pose(parent);
        return new ReadOnlySpan<RigDrawItem>(_items, 0, n);
    }

    private int Pose(in Matrix3x2 parent)
    {
        var skeleton = Skeleton;
        if (skeleton == null) return 0;
        var slots = skeleton.Slots;
        EnsureItems(slots.Count);
        var tint = skeleton.Color;
        int n = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var att = slot.Attachment;
            if (att == null) continue;
            var color = tint * slot.Color * att.Color;
            if (color.A <= 0f) continue;
            _itemAttachments[n] = att;
            _items[n++] = new RigDrawItem(att.Art, att.LocalTransform * slot.Bone.WorldTransform * parent, color, i);
        }
        return n;
    }

    private void EnsureItems(int count)
    {
        if (_items.Length >= count) return;
        _items = new RigDrawItem[count];
        _itemAttachments = new RegionAttachment[count];
    }

    /// <summary>
    /// The posed attachments, back to front, as one unit in the sort. The skeleton was posed in Update;
    /// this only places it, so a hidden or off-layer rig costs nothing more than its animation.
    /// </summary>
    protected internal override void Emit(DrawList list, in Matrix3x2 localToScreen)
    {
        if (!Visible) return;
        int n = Pose(localToScreen);
        var catalog = list.Catalog;
        for (int i = 0; i < n; i++)
        {
            ref readonly var item = ref _items[i];
            var piece = _itemAttachments[i].ResolvePiece(catalog);
            if (piece != null) list.AddPiece(piece, item.Transform, item.Color, s_centre);
        }
    }

    /// <summary>Where a bone is now, in the space of the node's parent chain (world for a room rig); null for an unknown bone.</summary>
    public Vector3? GetBoneWorldPosition(string boneName)
    {
        var bone = Skeleton?.FindBone(boneName);
        if (bone == null) return null;
        var p = Vector2.Transform(bone.WorldPosition, NodeTransform);
        return new Vector3(p.X, p.Y, Node?.Position.Z ?? 0f);
    }
}
