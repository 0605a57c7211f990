using Playhouse.Engine.Rendering;

namespace Playhouse.Game.World;

/// <summary>
/// Depth on the town map by place: lower things are drawn over higher ones, and at equal height things
/// further right over those further left. Cars ask again every tick; buildings and trees once.
/// </summary>
public sealed class MySortLayer : Component
{
    public bool isAutoReferenceSprite = true;
    public SpriteRenderer spriteRenderer;
    public Vector2 offset;

    public static int Order_At(Vector2 position, Vector2 offset) =>
        (int)MathF.Round(100f * (position.X + offset.X), MidpointRounding.ToEven)
        - (int)MathF.Round(1000f * (position.Y + offset.Y), MidpointRounding.ToEven);

    protected override void Awake()
    {
        if (isAutoReferenceSprite) spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Start() => UpdateSortLayer();

    public void UpdateSortLayer()
    {
        if (spriteRenderer == null) return;
        var p = Node.Position;
        spriteRenderer.SortingOrder = Order_At(new Vector2(p.X, p.Y), offset);
    }

    public void InitSortLayer()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        UpdateSortLayer();
    }
}
