using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Core;
using Playhouse.Engine.Tweening;

namespace Playhouse.Bench;

/// <summary>
/// One frame of a headless host with 1,000 running tweens (endless, so they never run out between
/// iterations), against the same frame with none. The difference is the tween phase; the aim is under
/// 0.2 ms and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int TweenCount = 1000;
    private const float Frame = 1f / 60f;

    private GameHost _empty;
    private GameHost _moves;
    private GameHost _mixed;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new GameHost();

        _moves = new GameHost();
        for (int i = 0; i < TweenCount; i++)
            new Node().LocalMoveTo(new Vector3(i % 17, i % 5, 0f), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);

        _mixed = new GameHost(seed: 1);
        var parent = new Node { LocalPosition = new Vector3(2f, 1f, 0f) };
        for (int i = 0; i < TweenCount; i++)
        {
            var node = new Node();
            if (i % 2 == 0) node.SetParent(parent, keepWorld: false);
            float value = 0f;
            switch (i % 8)
            {
                case 0: node.LocalMoveTo(new Vector3(1f, 2f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: node.MoveX(5f, 0.5f).SetEase(Ease.Linear).SetLoops(-1); break;
                case 2: node.ScaleTo(1.5f, 0.3f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
                case 3: node.LocalRotateTo(150f, 0.1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental); break;
                case 4: _mixed.Tweens.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(node); break;
                case 5: node.ShakePosition(0.3f, 0.2f).SetLoops(-1); break;
                case 6: node.LocalJumpTo(new Vector3(1f, 0f, 0f), 0.5f, 2, 0.6f).SetLoops(-1, LoopType.Yoyo); break;
                default: node.MoveY(3f, 0.4f).SetEase(Ease.OutElastic).SetUnscaled().SetLoops(-1, LoopType.Yoyo); break;
            }
        }

        // Past the first steps, which read start values and build the shake paths.
        for (int i = 0; i < 120; i++)
        {
            _moves.Step(Frame);
            _mixed.Step(Frame);
        }
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Step(Frame);

    [Benchmark]
    public void Frame_1000_LocalMoves() => _moves.Step(Frame);

    [Benchmark]
    public void Frame_1000_MixedTweens() => _mixed.Step(Frame);

    [GlobalCleanup]
    public void Cleanup()
    {
        _empty.Dispose();
        _moves.Dispose();
        _mixed.Dispose();
    }
}
