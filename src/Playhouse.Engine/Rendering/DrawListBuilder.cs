using System.Numerics;
using System.Runtime.InteropServices;
using Playhouse.Engine.Core;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Turns the live scenes into the frame's <see cref="DrawList"/>, back to front:
/// <list type="number">
/// <item>Everything the room camera draws, sorted by sorting layer, then order in layer, then world z
/// (larger z first: smaller z is nearer), ties by hierarchy order (the active scene before the persistent
/// one). A <see cref="SortingGroup"/> is one unit at its own layer, order and z, its contents sorted
/// inside by the same rule. A camera canvas is one unit on layer "UI" at its SortingOrder.</item>
/// <item>Overlay canvases, by SortingOrder, ties by hierarchy order.</item>
/// </list>
/// Inside a canvas, images and labels draw in hierarchy order, parents before children. Renderers that
/// live under a canvas (characters in the tray) are placed in canvas space, one local unit per reference
/// pixel, from the pivot of their nearest rectangle, and sort with the room's renderers.
/// </summary>
public sealed class DrawListBuilder
{
    private enum EntryKind : byte { Renderer, Group, Canvas }

    private struct Entry
    {
        public int Rank;
        public int Order;
        public float Z;
        public int Seq;
        public EntryKind Kind;
        public int Index;
    }

    // A cached delegate: sorting through a struct comparer would box it and make a delegate per sort,
    // and a frame sorts once per group.
    private static readonly Comparison<Entry> s_compare = (a, b) =>
    {
        if (a.Rank != b.Rank) return a.Rank < b.Rank ? -1 : 1;
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        // Smaller z is nearer the viewer, so it comes later.
        if (a.Z != b.Z) return a.Z > b.Z ? -1 : 1;
        return a.Seq.CompareTo(b.Seq);
    };

    private readonly List<List<Entry>> _frames = new();
    private int _framesUsed;
    private readonly List<Renderer> _renderers = new();
    private readonly List<bool> _rendererInCanvas = new();
    private readonly List<Node> _canvasNodes = new();
    private readonly List<Entry> _overlays = new();
    private readonly Scene[] _hostScenes = new Scene[2];
    private int _seq;
    private Camera _camera;
    private Matrix3x2 _worldToScreen;

    public DrawListBuilder(ArtCatalog catalog = null)
    {
        Catalog = catalog;
    }

    /// <summary>The catalog art is looked up in; the thread's current one when null.</summary>
    public ArtCatalog Catalog { get; set; }

    /// <summary>The camera the last build used (null when the scenes had none).</summary>
    public Camera Camera => _camera;

    /// <summary>Builds the frame of <paramref name="host"/>'s active and persistent scenes into <paramref name="list"/>.</summary>
    public DrawList Build(GameHost host, DrawList list = null)
    {
        var scenes = host.Scenes;
        // Reused rather than a params array, so a frame's build allocates nothing.
        _hostScenes[0] = scenes.ActiveScene;
        _hostScenes[1] = scenes.PersistentScene;
        try
        {
            return Build(list, _hostScenes);
        }
        finally
        {
            _hostScenes[0] = _hostScenes[1] = null;
        }
    }

    public DrawList Build(DrawList list, params Scene[] scenes)
    {
        list ??= new DrawList(Catalog);
        list.Clear();
        list.Catalog = Catalog ?? ArtCatalog.Current;

        _framesUsed = 0;
        _renderers.Clear();
        _rendererInCanvas.Clear();
        _canvasNodes.Clear();
        _overlays.Clear();
        _seq = 0;
        _camera = null;

        var root = RentFrame();
        foreach (var scene in scenes)
        {
            if (scene == null || !scene.IsLoaded) continue;
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) Visit(roots[i], root, false);
        }

        var center = Vector2.Zero;
        float size = Camera.DefaultOrthographicSize;
        if (_camera != null)
        {
            var p = _camera.Node.Position;
            center = new Vector2(p.X, p.Y);
            if (_camera.OrthographicSize > 0) size = _camera.OrthographicSize;
            list.Background = _camera.Background;
        }
        _worldToScreen = Transform2D.WorldToScreen(center, size);

        EmitFrame(list, 0);

        var overlays = CollectionsMarshal.AsSpan(_overlays);
        overlays.Sort(s_compare);
        foreach (var e in overlays) EmitCanvas(list, _canvasNodes[e.Index]);

        list.CurrentSource = null;
        list.CurrentClip = -1;
        return list;
    }

    private int RentFrame()
    {
        if (_framesUsed == _frames.Count) _frames.Add(new List<Entry>());
        var f = _frames[_framesUsed];
        f.Clear();
        return _framesUsed++;
    }

    private void Visit(Node node, int frame, bool inCanvas)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return;
        int seq = _seq++;

        var components = node.Components;
        SortingGroup group = null;
        Canvas canvas = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is SortingGroup g) group ??= g;
            else if (c is Canvas cv) canvas ??= cv;
            else if (c is Camera cam) _camera ??= cam;
        }

        if (canvas != null)
        {
            _canvasNodes.Add(node);
            var entry = new Entry
            {
                Rank = SortingLayers.UIRank,
                Order = canvas.SortingOrder,
                Z = node.Position.Z,
                Seq = seq,
                Kind = EntryKind.Canvas,
                Index = _canvasNodes.Count - 1,
            };
            if (canvas.IsOverlay) _overlays.Add(entry);
            else _frames[frame].Add(entry);
            inCanvas = true;
        }

        if (group != null)
        {
            int inner = RentFrame();
            _frames[frame].Add(new Entry
            {
                Rank = group.SortingRank,
                Order = group.SortingOrder,
                Z = node.Position.Z,
                Seq = seq,
                Kind = EntryKind.Group,
                Index = inner,
            });
            frame = inner;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer r || !r.IsActiveAndEnabled) continue;
            _renderers.Add(r);
            _rendererInCanvas.Add(inCanvas);
            _frames[frame].Add(new Entry
            {
                Rank = r.SortingRank,
                Order = r.SortingOrder,
                Z = node.Position.Z,
                Seq = _seq++,
                Kind = EntryKind.Renderer,
                Index = _renderers.Count - 1,
            });
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], frame, inCanvas);
    }

    private void EmitFrame(DrawList list, int frame)
    {
        var entries = CollectionsMarshal.AsSpan(_frames[frame]);
        entries.Sort(s_compare);
        foreach (var e in entries)
        {
            switch (e.Kind)
            {
                case EntryKind.Renderer:
                    EmitRenderer(list, _renderers[e.Index], _rendererInCanvas[e.Index]);
                    break;
                case EntryKind.Group:
                    EmitFrame(list, e.Index);
                    break;
                case EntryKind.Canvas:
                    EmitCanvas(list, _canvasNodes[e.Index]);
                    break;
            }
        }
    }

    private void EmitRenderer(DrawList list, Renderer r, bool inCanvas)
    {
        var m = inCanvas ? CanvasSpace(r.Node) : Transform2D.World(r.Node) * _worldToScreen;
        list.CurrentSource = r;
        list.CurrentClip = -1;
        try
        {
            r.Emit(list, m);
        }
        catch (Exception e)
        {
            Log.Error($"{r.GetType().Name}.Emit on {r.Node?.Name}: {e}");
        }
    }

    /// <summary>
    /// Canvas space for a renderer under a canvas: its transform relative to the nearest node with a
    /// rectangle, in reference pixels, from that rectangle's pivot.
    /// </summary>
    private static Matrix3x2 CanvasSpace(Node node)
    {
        var m = Matrix3x2.Identity;
        var n = node;
        while (n != null)
        {
            var rt = n.GetComponent<RectTransform>();
            if (rt != null)
            {
                var rect = rt.GetScreenRect();
                var s = n.LocalScale;
                var pivot = new Vector2(rect.X + rect.Width * rt.Pivot.X, rect.Y + rect.Height * rt.Pivot.Y);
                return m * Matrix3x2.CreateScale(s.X, s.Y)
                         * Matrix3x2.CreateRotation(n.LocalRotation * (MathF.PI / 180f))
                         * Matrix3x2.CreateTranslation(pivot);
            }
            if (n.GetComponent<Canvas>() != null) break;
            m *= Transform2D.Local(n);
            n = n.Parent;
        }
        return m * Matrix3x2.CreateTranslation(ScreenRect.ReferenceWidth / 2f, ScreenRect.ReferenceHeight / 2f);
    }

    private void EmitCanvas(DrawList list, Node canvasNode)
    {
        EmitInterface(list, canvasNode, canvasNode, -1);
        list.CurrentClip = -1;
    }

    private void EmitInterface(DrawList list, Node node, Node canvasNode, int clip)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return;
        var components = node.Components;
        RectTransform rt = null;
        Image image = null;
        Label label = null;
        RectMask mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Canvas && node != canvasNode && c.IsActiveAndEnabled) return; // drawn as its own unit
            if (c is RectTransform r) rt ??= r;
            if (!c.IsActiveAndEnabled) continue;
            if (c is Image im) image ??= im;
            else if (c is Label lb) label ??= lb;
            else if (c is RectMask mk) mask ??= mk;
        }

        if (rt != null && (image != null || label != null || mask != null))
        {
            var rect = rt.GetScreenRect();
            list.CurrentClip = clip;
            if (image != null)
            {
                list.CurrentSource = image;
                EmitImage(list, image, rect);
            }
            if (label != null)
            {
                list.CurrentSource = label;
                list.AddText(label.Text, rect, label.FontSize, label.Align, label.Color, label.Outline);
            }
            if (mask != null)
            {
                var p = mask.Padding;
                var inner = new ScreenRect(rect.X + p, rect.Y + p, MathF.Max(0, rect.Width - 2 * p), MathF.Max(0, rect.Height - 2 * p));
                if (clip >= 0) inner = Intersect(list.Clips[clip], inner);
                clip = list.AddClip(inner);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++) EmitInterface(list, children[i], canvasNode, clip);
    }

    private static void EmitImage(DrawList list, Image image, ScreenRect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        float fill = image.Filled ? Math.Clamp(float.IsFinite(image.FillAmount) ? image.FillAmount : 1f, 0f, 1f) : 1f;
        if (fill <= 0) return;

        if (string.IsNullOrEmpty(image.Sprite))
        {
            if (fill < 1f)
            {
                rect = image.FillMethod == ImageFillMethod.Horizontal
                    ? rect with { Width = rect.Width * fill }
                    : rect with { Height = rect.Height * fill };
            }
            if (image.CornerRadius > 0) list.AddRoundedRect(rect, image.CornerRadius, image.Color);
            else list.AddScreenRect(null, rect, 0, 0, 1, 1, image.Color);
            return;
        }

        var piece = list.Catalog.Resolve(image.Sprite);
        if (piece == null) return;
        if (image.PreserveAspect)
        {
            float aspect = piece.PixelWidth / piece.PixelHeight;
            float w = rect.Width, h = rect.Height;
            if (w / h > aspect) w = h * aspect;
            else h = w / aspect;
            rect = new ScreenRect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }
        // A piece drawn with slice borders is a panel: it slices unless its shape must be kept.
        bool sliced = !piece.Border.IsEmpty && !image.PreserveAspect;
        SliceGeometry.Emit(list, piece, Matrix3x2.Identity, new Vector2(rect.X, rect.Y), new Vector2(rect.XMax, rect.YMax),
            sliced, piece.Border, sliced ? SliceGeometry.Fractions(piece) : default, fill, image.FillMethod, image.Color);
    }

    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new ScreenRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
