using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// A pressable element: every click plays the click sound first (<see cref="ClickSound"/>), then runs
/// the <see cref="OnClick"/> listeners. While pressed it shrinks a little so a child sees the press.
/// A button that is not <see cref="Interactable"/> still takes the pointer (it is part of the
/// interface) but does nothing.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressAnimSeconds = 0.08f;

    private bool _interactable = true;
    private bool _pressed;
    private bool _animating;
    private Node _scaled;
    private Vector3 _baseScale;
    private float _pressAmount; // 0 released .. 1 fully pressed

    /// <summary>
    /// The click sound every button plays before it acts; the game sets it once. It belongs to the
    /// running game (the current host), so games running side by side keep their own.
    /// </summary>
    public static Action ClickSound
    {
        get => UIEventSystem.Current?.ClickSound;
        set
        {
            var ui = UIEventSystem.Current;
            if (ui == null) Log.Warning("Button.ClickSound set outside a running game; ignored.");
            else ui.ClickSound = value;
        }
    }

    public UIEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
        }
    }

    /// <summary>Off for the rare button that plays the click itself (after switching sound on, say).</summary>
    public bool PlaysClickSound { get; set; } = true;

    /// <summary>Scale of the pressed button relative to its own; 1 turns the feedback off.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>The node that shrinks when pressed; the button's own unless set.</summary>
    public Node ScaleTarget { get; set; }

    public bool IsPressed => _pressed;

    /// <summary>Does what a click does: the sound, then the listeners (nothing when not interactable).</summary>
    public void Click()
    {
        if (!_interactable || IsDestroyed) return;
        if (PlaysClickSound) PlayClickSound();
        OnClick.Invoke();
    }

    internal static void PlayClickSound()
    {
        var sound = ClickSound;
        if (sound == null) return;
        try
        {
            sound();
        }
        catch (Exception e)
        {
            Log.Error($"Click sound: {e}");
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!_interactable) return;
        var target = ScaleTarget ?? Node;
        if (!_animating)
        {
            _scaled = target;
            _baseScale = target.LocalScale;
            _pressAmount = 0;
        }
        _pressed = true;
        _animating = true;
    }

    public void OnPointerUp(PointerEventData e) => _pressed = false;

    public void OnPointerClick(PointerEventData e) => Click();

    protected internal override void Update()
    {
        if (!_animating) return;
        if (_scaled == null || _scaled.IsDestroyed)
        {
            _animating = false;
            return;
        }
        float step = Time.UnscaledDeltaTime / PressAnimSeconds;
        _pressAmount = _pressed ? MathF.Min(1, _pressAmount + step) : MathF.Max(0, _pressAmount - step);
        float factor = 1 + (PressedScale - 1) * _pressAmount;
        _scaled.LocalScale = _baseScale * new Vector3(factor, factor, 1);
        if (!_pressed && _pressAmount <= 0) _animating = false;
    }

    protected override void OnDisable()
    {
        // A button hidden mid-press must come back at its own size.
        _pressed = false;
        if (_animating && _scaled is { IsDestroyed: false }) _scaled.LocalScale = _baseScale;
        _animating = false;
    }
}
