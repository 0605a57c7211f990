using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.UI;

public enum ScrollAxis { Vertical, Horizontal }

/// <summary>
/// A scrolling window over a long list that keeps alive only the views it shows. Items are laid out
/// in lines along <see cref="Axis"/> with <see cref="CellsPerLine"/> items each (1: a list, more: a
/// grid); the views of the lines in sight exist, and a line scrolling out hands its views to the
/// lines scrolling in, which the data source binds to their new items.
/// <para>
/// The node is the window: it clips its content (a <see cref="RectMask"/> is added if missing) and,
/// given a raycast-target image, takes drags on empty space too. A drag scrolls; released with speed
/// it glides on and slows down (<see cref="DecelerationRate"/>); it never scrolls past either end.
/// Offsets are in reference units from the start (the top of a vertical list, the left of a
/// horizontal one).
/// </para>
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float StopSpeed = 1f;

    private IRecyclingListSource _source;
    private RectTransform _content;
    private int _itemCount;
    private float _offset;
    private Vector2 _viewport;
    private bool _layoutDirty = true;

    // Views of items [_first, _end): _window[i - _first].
    private RectTransform[] _window = new RectTransform[16];
    private RectTransform[] _next = new RectTransform[16];
    private int _first;
    private int _end;
    private readonly Stack<RectTransform> _pool = new();
    private int _createdViews;

    private bool _dragging;
    private float _velocity;
    private float _lastDragOffset;
    private bool _animating;
    private float _animFrom;
    private float _animTo;
    private float _animTime;
    private float _animDuration;

    // Layout changes take effect in the next LateUpdate (or at once through ReloadData).
    public ScrollAxis Axis
    {
        get => _axis;
        set => SetLayout(ref _axis, value);
    }
    private ScrollAxis _axis = ScrollAxis.Vertical;

    /// <summary>Items side by side across the axis: 1 for a list, the columns (or rows) of a grid.</summary>
    public int CellsPerLine
    {
        get => _cellsPerLine;
        set => SetLayout(ref _cellsPerLine, Math.Max(1, value));
    }
    private int _cellsPerLine = 1;

    /// <summary>Size of one item's view; 0 across the axis shares the window's width (or height) between the cells of a line.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetLayout(ref _cellSize, value);
    }
    private Vector2 _cellSize = new(0, 100);

    public Vector2 Spacing
    {
        get => _spacing;
        set => SetLayout(ref _spacing, value);
    }
    private Vector2 _spacing;

    public Padding Padding
    {
        get => _padding;
        set => SetLayout(ref _padding, value);
    }
    private Padding _padding;

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layoutDirty = true;
    }

    /// <summary>Off: drags do not scroll (the list is busy animating its items); code may still scroll it.</summary>
    public bool ScrollEnabled
    {
        get => _scrollEnabled;
        set
        {
            _scrollEnabled = value;
            if (!value)
            {
                _velocity = 0;
                _dragging = false;
            }
        }
    }
    private bool _scrollEnabled = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Runs with the new offset whenever the list scrolls.</summary>
    public UIEvent<float> OnScroll { get; } = new();

    public IRecyclingListSource DataSource
    {
        get => _source;
        set
        {
            _source = value;
            ReloadData();
        }
    }

    /// <summary>The node that holds the views and moves as the list scrolls.</summary>
    public RectTransform Content => EnsureContent();

    public int ItemCount => _itemCount;

    /// <summary>Views made so far; stays at what the window can show however long the list is.</summary>
    public int CreatedViewCount => _createdViews;

    public int FirstVisibleIndex => _first;

    /// <summary>Items that have a view right now.</summary>
    public int VisibleCount => _end - _first;

    public bool IsDragging => _dragging;
    public float Velocity => _velocity;

    public float ScrollOffset
    {
        get => _offset;
        set => SetOffset(value, stopMotion: true);
    }

    public float MaxScrollOffset
    {
        get
        {
            RefreshViewport();
            return MathF.Max(0, ContentExtent - ViewportExtent);
        }
    }

    /// <summary>0 at the start, 1 at the end (0 when everything fits).</summary>
    public float NormalizedPosition
    {
        get
        {
            float max = MaxScrollOffset;
            return max > 0 ? _offset / max : 0;
        }
        set => ScrollOffset = Math.Clamp(value, 0, 1) * MaxScrollOffset;
    }

    /// <summary>The view showing <paramref name="index"/>, or null when it is out of sight.</summary>
    public RectTransform GetView(int index) => index >= _first && index < _end ? _window[index - _first] : null;

    /// <summary>Asks the source for its count again and rebinds every view in sight.</summary>
    public void ReloadData()
    {
        int count = 0;
        if (_source != null)
        {
            try
            {
                count = Math.Max(0, _source.GetItemCount(this));
            }
            catch (Exception e)
            {
                Log.Error($"ScrollView {Node?.Name}: item count: {e}");
            }
        }
        _itemCount = count;
        ReleaseAll();
        _layoutDirty = true;
        if (Node == null) return;
        RefreshViewport();
        _offset = Math.Clamp(_offset, 0, MaxScrollOffset);
        UpdateWindow();
    }

    /// <summary>Binds every view in sight again, for items whose data changed but not their number.</summary>
    public void RefreshVisible()
    {
        for (int i = _first; i < _end; i++) Bind(_window[i - _first], i);
    }

    /// <summary>
    /// Scrolls so that the line of item <paramref name="index"/> starts the window (as far as the ends
    /// allow), at once or linearly over <paramref name="duration"/> seconds (unscaled).
    /// </summary>
    public void ScrollToIndex(int index, float duration = 0)
    {
        RefreshViewport();
        int line = Math.Max(0, index) / Math.Max(1, CellsPerLine);
        float target = Math.Clamp(LeadPadding + line * LinePitch, 0, MaxScrollOffset);
        if (duration <= 0 || !float.IsFinite(duration))
        {
            SetOffset(target, stopMotion: true);
            return;
        }
        _velocity = 0;
        _animating = true;
        _animFrom = _offset;
        _animTo = target;
        _animTime = 0;
        _animDuration = duration;
    }

    public void StopMovement()
    {
        _velocity = 0;
        _animating = false;
    }

    // ----- pointer -------------------------------------------------------------------------------

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        // A finger on a gliding list catches it.
        _velocity = 0;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!_scrollEnabled) return;
        _dragging = true;
        _animating = false;
        _velocity = 0;
        _lastDragOffset = _offset;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || !_scrollEnabled) return;
        float along = Axis == ScrollAxis.Vertical ? e.Delta.Y : -e.Delta.X;
        SetOffset(_offset + along, stopMotion: false);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    // ----- frame ---------------------------------------------------------------------------------

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (_dragging)
        {
            float speed = (_offset - _lastDragOffset) / dt;
            _velocity = Lerp(_velocity, speed, MathF.Min(1, dt * 10));
            _lastDragOffset = _offset;
            return;
        }
        if (_animating)
        {
            _animTime += dt;
            float t = MathF.Min(1, _animTime / _animDuration);
            if (t >= 1) _animating = false;
            SetOffset(Lerp(_animFrom, _animTo, t), stopMotion: false);
            return;
        }
        if (Inertia && _scrollEnabled && _velocity != 0)
        {
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(_velocity) < StopSpeed) _velocity = 0;
            float before = _offset;
            SetOffset(_offset + _velocity * dt, stopMotion: false);
            if (_offset == before) _velocity = 0; // ran into an end
        }
        else _velocity = 0;
    }

    protected internal override void LateUpdate()
    {
        // The window may have been resized or re-anchored by the game this frame.
        if (RefreshViewport() || _layoutDirty)
        {
            _offset = Math.Clamp(_offset, 0, MaxScrollOffset);
            UpdateWindow();
        }
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = 0;
        _animating = false;
    }

    // ----- layout --------------------------------------------------------------------------------

    private int PerLine => Math.Max(1, CellsPerLine);
    private int LineCount => (_itemCount + PerLine - 1) / PerLine;
    private float ViewportExtent => Axis == ScrollAxis.Vertical ? _viewport.Y : _viewport.X;
    private float LeadPadding => Axis == ScrollAxis.Vertical ? Padding.Top : Padding.Left;
    private float TrailPadding => Axis == ScrollAxis.Vertical ? Padding.Bottom : Padding.Right;
    private float LineSpacing => Axis == ScrollAxis.Vertical ? Spacing.Y : Spacing.X;
    private float CrossSpacing => Axis == ScrollAxis.Vertical ? Spacing.X : Spacing.Y;

    private Vector2 CellExtent
    {
        get
        {
            var size = CellSize;
            int per = PerLine;
            if (Axis == ScrollAxis.Vertical)
            {
                if (size.X <= 0) size.X = MathF.Max(0, (_viewport.X - Padding.Horizontal - CrossSpacing * (per - 1)) / per);
                if (size.Y <= 0) size.Y = 100;
            }
            else
            {
                if (size.Y <= 0) size.Y = MathF.Max(0, (_viewport.Y - Padding.Vertical - CrossSpacing * (per - 1)) / per);
                if (size.X <= 0) size.X = 100;
            }
            return size;
        }
    }

    private float LinePitch
    {
        get
        {
            var c = CellExtent;
            return MathF.Max(1, (Axis == ScrollAxis.Vertical ? c.Y : c.X) + LineSpacing);
        }
    }

    private float ContentExtent
    {
        get
        {
            int lines = LineCount;
            if (lines == 0) return LeadPadding + TrailPadding;
            var c = CellExtent;
            float cell = Axis == ScrollAxis.Vertical ? c.Y : c.X;
            return LeadPadding + lines * cell + (lines - 1) * LineSpacing + TrailPadding;
        }
    }

    /// <summary>Re-reads the window's size; true when it changed.</summary>
    private bool RefreshViewport()
    {
        var rt = Node?.GetComponent<RectTransform>();
        if (rt == null) return false;
        var r = rt.GetScreenRect();
        var s = Node.LocalScale;
        var size = new Vector2(s.X != 0 ? r.Width / s.X : 0, s.Y != 0 ? r.Height / s.Y : 0);
        if (size == _viewport) return false;
        _viewport = size;
        _layoutDirty = true;
        return true;
    }

    private RectTransform EnsureContent()
    {
        if (_content is { IsDestroyed: false } || Node == null) return _content;
        if (Node.GetComponent<RectMask>() == null) Node.AddComponent<RectMask>();
        var node = new Node("Content");
        node.SetParent(Node, false);
        _content = node.AddComponent<RectTransform>();
        return _content;
    }

    private void SetOffset(float value, bool stopMotion)
    {
        if (stopMotion) StopMovement();
        if (!float.IsFinite(value)) return;
        float clamped = Math.Clamp(value, 0, MaxScrollOffset);
        bool changed = clamped != _offset;
        _offset = clamped;
        UpdateWindow();
        if (changed) OnScroll.Invoke(_offset);
    }

    private void UpdateWindow()
    {
        var content = EnsureContent();
        if (content == null) return;

        float extent = ContentExtent;
        if (Axis == ScrollAxis.Vertical)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0, 1);
            content.SizeDelta = new Vector2(0, extent);
            content.AnchoredPosition = new Vector2(0, _offset);
        }
        else
        {
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 1);
            content.SizeDelta = new Vector2(extent, 0);
            content.AnchoredPosition = new Vector2(-_offset, 0);
        }

        int first = 0, end = 0;
        if (_itemCount > 0 && _source != null && ViewportExtent > 0)
        {
            float pitch = LinePitch;
            int lines = LineCount;
            int firstLine = Math.Clamp((int)MathF.Floor((_offset - LeadPadding) / pitch), 0, lines - 1);
            int lastLine = Math.Clamp((int)MathF.Floor((_offset + ViewportExtent - LeadPadding) / pitch), 0, lines - 1);
            first = firstLine * PerLine;
            end = Math.Min(_itemCount, (lastLine + 1) * PerLine);
        }

        bool relayout = _layoutDirty;
        _layoutDirty = false;
        int oldFirst = _first, oldEnd = _end;

        // Views leaving the window go to the pool first, so the ones entering reuse them.
        for (int i = oldFirst; i < oldEnd; i++)
            if ((i < first || i >= end) && _window[i - oldFirst] != null) _pool.Push(_window[i - oldFirst]);

        int need = end - first;
        if (_next.Length < need) _next = new RectTransform[need * 2];
        for (int i = first; i < end; i++)
        {
            RectTransform view;
            if (i >= oldFirst && i < oldEnd)
            {
                view = _window[i - oldFirst];
                if (relayout) PlaceView(view, i);
            }
            else
            {
                view = Acquire();
                if (view == null)
                {
                    _next[i - first] = null;
                    continue;
                }
                PlaceView(view, i);
                Bind(view, i);
            }
            _next[i - first] = view;
        }
        // Views still pooled are not needed now: hide them.
        foreach (var spare in _pool)
            if (!spare.IsDestroyed && spare.Node.ActiveSelf) spare.Node.SetActive(false);

        (_window, _next) = (_next, _window);
        if (_next.Length < _window.Length) _next = new RectTransform[_window.Length];
        _first = first;
        _end = end;
    }

    private RectTransform Acquire()
    {
        while (_pool.Count > 0)
        {
            var pooled = _pool.Pop();
            if (pooled.IsDestroyed) continue;
            if (!pooled.Node.ActiveSelf) pooled.Node.SetActive(true);
            return pooled;
        }
        RectTransform view = null;
        try
        {
            view = _source.CreateView(this);
        }
        catch (Exception e)
        {
            Log.Error($"ScrollView {Node.Name}: create view: {e}");
        }
        if (view == null || view.IsDestroyed) return null;
        view.Node.SetParent(_content.Node, false);
        if (!view.Node.ActiveSelf) view.Node.SetActive(true);
        _createdViews++;
        return view;
    }

    private void ReleaseAll()
    {
        for (int i = _first; i < _end; i++)
        {
            var v = _window[i - _first];
            if (v == null) continue;
            _pool.Push(v);
            if (!v.IsDestroyed && v.Node.ActiveSelf) v.Node.SetActive(false);
        }
        _first = 0;
        _end = 0;
    }

    private void PlaceView(RectTransform view, int index)
    {
        if (view == null) return;
        var cell = CellExtent;
        int line = index / PerLine;
        int cross = index % PerLine;
        float x, y; // top-left corner from the content's top left, y downwards
        if (Axis == ScrollAxis.Vertical)
        {
            x = Padding.Left + cross * (cell.X + Spacing.X);
            y = Padding.Top + line * (cell.Y + Spacing.Y);
        }
        else
        {
            x = Padding.Left + line * (cell.X + Spacing.X);
            y = Padding.Top + cross * (cell.Y + Spacing.Y);
        }
        view.AnchorMin = new Vector2(0, 1);
        view.AnchorMax = new Vector2(0, 1);
        view.SizeDelta = cell;
        view.AnchoredPosition = new Vector2(x + cell.X * view.Pivot.X, -(y + cell.Y * (1 - view.Pivot.Y)));
    }

    private void Bind(RectTransform view, int index)
    {
        if (view == null || view.IsDestroyed) return;
        try
        {
            _source.BindView(this, view, index);
        }
        catch (Exception e)
        {
            // One broken item leaves its view as it was; the rest of the list still shows.
            Log.Error($"ScrollView {Node.Name}: bind item {index}: {e}");
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
