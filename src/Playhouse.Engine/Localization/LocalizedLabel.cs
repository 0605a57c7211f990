using Playhouse.Engine.Core;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Localization;

/// <summary>
/// Keeps the <see cref="Label"/> of its node showing the text of <see cref="Key"/> in the current
/// language, now and after every change of language.
/// </summary>
public sealed class LocalizedLabel : Component
{
    private string _key = "";
    private LanguageService _languages;

    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            Refresh();
        }
    }

    /// <summary>Sets the label from the current language.</summary>
    public void Refresh()
    {
        if (Node == null || string.IsNullOrEmpty(_key)) return;
        var label = GetComponent<Label>();
        var languages = _languages ?? Host?.Languages;
        if (label != null && languages != null) label.Text = languages.Get(_key);
    }

    protected override void OnEnable()
    {
        _languages = Host?.Languages;
        if (_languages != null) _languages.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_languages != null) _languages.LanguageChanged -= Refresh;
        _languages = null;
    }
}
