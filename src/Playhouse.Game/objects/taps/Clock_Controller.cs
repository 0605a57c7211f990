/*
 * Reads Host.Clock, turns the hands and books the next reading one second later, so each Tick
 * keeps the chain going. Start or a later enable begins the chain; OnDisable kills the pending
 * call and so ends it.
 */
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Objects;

/// <summary>The wall clock: its hands show the machine's own time, moved on once a second.</summary>
public class Clock_Controller : Component
{
    public Node m_Hour_Hand;
    public Node m_Minute_Hand;

    public float curr_minute;
    public float curr_hour;
    public Tween m_Tween_Loop_Second;

    private bool _started;

    protected override void Start()
    {
        _started = true;
        Tick();
    }

    protected override void OnEnable()
    {
        if (_started) Tick();
    }

    protected override void OnDisable()
    {
        m_Tween_Loop_Second?.Kill();
        m_Tween_Loop_Second = null;
    }

    private void Tick()
    {
        Show_Time(Host.Clock());
        // Drops a call still pending, so two chains never run side by side.
        m_Tween_Loop_Second?.Kill();
        m_Tween_Loop_Second = Host.Tweens.DelayedCall(1f, Tick, unscaled: true).SetTarget(Node);
    }

    /// <summary>Turns the hands to <paramref name="time"/> (clockwise from twelve).</summary>
    public void Show_Time(DateTime time)
    {
        // At 15:30:30 the minute is 30.5 and the hour (15 + 0.5) % 12 = 3.5, so both hands creep
        // between marks.
        curr_minute = time.Minute + time.Second / 60f;
        curr_hour = (time.Hour + time.Minute / 60f) % 12f;
        if (m_Hour_Hand != null) m_Hour_Hand.LocalEulerAngles = new Vector3(0, 0, Utils.Calculator_Angle_360(curr_hour, 12f));
        if (m_Minute_Hand != null) m_Minute_Hand.LocalEulerAngles = new Vector3(0, 0, Utils.Calculator_Angle_360(curr_minute, 60f));
    }
}
