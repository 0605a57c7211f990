using System.Numerics;
using System.Text;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;

namespace Playhouse.Engine.UI;

/// <summary>
/// A one-line text entry. A click gives it the keyboard; typed characters go to the end of the text
/// (the caret sits there), backspace removes the last one, enter ends the edit, and so does a press
/// anywhere else. Control characters never get in, and the text never exceeds
/// <see cref="CharacterLimit"/> (nor <see cref="MaxLength"/>, whatever the limit says), so what a
/// player types is always a plain single line of bounded length.
/// </summary>
public sealed class TextField : Component, IPointerClickHandler
{
    /// <summary>The longest text any field holds, whatever its limit says.</summary>
    public const int MaxLength = 256;

    private const float CaretBlinkSeconds = 0.5f;

    private string _text = "";
    private string _placeholder = "";
    private int _characterLimit;
    private bool _focused;
    private float _caretClock;

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Runs when an edit ends: enter, a press elsewhere, or losing the keyboard.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public Label TextLabel { get; set; }

    /// <summary>The label shown while the text is empty.</summary>
    public Label PlaceholderLabel { get; set; }

    /// <summary>A thin image placed after the last character while the field has the keyboard.</summary>
    public Image Caret { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => _focused;

    /// <summary>Characters allowed; 0 means up to <see cref="MaxLength"/>.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Clamp(value, 0, MaxLength);
            if (_text.Length > EffectiveLimit) Text = Truncate(_text, EffectiveLimit);
        }
    }

    private int EffectiveLimit => _characterLimit > 0 ? _characterLimit : MaxLength;

    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value ?? "";
            RefreshVisuals();
        }
    }

    /// <summary>The text; a set is cleaned (one line, within the limit) and tells the listeners when it changes.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var clean = Sanitize(value, EffectiveLimit);
            if (clean == _text) return;
            _text = clean;
            RefreshVisuals();
            OnValueChanged.Invoke(_text);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        _text = Sanitize(value, EffectiveLimit);
        RefreshVisuals();
    }

    /// <summary>Takes the keyboard.</summary>
    public void Focus()
    {
        if (Interactable && IsActiveAndEnabled) Host?.UI.SetFocus(this);
    }

    /// <summary>Gives the keyboard up, ending the edit.</summary>
    public void Unfocus()
    {
        var ui = Host?.UI;
        if (ui != null && ui.Focused == this) ui.SetFocus(null);
    }

    public void OnPointerClick(PointerEventData e) => Focus();

    internal void OnFocusChanged(bool focused)
    {
        if (_focused == focused) return;
        _focused = focused;
        _caretClock = 0;
        RefreshVisuals();
        if (!focused) OnEndEdit.Invoke(_text);
    }

    internal void HandleKey(TextInputEvent key)
    {
        switch (key.Kind)
        {
            case TextInputKind.Character:
            {
                char c = key.Character;
                if (!IsAllowed(c)) return;
                // Characters beyond the first plane come in two halves; half a pair alone is not text.
                string text = _text;
                if (text.Length > 0 && char.IsHighSurrogate(text[^1]) && !char.IsLowSurrogate(c)) text = text[..^1];
                if (char.IsLowSurrogate(c))
                {
                    if (text.Length == 0 || !char.IsHighSurrogate(text[^1])) return;
                }
                else if (text.Length + (char.IsHighSurrogate(c) ? 2 : 1) > EffectiveLimit) return;
                Text = text + c;
                break;
            }
            case TextInputKind.Backspace:
                if (_text.Length == 0) return;
                int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
                Text = _text[..^cut];
                break;
            case TextInputKind.Enter:
                Unfocus();
                break;
        }
        _caretClock = 0;
    }

    protected internal override void Update()
    {
        if (!_focused || Caret == null) return;
        _caretClock += Time.UnscaledDeltaTime;
        bool on = (int)(_caretClock / CaretBlinkSeconds) % 2 == 0;
        if (Caret.Enabled != on) Caret.Enabled = on;
    }

    protected override void OnDisable()
    {
        Unfocus();
        RefreshVisuals();
    }

    private void RefreshVisuals()
    {
        if (TextLabel != null) TextLabel.Text = _text;
        if (PlaceholderLabel != null)
        {
            PlaceholderLabel.Text = _placeholder;
            PlaceholderLabel.Enabled = _text.Length == 0;
        }
        if (Caret == null) return;
        Caret.Enabled = _focused;
        if (_focused) PlaceCaret();
    }

    private void PlaceCaret()
    {
        var caretRect = Caret.GetComponent<RectTransform>();
        var labelRect = TextLabel?.GetComponent<RectTransform>();
        if (caretRect == null || labelRect == null || caretRect.Node.Parent != labelRect.Node) return;
        float width = labelRect.GetScreenRect().Width;
        float textWidth = TextMetrics.Width(_text, TextLabel.FontSize);
        float x = TextLabel.Align switch
        {
            TextAlign.Left => textWidth,
            TextAlign.Right => width,
            _ => (width + textWidth) / 2,
        };
        caretRect.AnchorMin = new Vector2(0, 0.5f);
        caretRect.AnchorMax = new Vector2(0, 0.5f);
        caretRect.AnchoredPosition = new Vector2(MathF.Min(x + 2, width), 0);
    }

    private static bool IsAllowed(char c) => !char.IsControl(c) && c != '\u2028' && c != '\u2029';

    private static string Sanitize(string value, int limit)
    {
        if (string.IsNullOrEmpty(value)) return "";
        bool clean = value.Length <= limit;
        if (clean)
        {
            foreach (var c in value)
            {
                if (IsAllowed(c)) continue;
                clean = false;
                break;
            }
        }
        if (clean) return value;
        var sb = new StringBuilder(Math.Min(value.Length, limit));
        foreach (var c in value)
            if (IsAllowed(c)) sb.Append(c);
        return Truncate(sb.ToString(), limit);
    }

    private static string Truncate(string s, int limit)
    {
        if (s.Length <= limit) return s;
        int n = limit;
        if (n > 0 && char.IsHighSurrogate(s[n - 1])) n--; // never split a pair
        return s[..n];
    }
}
