namespace Playhouse.Game.Objects;

/// <summary>
/// A water tap (kitchen sink, washstand, bathtub): a tap turns it on and off; while on, water runs, the
/// sink's loop plays and the water's zone under the spout fills what is held there.
/// </summary>
public class WaterTap_Controller : Running_Water_Click
{
    public const string Sound_Loop = "Sink Loop";

    /// <summary>The water's trigger zone, live exactly while the tap runs.</summary>
    public Node m_Collider_Watering;
    public string m_Sound_Status_Open;
    public string m_Sound_Status_Close;

    protected override string Loop_Sound => Sound_Loop;

    protected override string Switch_Sound(bool is_On) => is_On ? m_Sound_Status_Open : m_Sound_Status_Close;

    protected override void On_Running_Shown(bool is_On) => m_Collider_Watering?.SetActive(is_On);
}
