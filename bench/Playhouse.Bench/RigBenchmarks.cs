using System.Globalization;
using System.Text;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;

namespace Playhouse.Bench;

/// <summary>
/// One character-sized rig posed per frame: 40 bones in a body-like tree, 40 slots each showing a
/// piece, an animation keying rotation on every bone, translation and scale on a third of them, a few
/// colour and attachment timelines and events. Goal: under 0.05 ms per frame, posed and drawn.
/// </summary>
[MemoryDiagnoser]
public class RigBenchmarks
{
    private GameHost _host;
    private RigRenderer _rig;
    private DrawListBuilder _builder;
    private DrawList _list;

    [GlobalSetup]
    public void Setup()
    {
        var data = RigLoader.Load(BuildRig(40));
        _host = new GameHost();
        _host.Scenes.Register(0, "bench", scene =>
        {
            scene.CreateNode("camera").AddComponent<Camera>();
            _rig = scene.CreateNode("figure").AddComponent<RigRenderer>();
        });
        _host.Scenes.Start(0);
        _rig.Data = data;
        _rig.SetAnimation("walk", true);
        for (int i = 0; i < 10; i++) _rig.Advance(1 / 60f);

        _builder = new DrawListBuilder(BenchCatalog(40));
        _list = _builder.Build(_host);
        if (_list.Count != 40) throw new InvalidOperationException($"{_list.Count} quads drawn, 40 expected");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Advance the track, pose, world transforms, then the draw list the renderer reads.</summary>
    [Benchmark]
    public int PoseFrame()
    {
        _rig.Advance(1 / 60f);
        return _rig.GetDrawItems().Length;
    }

    /// <summary>The frame's whole rig work: pose, then the draw list the window turns into quads.</summary>
    [Benchmark]
    public int PoseAndDrawFrame()
    {
        _rig.Advance(1 / 60f);
        return _builder.Build(_host, _list).Count;
    }

    /// <summary>Every piece the bench rig names (p0.., q0..), small and centred.</summary>
    internal static ArtCatalog BenchCatalog(int count)
    {
        var pieces = new List<ArtPiece>();
        for (int i = 0; i < count; i++)
        {
            pieces.Add(new ArtPiece("p" + i, null, 40, 60, new Vector2(0.5f, 0.5f), SliceBorder.None));
            pieces.Add(new ArtPiece("q" + i, null, 40, 60, new Vector2(0.5f, 0.5f), SliceBorder.None));
        }
        return new ArtCatalog(pieces);
    }

    internal static string BuildRig(int count)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\"name\":\"bench\",\"bones\":[{\"name\":\"b0\"}");
        for (int i = 1; i < count; i++)
        {
            // four limbs of chained bones hanging off the first few, like arms, legs and hair
            int parent = i < 4 ? 0 : i - 4;
            sb.Append(inv, $",{{\"name\":\"b{i}\",\"parent\":\"b{parent}\",\"x\":{0.1 * (i % 5)},\"y\":0.2,\"rotation\":{i * 7 % 40}}}");
        }
        sb.Append("],\"slots\":[");
        for (int i = 0; i < count; i++)
            sb.Append(inv, $"{(i > 0 ? "," : "")}{{\"name\":\"s{i}\",\"bone\":\"b{i}\",\"attachment\":\"a\"}}");
        sb.Append("],\"skins\":{\"default\":{");
        for (int i = 0; i < count; i++)
            sb.Append(inv, $"{(i > 0 ? "," : "")}\"s{i}\":{{\"a\":{{\"art\":\"p{i}\",\"x\":0.05,\"rotation\":5}},\"b\":{{\"art\":\"q{i}\"}}}}");
        sb.Append("}},\"animations\":{\"walk\":{\"bones\":{");
        for (int i = 0; i < count; i++)
        {
            sb.Append(inv, $"{(i > 0 ? "," : "")}\"b{i}\":{{\"rotate\":[{{\"time\":0,\"angle\":0,\"curve\":[0.3,0,0.7,1]}},{{\"time\":0.5,\"angle\":{10 + i}}},{{\"time\":1,\"angle\":0}}]");
            if (i % 3 == 0)
                sb.Append("," + "\"translate\":[{\"time\":0,\"x\":0,\"y\":0},{\"time\":0.5,\"x\":0.1,\"y\":0.05},{\"time\":1,\"x\":0,\"y\":0}]"
                          + ",\"scale\":[{\"time\":0,\"x\":1,\"y\":1},{\"time\":0.5,\"x\":1.1,\"y\":0.9,\"curve\":\"stepped\"},{\"time\":1,\"x\":1,\"y\":1}]");
            sb.Append('}');
        }
        sb.Append("},\"slots\":{");
        for (int i = 0; i < 6; i++)
            sb.Append(inv, $"{(i > 0 ? "," : "")}\"s{i}\":{{\"color\":[{{\"time\":0,\"color\":\"#FFFFFF\"}},{{\"time\":1,\"color\":\"#FFC0C0\"}}],\"attachment\":[{{\"time\":0,\"name\":\"a\"}},{{\"time\":0.5,\"name\":\"b\"}}]}}");
        sb.Append("},\"events\":[{\"time\":0.25,\"name\":\"step\"},{\"time\":0.75,\"name\":\"step\"}]}}}");
        return sb.ToString();
    }
}
