using Playhouse.Engine.Core;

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
    /// <summary>Places in <see cref="Collider2D.Contacts"/> of A and of B, so a contact ends without a search.</summary>
    public int IndexInA = -1;
    public int IndexInB = -1;
    public bool StayA;
    public bool StayB;

    public Collider2D Other(Collider2D self) => self == A ? B : A;

    /// <summary>Joins the contact lists of both colliders.</summary>
    public void Link()
    {
        IndexInA = A.Contacts.Count;
        A.Contacts.Add(this);
        IndexInB = B.Contacts.Count;
        B.Contacts.Add(this);
    }

    /// <summary>
    /// Leaves both contact lists, each by moving its last entry into the freed place: a collider touching
    /// hundreds of others (a floor under a room full of things) ends each contact in constant time.
    /// </summary>
    public void Unlink()
    {
        TakeOut(A, IndexInA);
        TakeOut(B, IndexInB);
        IndexInA = IndexInB = -1;
    }

    private static void TakeOut(Collider2D c, int index)
    {
        var list = c.Contacts;
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        if (moved.A == c) moved.IndexInA = index;
        else moved.IndexInB = index;
        list.RemoveAt(last);
    }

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

/// <summary>
/// One call to make. The bodies' nodes are taken when the event is found: a collider torn down at the end
/// of the frame has lost its parent by the time its exit goes out.
/// </summary>
internal readonly record struct TriggerEvent(TriggerEventKind Kind, Collider2D A, Collider2D B, long Key, Node BodyNodeA, Node BodyNodeB)
{
    public static TriggerEvent Of(TriggerEventKind kind, TriggerContact contact) =>
        new(kind, contact.A, contact.B, contact.Key, BodyNodeOf(contact.A), BodyNodeOf(contact.B));

    /// <summary>The attached body's node when it is not the collider's own, else null.</summary>
    public static Node BodyNodeOf(Collider2D c)
    {
        var body = c.FindAttachedBody();
        return body != null && body.Node != c.Node ? body.Node : null;
    }
}
