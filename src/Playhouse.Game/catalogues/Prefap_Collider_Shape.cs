namespace Playhouse.Game.Catalogues;

/// <summary>The shape of a template collider.</summary>
public enum Prefap_Collider_Shape
{
    Box = 0,
    Polygon = 1,
}
