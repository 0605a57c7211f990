namespace Playhouse.Engine.Physics;

/// <summary>Bit masks over the 32 physics layers (bit n = layer n), as queries take them.</summary>
public static class LayerMask
{
    public const int All = ~0;
    public const int None = 0;

    /// <summary>The mask of the given layers; numbers outside 0-31 are ignored.</summary>
    public static int Of(params int[] layers)
    {
        int mask = 0;
        if (layers == null) return mask;
        foreach (var layer in layers)
            if ((uint)layer <= 31) mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (uint)layer <= 31 && (mask & (1 << layer)) != 0;
}
