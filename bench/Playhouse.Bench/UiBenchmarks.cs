using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.UI;

namespace Playhouse.Bench;

/// <summary>
/// A makeup-room sized recycling list of 1,000 rows (each an image, a label and a button) scrolled
/// every frame: once by setting the offset, once through a whole headless frame driven by a drag
/// (hit testing, pointer events, the list's own update). Goal: under 0.2 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private GameHost _host;
    private ScrollView _list;
    private float _offset;
    private float _pointerY;
    private int _frame;

    private sealed class Rows : IRecyclingListSource
    {
        public int GetItemCount(ScrollView list) => 1000;

        public RectTransform CreateView(ScrollView list)
        {
            var image = UIFactory.CreateImage(list.Content.Node, "Row");
            UIFactory.CreateLabel(image.Node, "Text");
            image.Node.AddComponent<Button>();
            return image.GetComponent<RectTransform>();
        }

        public void BindView(ScrollView list, RectTransform view, int index)
        {
            view.Node.GetChild(0).GetComponent<Label>().Text = index.ToString();
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.Scenes.Register(0, "Bench", _ => { });
        _host.Scenes.Start(0);
        var canvas = UIFactory.CreateCanvas(_host.Scenes.ActiveScene, "Canvas");
        UIFactory.CreateButton(canvas.Node, "Back").GetComponent<RectTransform>()
            .Anchor(new Vector2(0, 1), new Vector2(20, -20), new Vector2(120, 120));
        _list = UIFactory.CreateScrollView(canvas.Node, "Items");
        _list.GetComponent<RectTransform>().Anchor(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(800, 900));
        _list.CellSize = new Vector2(0, 200);
        _list.Spacing = new Vector2(0, 10);
        _list.DataSource = new Rows();
        _host.Step(1 / 60f);

        _pointerY = 300;
        _host.Pointer.Enqueue(PointerEventKind.Down, 1500, _pointerY);
        _host.Step(1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public float ScrollOffsetPerFrame()
    {
        _host.MakeCurrent();
        _offset += 37;
        if (_offset > _list.MaxScrollOffset) _offset = 0;
        _list.ScrollOffset = _offset;
        return _list.ScrollOffset;
    }

    [Benchmark]
    public float DraggedFrame()
    {
        _host.MakeCurrent();
        // Up for a while, then down again, so the list never comes to rest at an end.
        _frame++;
        _pointerY += (_frame / 2000) % 2 == 0 ? 30 : -30;
        _host.Pointer.Enqueue(PointerEventKind.Move, 1500, _pointerY);
        _host.Step(1 / 60f);
        return _list.ScrollOffset;
    }
}
