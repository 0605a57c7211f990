using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

/// <summary>
/// An on/off switch: a click plays the click sound, flips <see cref="IsOn"/> and tells the
/// <see cref="OnValueChanged"/> listeners. <see cref="OnGraphic"/> shows while on, <see cref="OffGraphic"/> while off.
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    private Node _onGraphic;
    private Node _offGraphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool Interactable { get; set; } = true;
    public bool PlaysClickSound { get; set; } = true;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public Node OnGraphic
    {
        get => _onGraphic;
        set
        {
            _onGraphic = value;
            RefreshGraphics();
        }
    }

    public Node OffGraphic
    {
        get => _offGraphic;
        set
        {
            _offGraphic = value;
            RefreshGraphics();
        }
    }

    /// <summary>Shows a stored state without running the listeners (a panel opening on saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        RefreshGraphics();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable) return;
        if (PlaysClickSound) Button.PlayClickSound();
        IsOn = !_isOn;
    }

    private void RefreshGraphics()
    {
        if (_onGraphic is { IsDestroyed: false }) _onGraphic.SetActive(_isOn);
        if (_offGraphic is { IsDestroyed: false }) _offGraphic.SetActive(!_isOn);
    }
}
