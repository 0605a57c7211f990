namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>The clockwise angle of <paramref name="value"/> on a dial of <paramref name="range"/>, as a z rotation: 360 − value / range × 360.</summary>
    public static float Calculator_Angle_360(float value, float range) => range == 0f ? 0f : 360f - value / range * 360f;
}
