using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Characters;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;

namespace Playhouse.Bench;

/// <summary>
/// The real character rig dressed by its controller. Goals: five characters posed, skinned and drawn
/// per frame under 0.1 ms together; one appearance change (the parts that differ, then every colour,
/// as the game applies it) under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class CharacterBenchmarks
{
    private GameHost _host;
    private readonly List<Anim_Character_Controller> _characters = new();
    private DrawListBuilder _builder;
    private DrawList _list;
    private Model_Data_Character _a, _b;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new MemoryPreferenceStore());
        var content = Bench_Content.Find_Content();
        Game_Setup.Install(_host, new Game_Options { Content_Root = content });
        _host.Scenes.Register(90, "bench", scene => scene.CreateNode("camera").AddComponent<Camera>());
        _host.Scenes.Start(90);
        DataSaved_Skin_Default_Character.Init_Data_Default();
        var catalog = Game_Assets.Current.Catalog;
        var defaults = catalog.Data_Skin_Character_Manager;
        for (int i = 0; i < 5; i++)
        {
            var node = _host.Scenes.ActiveScene.CreateNode("character" + i);
            node.Position = new System.Numerics.Vector3(i * 2f - 4f, -2f, 0);
            var body = new Node("Body");
            body.SetParent(node, false);
            var controller = new Anim_Character_Controller { m_Obj_Scale = body };
            node.AddComponent(controller);
            var s = (Type_Skin_Player)i;
            controller.Set_Data(Type_Character.Default, s, defaults.Get_Data_Skin_Character(s), false);
            controller.m_Skeleton.SetAnimation("idle", true);
            _characters.Add(controller);
        }
        _builder = new DrawListBuilder(Rig_Catalog(_characters[0].m_Skeleton.Data));
        _list = _builder.Build(_host);
        if (_list.Count < 5 * 15) throw new InvalidOperationException($"{_list.Count} quads drawn for five characters");

        _a = defaults.Get_Data_Skin_Character(Type_Skin_Player.Skin_1).Get_Model_Data_Character().Clone();
        _b = _a.Clone();
        _b.m_Type_Dress = Type_Dress.FC5;
        _b.m_Type_Hat = Type_Hat.H_3;
        _b.m_Type_Hair = Type_Hair.FH9_f;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Every piece the rig names, at a small size: drawing is measured without pixels.</summary>
    private static ArtCatalog Rig_Catalog(RigData rig)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var skin in rig.Skins)
            foreach (var (_, attachment) in skin.Entries())
                names.Add(attachment.Art);
        return new ArtCatalog(names.Select(n => new ArtPiece(n, null, 60, 60, new System.Numerics.Vector2(0.5f, 0.5f), SliceBorder.None)));
    }

    /// <summary>Five characters: the idle track advanced, the skeletons posed, the frame's draw list built.</summary>
    [Benchmark]
    public int FiveCharactersFrame()
    {
        foreach (var c in _characters) c.m_Skeleton.Advance(1 / 60f);
        return _builder.Build(_host, _list).Count;
    }

    /// <summary>A dress, a hat and a hair put on (or taken off), then every tab's stored colour again.</summary>
    [Benchmark]
    public int AppearanceChange()
    {
        var c = _characters[0];
        _flip = !_flip;
        c.Update_Skin_Character(_flip ? _b : _a, false);
        c.Change_All_Color(Type_Character.Default, Type_Skin_Player.Skin_1);
        return c.Attachment_Requests;
    }
}
