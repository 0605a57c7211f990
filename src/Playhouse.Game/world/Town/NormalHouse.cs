namespace Playhouse.Game.World;

/// <summary>The family's own house on the town map.</summary>
public sealed class NormalHouse : CityHouseBase
{
}
