using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;

namespace Playhouse.Bench;

/// <summary>
/// The real character rig (content/rig/character.json): read from disk as the game does at start
/// (goal well under 150 ms), and five dressed characters idling, posed and put in the draw list each
/// frame (goal under 0.1 ms together).
/// </summary>
[MemoryDiagnoser]
public class CharacterRigBenchmarks
{
    // A typical outfit: face, hair front and back, a long-sleeved shirt, trousers, shoes.
    private static readonly (string Slot, string Attachment)[] s_outfit =
    {
        ("eye-ball-left", "character/eye/ey4_ball"), ("eye-iris-left", "character/eye/ey4_iris"), ("eye-pupil-left", "character/eye/ey4_pupil"),
        ("eye-ball-right", "character/eye/ey4_ball"), ("eye-iris-right", "character/eye/ey4_iris"), ("eye-pupil-right", "character/eye/ey4_pupil"),
        ("mouth", "character/mouth/mo1"), ("eyebrow", "character/eyebrow/eb2"), ("cheek", "character/cheek/bl1"),
        ("hair-front", "character/hair/fh3_f_front"), ("hair-back", "character/hair/type_2_fh12_back"),
        ("shirt-body", "character/shirt/tc_3_body"), ("shirt-hand-left-upper", "character/shirt/tc_3_hand_left_upper"),
        ("shirt-hand-left-lower", "character/shirt/tc_3_hand_left_lower"), ("shirt-hand-right", "character/shirt/tc_3_hand_right"),
        ("pant", "character/pant/bc1"), ("shoe-left", "character/shoe/s1"), ("shoe-right", "character/shoe/s1"),
    };

    private string _path;
    private GameHost _host;
    private readonly List<RigRenderer> _rigs = new();
    private DrawListBuilder _builder;
    private DrawList _list;

    [GlobalSetup]
    public void Setup()
    {
        _path = FindRig();
        var data = RigLoader.LoadFile(_path);
        _host = new GameHost();
        _host.Scenes.Register(0, "bench", scene =>
        {
            scene.CreateNode("camera").AddComponent<Camera>();
            for (int i = 0; i < 5; i++)
            {
                var node = scene.CreateNode("character " + i);
                node.Position = new Vector3(-4 + 2 * i, -3, 0);
                _rigs.Add(node.AddComponent<RigRenderer>());
            }
        });
        _host.Scenes.Start(0);
        for (int i = 0; i < _rigs.Count; i++)
        {
            var rig = _rigs[i];
            rig.Data = data;
            rig.SetSkin((1 + 4 * i).ToString());
            foreach (var (slot, attachment) in s_outfit) rig.SetAttachment(slot, attachment);
            rig.SetAnimation("idle", true);
            rig.Advance(0.3f * i);
        }
        var names = data.Skins.SelectMany(s => s.Entries()).Select(e => e.Attachment.Art).Distinct();
        _builder = new DrawListBuilder(new ArtCatalog(names.Select(n => new ArtPiece(n, null, 60, 60, new Vector2(0.5f, 0.5f), SliceBorder.None))));
        _list = _builder.Build(_host);
        if (_list.Count < 5 * 28) throw new InvalidOperationException($"{_list.Count} quads drawn, at least {5 * 28} expected");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int LoadCharacterRig() => RigLoader.LoadFile(_path).Slots.Count;

    [Benchmark]
    public int PoseAndDrawFiveCharacters()
    {
        foreach (var rig in _rigs) rig.Advance(1 / 60f);
        return _builder.Build(_host, _list).Count;
    }

    private static string FindRig()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "rig", "character.json");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("content/rig/character.json not found above " + AppContext.BaseDirectory);
    }
}
