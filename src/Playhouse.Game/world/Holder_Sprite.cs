namespace Playhouse.Game.World;

/// <summary>
/// The scene-wide node under which room pictures are drawn when they are not inside a parent's sorting
/// group. Pictures leave their objects' trees so that a carried object can be drawn above everything.
/// </summary>
public sealed class Holder_Sprite : Singleton<Holder_Sprite>
{
    public static Node Get_Node() => Instance?.Node;
}
