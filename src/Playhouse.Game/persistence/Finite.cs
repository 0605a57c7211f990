namespace Playhouse.Game.Persistence;

/// <summary>
/// Stored numbers as the game can use them. The store hands back whatever was written, and a NaN or an
/// infinity from a damaged file would reach a node's transform and stop whatever reads it: such a value
/// reads as the caller's default instead.
/// </summary>
public static class Finite
{
    public static float Or(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    public static Vector2 Or(Vector2 value, Vector2 fallback) => Is(value) ? value : fallback;

    public static Vector3 Or(Vector3 value, Vector3 fallback) => Is(value) ? value : fallback;

    public static bool Is(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool Is(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
