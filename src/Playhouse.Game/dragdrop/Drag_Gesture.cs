namespace Playhouse.Game.DragDrop;

/// <summary>
/// One gesture of the finger, from the press to the end of its release: what it took, where it may land,
/// where it came from, and the small facts the release decides by. The controller holds the gesture in
/// progress; a second object that must find a place while the finger carries the first gets a gesture of
/// its own, so the carried one is left exactly as it was.
/// <para>
/// The objects it names are room objects that can be destroyed at any time (eaten, thrown away, their
/// scene closing): a destroyed one reads as none.
/// </para>
/// </summary>
public sealed class Drag_Gesture
{
    private Base_Object _start;
    private Base_Object _drop;
    private Base_Object _previousDrop;
    private Base_Object _parentStart;

    /// <summary>The object the press took (the start target).</summary>
    public Base_Object Start { get => Live(_start); set => _start = value; }

    /// <summary>Where it would land now (the drop target).</summary>
    public Base_Object Drop { get => Live(_drop); set => _drop = value; }

    /// <summary>The drop target of the last carry step, whose layer the carried object took.</summary>
    public Base_Object Previous_Drop { get => Live(_previousDrop); set => _previousDrop = value; }

    /// <summary>What held the start target when it was taken (its parent object, or the character holding it).</summary>
    public Base_Object Parent_Start { get => Live(_parentStart); set => _parentStart = value; }

    /// <summary>The pointer in the world at the press.</summary>
    public Vector3 Pointer_At;

    /// <summary>From the start target's anchor to the pointer, kept while carrying.</summary>
    public Vector3 Grab_Offset;

    public bool Is_Down;
    public bool Is_Moving;
    public float Time_Down;

    /// <summary>The hold check found the press still down: a lift, not a tap.</summary>
    public bool Is_Clicked;

    /// <summary>Between the press and the end of its release: a second press is not a new gesture.</summary>
    public bool Is_Releasing;

    /// <summary>The gesture's one interaction report is still to be sent.</summary>
    public bool Log_Pending;

    /// <summary>A slider has sounded its rail end and stays quiet until it leaves it.</summary>
    public bool Slide_Sound_Latched;

    public bool Has_Door;
    public int Saves;
    public ITile_Character Tile_Character;
    public IClothes_Drag Clothes;
    public Type_Direction Bound = Type_Direction.None;
    public bool Can_Eat_Food;

    /// <summary>The landing in progress was asked to look at a dinner table once more (a drop onto a table that came back to the plain drop).</summary>
    public bool Check_Table_Again;

    // The hand offer of the landing in progress, looked for once by whichever landing handler asks first.
    internal bool Hand_Offer_Known;
    internal Hand_Offer Hand_Offer;

    /// <summary>A gesture that starts from this one's facts (a nested placement reads them, and changes only its own).</summary>
    public Drag_Gesture Copy() => (Drag_Gesture)MemberwiseClone();

    private static Base_Object Live(Base_Object o) => o != null && !o.IsDestroyed ? o : null;
}
