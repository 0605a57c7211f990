using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UI;

/// <summary>A host with one empty scene and helpers to press, move and release the pointer.</summary>
internal sealed class UiTest : IDisposable
{
    public const float Frame = 1 / 60f;

    public UiTest()
    {
        Host = new GameHost();
        Host.Scenes.Register(0, "Test", _ => { });
        Host.Scenes.Start(0);
        Scene = Host.Scenes.ActiveScene;
    }

    public GameHost Host { get; }
    public Scene Scene { get; }
    public UIEventSystem UI => Host.UI;

    public Canvas Canvas(string name = "Canvas", bool overlay = true, int order = 0) =>
        UIFactory.CreateCanvas(Scene, name, overlay, order);

    /// <summary>An image whose bottom-left corner sits at (x, y) inside its parent's rectangle.</summary>
    public static Image Box(Node parent, string name, float x, float y, float w, float h)
    {
        var image = UIFactory.CreateImage(parent, name);
        image.GetComponent<RectTransform>().Anchor(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);
        return image;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void Down(float x, float y)
    {
        Host.Pointer.Enqueue(PointerEventKind.Down, x, y);
        Step();
    }

    public void Move(float x, float y)
    {
        Host.Pointer.Enqueue(PointerEventKind.Move, x, y);
        Step();
    }

    public void Up(float x, float y)
    {
        Host.Pointer.Enqueue(PointerEventKind.Up, x, y);
        Step();
    }

    public void Tap(float x, float y)
    {
        Down(x, y);
        Up(x, y);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> even steps to <paramref name="to"/>, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Down(from.X, from.Y);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Move(p.X, p.Y);
        }
        if (release) Up(to.X, to.Y);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Records every pointer event its node receives, in order.</summary>
internal sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();
    public Vector2 DragTotal { get; private set; }
    public PointerEventData Last { get; private set; }

    public void OnPointerDown(PointerEventData e) => Record("down", e);
    public void OnPointerUp(PointerEventData e) => Record("up", e);
    public void OnPointerClick(PointerEventData e) => Record("click", e);
    public void OnBeginDrag(PointerEventData e) => Record("begin", e);

    public void OnDrag(PointerEventData e)
    {
        DragTotal += e.Delta;
        Record("drag", e);
    }

    public void OnEndDrag(PointerEventData e) => Record("end", e);

    private void Record(string what, PointerEventData e)
    {
        // Consecutive drags collapse to one entry: the count depends on frame pacing, not behaviour.
        if (what != "drag" || Events.Count == 0 || Events[^1] != "drag") Events.Add(what);
        Last = e;
    }

    public override string ToString() => string.Join(",", Events);
}

/// <summary>Takes clicks only (no down handler), like a plain tappable icon.</summary>
internal sealed class ClickRecorder : Component, IPointerClickHandler
{
    public int Clicks { get; private set; }
    public void OnPointerClick(PointerEventData e) => Clicks++;
}
