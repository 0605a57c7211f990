/*
 * Houses share one static click event, so a single subscriber hears taps on all of them and gets
 * the house type with each. While enabled, a house listens to the town camera: each swipe step
 * adds to Wind_Value, which UpdateWinMaterial turns into a rotation. A zero step or the end of the
 * swipe starts the spring back, and isChangingToIdle shuts out further steps until that finishes
 * and the idle pulse restarts.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.World;

/// <summary>
/// A house on the town map: it breathes a little every 2 s to say "touch me", leans with a swipe of
/// the town and springs back, and tells the town when it is tapped.
/// </summary>
public class CityHouseBase : Component
{
    public const string windValueString = "_GrassManualAnim";
    /// <summary>How far a full lean turns the house (degrees).</summary>
    public const float Lean_Degrees = 6f;

    public static event Action<Type_House_In_Town> OnClickHouse;

    public SpriteRenderer m_HouseSprite;
    public Tween idleTween;
    public Tween playIdleTeen;
    public Tween m_Tween_ChangeStateToIdle;
    public bool isChangingToIdle;
    public Type_House_In_Town typeHouse = Type_House_In_Town.None;

    /// <summary>The lean, −1 … 1 (the wind value of the house's picture).</summary>
    public float Wind_Value { get; private set; }

    /// <summary>
    /// Filled in Awake and used by OnEnable and OnDisable, so a subclass that overrides Awake must
    /// call the base or the house never hears the swipes.
    /// </summary>
    private Action<float> _onDrag;
    private Action _onEnd;

    protected override void Awake()
    {
        m_HouseSprite ??= GetComponent<SpriteRenderer>();
        _onDrag = OnDragHomeCameraHandle;
        _onEnd = OnEndDragHomeCameraHandle;
    }

    protected override void OnEnable()
    {
        HomeCameraController.OnDragHomeCamera += _onDrag;
        HomeCameraController.OnEndDragHomeCamera += _onEnd;
    }

    protected override void Start() => PlayIdleAnimation();

    protected override void OnDisable()
    {
        // The camera's events are static and would otherwise keep calling, and keep alive, a house
        // that is gone.
        HomeCameraController.OnDragHomeCamera -= _onDrag;
        HomeCameraController.OnEndDragHomeCamera -= _onEnd;
        idleTween?.Kill();
        playIdleTeen?.Kill();
        m_Tween_ChangeStateToIdle?.Kill();
    }

    public void OnClickHouseButton()
    {
        // The first tap enters at once; later ones raise the event from the interstitial's
        // callback.
        if (DataSaved.Get_First_Time_Click_House())
        {
            DataSaved.Set_First_Time_Click_House(false);
            OnClickHouse?.Invoke(typeHouse);
            return;
        }
        var house = typeHouse;
        Monetisation.Show_Interstitial("enter_house", () => OnClickHouse?.Invoke(house));
    }

    public virtual void PlayIdleAnimation()
    {
        // The method re-arms itself every 2 s, so the old pulse and timer are killed first;
        // otherwise a call from ChangeStateToIdle would leave two chains running.
        idleTween?.Kill();
        playIdleTeen?.Kill();
        var node = m_HouseSprite?.Node ?? Node;
        idleTween = node.ScaleY(1.1f, 0.15f).SetEase(Ease.Linear)
            .OnComplete(() => idleTween = node.ScaleY(1f, 0.15f).SetEase(Ease.Linear));
        playIdleTeen = Host.Tweens.DelayedCall(2f, PlayIdleAnimation).SetTarget(Node);
    }

    public void ChangeStateToIdle()
    {
        if (isChangingToIdle) return;
        isChangingToIdle = true;
        m_Tween_ChangeStateToIdle?.Kill();
        // The elastic ease swings past 0, so the house rocks to the other side before it settles.
        m_Tween_ChangeStateToIdle = Host.Tweens.To(() => Wind_Value, UpdateWinMaterial, 0f, 0.5f)
            .SetDelay(0.3f)
            .SetEase(Ease.OutElastic)
            .SetTarget(Node)
            .OnComplete(() =>
            {
                PlayIdleAnimation();
                isChangingToIdle = false;
            });
    }

    /// <summary>Leans the house: −1 … 1 of a full lean, about its base.</summary>
    public void UpdateWinMaterial(float value)
    {
        // A non-finite value counts as upright. The lean is not clamped here; 0.5 gives a rotation
        // of -3 degrees.
        Wind_Value = float.IsFinite(value) ? value : 0f;
        var node = m_HouseSprite?.Node ?? Node;
        node.LocalEulerAngles = new Vector3(0, 0, -Wind_Value * Lean_Degrees);
    }

    public void OnStartDragHomeCameraHandle()
    {
    }

    public void OnDragHomeCameraHandle(float value)
    {
        if (isChangingToIdle) return;
        // The camera reports the distance it really moved, so a step of 0 also comes when the map
        // is held at its end.
        if (value == 0f)
        {
            ChangeStateToIdle();
            return;
        }
        // Steps add up against the camera's movement: from upright, a camera step of 0.5 gives a
        // wind of -0.1, a rotation of 0.6 degrees.
        UpdateWinMaterial(Math.Clamp(Wind_Value - value / 5f, -1f, 1f));
    }

    public void OnEndDragHomeCameraHandle() => ChangeStateToIdle();
}
