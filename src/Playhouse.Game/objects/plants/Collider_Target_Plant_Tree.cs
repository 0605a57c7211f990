namespace Playhouse.Game.Objects;

/// <summary>The zone over a pot where a seed bag or the watering can is held to sow or water it.</summary>
public class Collider_Target_Plant_Tree : Component
{
    public Plant_Tree_Controller m_Plant_Tree_Controller;

    protected override void Awake() => m_Plant_Tree_Controller ??= GetComponentInParent<Plant_Tree_Controller>();

    public Plant_Tree_Controller Get_Plant_Tree_Controller() => m_Plant_Tree_Controller;
}
