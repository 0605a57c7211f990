/*
 * Drives a door built from several rigs as if it were one. Awake builds a renderer for each part,
 * InitAnimationData measures the longest opening and closing among them, and On_Ready_Update_UI
 * plays the step and schedules its end by that longest time. LateUpdate keeps the parts on the
 * sorting layer and order of the door's own rig. The durations must be measured before a tapped
 * step runs, since they set its delay.
 */
using Playhouse.Engine.Rig;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Objects;

/// <summary>One part of a door made of several animated parts (a wardrobe's two wings): its rig and its four animations.</summary>
public sealed class DoorAnimData
{
    /// <summary>The part's rig by name, drawn at <see cref="m_Offset"/> from the door's rig node.</summary>
    public string m_Rig_Name;
    public Vector2 m_Offset;
    /// <summary>
    /// The names read from state to state: openClose goes from open to closed, so it is the closing
    /// movement, and closeOpen is the opening one.
    /// </summary>
    public string openCloseAnimString = "close";
    public string closeOpenAnimString = "open";
    public string openAnimString = "open-idle";
    public string closeAnimString = "close-idle";

    public RigRenderer doorAnim;
}

/// <summary>A door whose parts move together: every part plays its own animation of the same step; the step ends with the slowest part.</summary>
public class Multi_Door_Anim_Click : Door_Anim_Click
{
    public List<DoorAnimData> doorDatas = new();

    protected override void Awake()
    {
        base.Awake();
        var node = m_Rig_Node ?? Node;
        for (int i = 0; i < doorDatas.Count; i++)
        {
            var part = doorDatas[i];
            // A part that already has a renderer keeps it, and one without a rig name gets none;
            // the later loops skip parts whose renderer is null.
            if (part == null || part.doorAnim != null || string.IsNullOrEmpty(part.m_Rig_Name)) continue;
            var holder = new Node("Rig_" + i) { LocalPosition = new Vector3(part.m_Offset, 0) };
            holder.SetParent(node, false);
            part.doorAnim = holder.AddComponent<RigRenderer>();
            if (!part.doorAnim.Load(part.m_Rig_Name)) Log.Warning($"======> Multi_Door_Anim_Click : rig {part.m_Rig_Name} of {Node.Name} does not load");
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (m_Rig == null) return;
        foreach (var part in doorDatas)
        {
            if (part?.doorAnim == null) continue;
            part.doorAnim.SortingLayerName = m_Rig.SortingLayerName;
            part.doorAnim.SortingOrder = m_Rig.SortingOrder;
        }
    }

    public override void InitAnimationData()
    {
        timeToOpenDoorMax = 0f;
        timeToCloseDoorMax = 0f;
        foreach (var part in doorDatas)
        {
            if (part?.doorAnim == null) continue;
            // Two wings that open in 0.4 and 0.7 seconds give 0.7; with no usable part both times
            // stay 0.
            timeToOpenDoorMax = MathF.Max(timeToOpenDoorMax, part.doorAnim.GetDuration(part.closeOpenAnimString));
            timeToCloseDoorMax = MathF.Max(timeToCloseDoorMax, part.doorAnim.GetDuration(part.openCloseAnimString));
        }
    }

    public override void On_Ready_Update_UI(bool is_From_Start)
    {
        // A tap during a running step must cancel its pending end, or the old Anim_Open_Done or
        // Anim_Close_Done would fire in the middle of the new step.
        m_Tween_Delay_Anim?.Kill();
        m_Tween_Delay_Anim = null;
        bool open = m_Status_Object == Status_Object.On;
        Show_Objects_Of_State(open);
        // At the start the door goes straight to its end state, with no movement, delay or sound.
        if (is_From_Start)
        {
            if (open) Anim_Open_Done();
            else Anim_Close_Done();
            return;
        }
        if (open)
        {
            PlayOpenAnim();
            m_Tween_Delay_Anim = Host.Tweens.DelayedCall(timeToOpenDoorMax, Anim_Open_Done).SetTarget(Node);
            Object_Sound.Play(m_SoundOpenName);
        }
        else
        {
            PlayCloseAnim();
            m_Tween_Delay_Anim = Host.Tweens.DelayedCall(timeToCloseDoorMax, Anim_Close_Done).SetTarget(Node);
            Object_Sound.Play(m_SoundCloseName);
        }
    }

    private void Play_All(Func<DoorAnimData, string> name, bool loop)
    {
        foreach (var part in doorDatas)
            part?.doorAnim?.SetAnimation(name(part), loop);
    }

    public override void PlayCloseAnim() => Play_All(p => p.openCloseAnimString, false);
    public override void PlayOpenAnim() => Play_All(p => p.closeOpenAnimString, false);
    public override void PlayOpenIdleAnim() => Play_All(p => p.openAnimString, true);
    public override void PlayCloseIdleAnim() => Play_All(p => p.closeAnimString, true);
}
