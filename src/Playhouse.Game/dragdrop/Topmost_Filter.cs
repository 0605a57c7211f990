namespace Playhouse.Game.DragDrop;

/// <summary>
/// The running "drawn on top" choice among candidates taken in hit order: a candidate replaces the best so
/// far unless it lies below it by layer rank, by order, by anchor height or by depth (a larger z is
/// farther). A candidate as high as the best on all four replaces it, so full ties keep the later one.
/// Searches that do not rank by layer and order offer the same layer and order for every candidate.
/// </summary>
public struct Topmost_Filter
{
    private int _layer;
    private int _order;
    private float _y;
    private float _z;

    public Base_Object Best { get; private set; }

    public static Topmost_Filter Start() => new()
    {
        _layer = int.MinValue,
        _order = int.MinValue,
        _y = float.NegativeInfinity,
        _z = float.PositiveInfinity,
    };

    /// <summary>Offers <paramref name="candidate"/> ranked by its layer, its order with its group's, its anchor height and depth.</summary>
    public bool Offer_Drawn(Base_Object candidate) =>
        Offer(candidate, candidate.Get_Sorting_Layer(), candidate.Get_Order_In_Layer(true));

    /// <summary>Offers <paramref name="candidate"/> ranked by anchor height and depth only.</summary>
    public bool Offer_Placed(Base_Object candidate) => Offer(candidate, 0, 0);

    private bool Offer(Base_Object candidate, int layer, int order)
    {
        float y = candidate.Get_Pos_Y_Anchor();
        float z = candidate.Get_Pos_Z_Check_Order(false);
        if (layer < _layer || order < _order || y < _y || z > _z) return false;
        _layer = layer;
        _order = order;
        _y = y;
        _z = z;
        Best = candidate;
        return true;
    }
}
