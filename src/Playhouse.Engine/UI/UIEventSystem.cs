using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;

namespace Playhouse.Engine.UI;

/// <summary>
/// Turns the primary pointer into interface events, once per frame right after input is sampled, so
/// every game Update of the frame already knows whether the pointer is over the interface.
/// <para>
/// Hit testing looks for raycast-target images and labels of active canvases, topmost first: overlay
/// canvases above camera canvases, a higher sorting order above a lower one (the later enabled on a
/// tie), inside a canvas later siblings above earlier ones and children above their parent. A
/// <see cref="RectMask"/> hides the parts of its subtree outside its rectangle.
/// </para>
/// <para>
/// A press goes to the nearest node (the hit element or an ancestor) that handles pointer down, or
/// else click; the release goes to that same node. A click is a release over an element whose nearest
/// click handler is the one that was pressed. Once the pointer has moved <see cref="DragThreshold"/>
/// from the press, the nearest drag handler begins a drag; if that is not the pressed node, the press
/// is released at once and can no longer click, so a list scrolled by a drag that began on one of its
/// buttons does not press that button.
/// </para>
/// </summary>
public sealed class UIEventSystem
{
    private readonly GameHost _host;
    private readonly List<(Canvas Canvas, long Seq)> _canvases = new();
    private (Canvas Canvas, long Seq)[] _sorted = new (Canvas, long)[8];
    private long _nextSeq;

    private readonly PointerEventData _event = new();
    private bool _pressActive;
    private Node _clickHandler;
    private TextField _focused;

    internal UIEventSystem(GameHost host)
    {
        _host = host;
        TextSource = host.TextInput;
    }

    /// <summary>The interface of the current host.</summary>
    public static UIEventSystem Current => GameHost.Current?.UI;

    /// <summary>How far (reference units) the pointer moves from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Where the focused text field reads keystrokes from; the host's queue unless replaced.</summary>
    public ITextInput TextSource { get; set; }

    /// <summary>The topmost raycast target under the pointer as of this frame's input, or null.</summary>
    public Node CurrentHit { get; private set; }

    /// <summary>The press in progress (null between presses).</summary>
    public PointerEventData CurrentPress => _pressActive ? _event : null;

    public TextField Focused => _focused;

    /// <summary>The sound every button plays before it acts (see <see cref="Button.ClickSound"/>).</summary>
    public Action ClickSound { get; set; }

    /// <summary>
    /// Is the pointer over an interface element: any raycast-target graphic of an active canvas, as of
    /// this frame's input. The question rooms ask before they act on a press.
    /// </summary>
    public bool IsPointerOverUI() => CurrentHit != null;

    /// <summary>The same question for any point, answered from the interface as it is now.</summary>
    public bool IsPointerOverUI(Vector2 screenPoint) => Raycast(screenPoint) != null;

    // ----- canvases ------------------------------------------------------------------------------

    internal void Register(Canvas canvas)
    {
        foreach (var c in _canvases)
            if (c.Canvas == canvas) return;
        _canvases.Add((canvas, _nextSeq++));
    }

    internal void Unregister(Canvas canvas)
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].Canvas != canvas) continue;
            _canvases.RemoveAt(i);
            return;
        }
    }

    /// <summary>Active root canvases, topmost first. Valid until the next call.</summary>
    private int SortCanvases()
    {
        if (_sorted.Length < _canvases.Count) _sorted = new (Canvas, long)[_canvases.Count * 2];
        int n = 0;
        foreach (var entry in _canvases)
        {
            var c = entry.Canvas;
            if (!c.IsActiveAndEnabled) continue;
            // A canvas inside another is hit as part of the outer one's tree.
            if (c.Node.Parent?.GetComponentInParent<Canvas>() is { IsActiveAndEnabled: true }) continue;
            int i = n++;
            while (i > 0 && Above(entry, _sorted[i - 1]))
            {
                _sorted[i] = _sorted[i - 1];
                i--;
            }
            _sorted[i] = entry;
        }
        return n;
    }

    private static bool Above((Canvas Canvas, long Seq) a, (Canvas Canvas, long Seq) b)
    {
        if (a.Canvas.IsOverlay != b.Canvas.IsOverlay) return a.Canvas.IsOverlay;
        if (a.Canvas.SortingOrder != b.Canvas.SortingOrder) return a.Canvas.SortingOrder > b.Canvas.SortingOrder;
        return a.Seq > b.Seq;
    }

    // ----- hit testing ---------------------------------------------------------------------------

    /// <summary>The topmost raycast-target node at <paramref name="screenPoint"/>, or null.</summary>
    public Node Raycast(Vector2 screenPoint)
    {
        int n = SortCanvases();
        for (int i = 0; i < n; i++)
        {
            var root = _sorted[i].Canvas.Node;
            var hit = RaycastNode(root, screenPoint, ParentRectOf(root));
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every raycast-target node at <paramref name="screenPoint"/>, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Node> results)
    {
        results.Clear();
        int n = SortCanvases();
        for (int i = 0; i < n; i++)
        {
            var root = _sorted[i].Canvas.Node;
            CollectNode(root, screenPoint, ParentRectOf(root), results);
        }
    }

    private static ScreenRect ParentRectOf(Node node)
    {
        var parent = node.Parent?.GetComponent<RectTransform>();
        return parent != null ? parent.GetScreenRect() : ScreenRect.ReferenceScreen;
    }

    // Walks in reverse draw order (last child first, a node after its children): the first hit is the topmost.
    private static Node RaycastNode(Node node, Vector2 p, ScreenRect parentRect)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return null;
        var rt = node.GetComponent<RectTransform>();
        var rect = rt != null ? rt.GetScreenRect(parentRect) : ScreenRect.ReferenceScreen;
        if (rt != null && IsMask(node) && !rect.Contains(p)) return null;
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastNode(node.GetChild(i), p, rect);
            if (hit != null) return hit;
        }
        return rt != null && IsRaycastTarget(node) && rect.Contains(p) ? node : null;
    }

    private static void CollectNode(Node node, Vector2 p, ScreenRect parentRect, List<Node> results)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return;
        var rt = node.GetComponent<RectTransform>();
        var rect = rt != null ? rt.GetScreenRect(parentRect) : ScreenRect.ReferenceScreen;
        if (rt != null && IsMask(node) && !rect.Contains(p)) return;
        for (int i = node.ChildCount - 1; i >= 0; i--) CollectNode(node.GetChild(i), p, rect, results);
        if (rt != null && IsRaycastTarget(node) && rect.Contains(p)) results.Add(node);
    }

    private static bool IsMask(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectMask m && m.IsActiveAndEnabled) return true;
        return false;
    }

    private static bool IsRaycastTarget(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image img when img.RaycastTarget && img.IsActiveAndEnabled:
                case Label lbl when lbl.RaycastTarget && lbl.IsActiveAndEnabled:
                    return true;
            }
        }
        return false;
    }

    // ----- the frame step ------------------------------------------------------------------------

    /// <summary>Called by the host right after the pointer is sampled.</summary>
    internal void Process()
    {
        var pointer = _host.Pointer;
        CurrentHit = _canvases.Count > 0 ? Raycast(pointer.Position) : null;

        if (pointer.WentDown) BeginPress(pointer);
        else if (_pressActive && pointer.IsDown) ContinuePress(pointer);

        if (pointer.WentUp && _pressActive) EndPress(pointer);

        DeliverText();
        _host.Swipes.Process(pointer, _host.Time);
    }

    private void BeginPress(Pointer pointer)
    {
        var e = _event;
        e.Reset();
        _pressActive = true;
        e.Position = pointer.Position;
        e.Delta = pointer.Delta;
        e.PressPosition = pointer.Position;
        e.PressTime = _host.Time.UnscaledTime;
        e.Hit = CurrentHit;
        e.PressHit = CurrentHit;
        e.EligibleForClick = true;

        var hit = CurrentHit;
        if (_focused != null && (hit == null || !hit.IsDescendantOf(_focused.Node))) SetFocus(null);
        if (hit == null)
        {
            _clickHandler = null;
            return;
        }

        _clickHandler = FindHandler<IPointerClickHandler>(hit);
        e.PointerPress = FindHandler<IPointerDownHandler>(hit) ?? _clickHandler;
        e.PointerDrag = FindHandler<IDragHandler>(hit);

        if (e.PointerPress != null) Send<IPointerDownHandler>(e.PointerPress, e, static (h, d) => h.OnPointerDown(d));
        if (e.PointerDrag != null)
            Send<IInitializePotentialDragHandler>(e.PointerDrag, e, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void ContinuePress(Pointer pointer)
    {
        var e = _event;
        e.Position = pointer.Position;
        e.Delta = pointer.Delta;
        e.Hit = CurrentHit;

        if (!e.IsDragging && e.PointerDrag != null
            && Vector2.DistanceSquared(e.Position, e.PressPosition) >= DragThreshold * DragThreshold)
        {
            e.IsDragging = true;
            Send<IBeginDragHandler>(e.PointerDrag, e, static (h, d) => h.OnBeginDrag(d));
            if (e.PointerPress != null && e.PointerPress != e.PointerDrag)
            {
                // The drag belongs to someone else (a list under a button): the press ends here.
                Send<IPointerUpHandler>(e.PointerPress, e, static (h, d) => h.OnPointerUp(d));
                e.PointerPress = null;
                e.EligibleForClick = false;
            }
            // The movement that crossed the threshold is the first step of the drag.
            e.Delta = e.Position - e.PressPosition;
            Send<IDragHandler>(e.PointerDrag, e, static (h, d) => h.OnDrag(d));
            e.Delta = pointer.Delta;
            return;
        }

        if (e.IsDragging && e.Delta != Vector2.Zero)
            Send<IDragHandler>(e.PointerDrag, e, static (h, d) => h.OnDrag(d));
    }

    private void EndPress(Pointer pointer)
    {
        var e = _event;
        e.Position = pointer.Position;
        e.Delta = pointer.Delta;
        e.Hit = CurrentHit;

        if (e.IsDragging && e.Delta != Vector2.Zero)
            Send<IDragHandler>(e.PointerDrag, e, static (h, d) => h.OnDrag(d));

        var pressed = e.PointerPress;
        if (pressed != null) Send<IPointerUpHandler>(pressed, e, static (h, d) => h.OnPointerUp(d));

        if (e.EligibleForClick && _clickHandler != null && CurrentHit != null
            && FindHandler<IPointerClickHandler>(CurrentHit) == _clickHandler)
            Send<IPointerClickHandler>(_clickHandler, e, static (h, d) => h.OnPointerClick(d));

        if (e.IsDragging) Send<IEndDragHandler>(e.PointerDrag, e, static (h, d) => h.OnEndDrag(d));

        _pressActive = false;
        _clickHandler = null;
    }

    // ----- dispatch ------------------------------------------------------------------------------

    /// <summary>The hit node or its nearest ancestor with a live component handling <typeparamref name="T"/>.</summary>
    public static Node FindHandler<T>(Node start) where T : class
    {
        for (var n = start; n != null; n = n.Parent)
            if (HasHandler<T>(n)) return n;
        return null;
    }

    private static bool HasHandler<T>(Node node) where T : class
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private static void Send<T>(Node node, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (node == null || node.IsDestroyed) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                // One faulty handler must not take the interface down with it.
                Log.Error($"{c.GetType().Name}.{typeof(T).Name} on {node.Name}: {ex}");
            }
            // A handler may have destroyed or re-parented components of this node.
            if (components.Count <= i) break;
        }
    }

    // ----- text focus ------------------------------------------------------------------------------

    /// <summary>Gives the keyboard to <paramref name="field"/> (null: to nobody); the old field ends its edit.</summary>
    public void SetFocus(TextField field)
    {
        if (field == _focused) return;
        var old = _focused;
        _focused = field;
        TextSource?.Clear();
        old?.OnFocusChanged(false);
        field?.OnFocusChanged(true);
    }

    private void DeliverText()
    {
        var source = TextSource;
        if (source == null) return;
        if (_focused != null && (!_focused.IsActiveAndEnabled || !_focused.Interactable)) SetFocus(null);
        if (_focused == null)
        {
            source.Clear();
            return;
        }
        while (_focused != null && source.TryRead(out var key)) _focused.HandleKey(key);
    }
}
