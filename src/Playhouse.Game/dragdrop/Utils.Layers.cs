namespace Playhouse.Game.Catalogues;

public static partial class Utils
{
    /// <summary>
    /// The rank of a sorting layer when two room objects are compared: higher is nearer. Names match
    /// exactly (case counts); every layer but the three scenery ones ranks 0.
    /// </summary>
    public static int Get_ID_Sorting_Layer(string name) => name switch
    {
        "Background_2" => -3,
        "Window" => -2,
        "Background" => -1,
        _ => 0,
    };

    /// <summary>How far back a layer sits, in z: larger is further away.</summary>
    public static int Convert_Z_Sorting_Layer(string layer_Name) => layer_Name switch
    {
        "Background_2" => 3000,
        "Window" => 2000,
        "Background" => 1000,
        _ => 0,
    };

    /// <summary>Depth from height: among sprites of equal layer and order, a lower object is nearer.</summary>
    public static float Z_From_Anchor_Y(float anchorY) => (anchorY + 10000f) / 10000f;

    /// <summary>The order of a leaf inside a grouped parent: ten orders per world unit of height.</summary>
    public static int Order_Of_Leaf_In_Group(int parentOrder, float anchorY) => parentOrder + 1000 - (int)(10f * anchorY);

    /// <summary>The town's order from position: lower over higher, then right over left. Halves go to even.</summary>
    public static int Order_From_Town_Position(Vector2 position, Vector2 offset) =>
        (int)Math.Round(100.0 * (position.X + offset.X), MidpointRounding.ToEven)
        - (int)Math.Round(1000.0 * (position.Y + offset.Y), MidpointRounding.ToEven);
}
