namespace Playhouse.Engine.Physics;

/// <summary>An overlap in progress between two colliders, one of them a trigger.</summary>
internal sealed class TriggerContact
{
    public TriggerContact(Collider2D a, Collider2D b, long key)
    {
        A = a;
        B = b;
        Key = key;
    }

    public Collider2D A { get; }
    public Collider2D B { get; }

    /// <summary>The two registration numbers, smaller first: orders the calls of one step.</summary>
    public long Key { get; }

    public int ListIndex = -1;
    public bool StayA;
    public bool StayB;

    public Collider2D Other(Collider2D self) => self == A ? B : A;

    public static long KeyOf(Collider2D a, Collider2D b)
    {
        int x = a.WorldId, y = b.WorldId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }
}

internal enum TriggerEventKind
{
    Exit = 0,
    Enter = 1,
}

internal readonly record struct TriggerEvent(TriggerEventKind Kind, Collider2D A, Collider2D B, long Key);
