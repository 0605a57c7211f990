using System.Globalization;
using Playhouse.Engine.Core;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Sandbox;

/// <summary>
/// Scrolls the showcase list on by a few rows now and then, so a screenshot shows it at work; a
/// finger on the list takes over, and the drift waits until it has been left alone again.
/// </summary>
public sealed class SandboxListDrift : Component
{
    private float _idle;
    private int _shownBuilt = -1;

    public ScrollView List { get; set; }

    /// <summary>Shows how many rows there are and how few of them were built.</summary>
    public Label Caption { get; set; }
    public float Pause { get; set; } = 1.6f;
    public int Rows { get; set; } = 3;
    public float Glide { get; set; } = 0.7f;

    protected override void Update()
    {
        var list = List;
        if (list == null) return;
        if (Caption != null && list.CreatedViewCount != _shownBuilt)
        {
            _shownBuilt = list.CreatedViewCount;
            Caption.Text = string.Create(CultureInfo.InvariantCulture, $"{list.ItemCount:N0} rows, {_shownBuilt} built");
        }
        if (list.IsDragging || MathF.Abs(list.Velocity) > 1f)
        {
            _idle = -2f; // a little longer after a touch
            return;
        }
        _idle += Time.UnscaledDeltaTime;
        if (_idle < Pause + Glide) return;
        _idle = 0;
        int next = list.FirstVisibleIndex + Rows;
        if (next + list.VisibleCount > list.ItemCount) list.ScrollToIndex(0, Glide * 2);
        else list.ScrollToIndex(next, Glide);
    }
}
