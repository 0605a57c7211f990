/*
 * Checks how DrawListBuilder places, sorts and colours the pieces of rigs and particle systems
 * among sprites, groups and canvases. Figure and Dots set up a rig and an emitter in a scene from
 * NewScene, Build makes the frame, and Sources reduces it to node names from back to front.
 * Placement tests compare the Origin and axes of single items in screen pixels. The last test
 * measures memory, and for that it reuses one builder and one list.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Particles;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;
using Playhouse.Engine.Tests.Rig;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.Rendering;

public class RigAndParticleDrawTests
{
    // The test figure's pieces; "test/back" declares a bottom pivot the rig must ignore (attachments are centred).
    private static readonly ArtCatalog s_catalog = new(new[]
    {
        new ArtPiece("box", null, 100, 100, new Vector2(0.5f, 0.5f), SliceBorder.None),
        new ArtPiece("test/back", null, 100, 200, new Vector2(0.5f, 0f), SliceBorder.None),
        new ArtPiece("test/head-plain", null, 80, 80, new Vector2(0.5f, 0.5f), SliceBorder.None),
        new ArtPiece("test/smile", null, 40, 20, new Vector2(0.5f, 0.5f), SliceBorder.None),
        new ArtPiece("test/hand", null, 20, 20, new Vector2(0.5f, 0.5f), SliceBorder.None),
        new ArtPiece("fx/dot", null, 20, 20, new Vector2(0f, 0f), SliceBorder.None),
    });

    /// <summary>
    /// The camera keeps its default place and view, and the pixel figures in the tests rest on
    /// that: world (0, 0) is at (960, 540) and a unit is 100 pixels.
    /// </summary>
    private static (GameHost Host, Scene Scene) NewScene()
    {
        var host = new GameHost();
        host.Scenes.Register(0, "test", s => s.CreateNode("camera").AddComponent<Camera>());
        host.Scenes.Start(0);
        return (host, host.Scenes.ActiveScene);
    }

    private static Node Child(Scene scene, Node parent, string name, float z = 0)
    {
        var node = new Node(name);
        if (parent != null) node.SetParent(parent, false);
        else scene.Add(node);
        node.LocalPosition = new Vector3(0, 0, z);
        return node;
    }

    private static SpriteRenderer Sprite(Scene scene, Node parent, string name, string layer = "Default", int order = 0, float z = 0)
    {
        var sr = Child(scene, parent, name, z).AddComponent<SpriteRenderer>();
        sr.Sprite = "box";
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    private static RigRenderer Figure(Scene scene, Node parent, string name, int order = 0, float z = 0)
    {
        var rig = Child(scene, parent, name, z).AddComponent<RigRenderer>();
        rig.Data = TestRigs.Load();
        rig.SortingOrder = order;
        return rig;
    }

    /// <summary>
    /// Made to be predictable: with a rate of 0 particles come only from Emit, with no speed they
    /// stay where they are born, and a lifetime of 100 outlasts the short simulation.
    /// </summary>
    private static ParticleSystem Dots(Scene scene, string name, string layer, SimulationSpace space = SimulationSpace.World)
    {
        var ps = Child(scene, null, name).AddComponent<ParticleSystem>();
        ps.Settings = new ParticleEmitterSettings
        {
            Art = "fx/dot", Rate = 0, Lifetime = new(100f), StartSpeed = new(0f), MaxParticles = 50, Space = space,
        };
        ps.SortingLayerName = layer;
        return ps;
    }

    private static DrawList Build(GameHost host) => new DrawListBuilder(s_catalog).Build(host);

    private static string Sources(DrawList list)
    {
        var names = new List<string>();
        foreach (var item in list.Items)
        {
            var name = ((Component)item.Source).Node.Name;
            // A rig puts out several items in a row, which count as one name. If another node's
            // item fell between them, the rig's name would appear twice.
            if (names.Count == 0 || names[^1] != name) names.Add(name);
        }
        return string.Join(" ", names);
    }

    [Fact]
    public void A_rig_in_a_sorting_group_draws_whole_below_a_sprite_at_the_next_order()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var room = Child(scene, null, "room");
        room.AddComponent<SortingGroup>().SortingOrder = 3;
        // The cup is nearer than the rig (smaller z) and created first; only the order may decide.
        Sprite(scene, room, "cup", order: 6, z: 5f);
        // Both z (-5 against the cup's 5) and creation order would draw the figure over the cup.
        // Its order, 5 against 6, has to win.
        Figure(scene, room, "figure", order: 5, z: -5f);
        Sprite(scene, room, "rug", order: 4);
        Sprite(scene, null, "lamp", order: 2);   // outside the group, under it
        Sprite(scene, null, "shelf", order: 3, z: -1f); // same order as the group but nearer: over it

        var list = Build(host);

        Assert.Equal("lamp rug figure cup shelf", Sources(list));
        var rigArt = list.Items.ToArray().Where(i => i.Source is RigRenderer).Select(i => i.Piece.Name);
        Assert.Equal(new[] { "test/back", "test/head-plain", "test/smile" }, rigArt); // slots back to front; the hand slot is empty
    }

    [Fact]
    public void Rigs_at_neighbouring_orders_never_interleave_and_hidden_ones_draw_nothing()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        Figure(scene, null, "second", order: 2);
        // Filling the hand slot, which is empty by default, gives this rig four pieces. With the
        // other's three that makes the 7 items expected below; the hidden rig adds none.
        Figure(scene, null, "first", order: 1).SetAttachment("hand", "hand");
        Figure(scene, null, "hidden", order: 3).Visible = false;

        var list = Build(host);

        Assert.Equal("first second", Sources(list));
        Assert.Equal(7, list.Count);
    }

    [Fact]
    public void Rig_pieces_are_centred_on_their_attachment_and_follow_the_node()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var rig = Figure(scene, null, "figure");
        rig.Node.LocalPosition = new Vector3(1, -1, 0);
        rig.Node.LocalScale = new Vector3(2, 2, 1);

        var back = Build(host).Items[0];

        // The back sits 0.5 above the root, times 2, at (1, -1): world (1, 0), the screen's centre + 100 px right.
        // 1 x 2 units of art at scale 2 is 200 x 400 px, centred there despite the piece's own bottom pivot.
        Assert.Equal("test/back", back.Piece.Name);
        // Origin is the corner from which AxisX and AxisY run, so it is the centre (1060, 540)
        // less half of the 200 x 400 size.
        AssertNear(new Vector2(1060 - 100, 540 - 200), back.Origin);
        AssertNear(new Vector2(200, 0), back.AxisX);
        AssertNear(new Vector2(0, 400), back.AxisY);
    }

    [Fact]
    public void Particles_draw_at_their_own_layer_oldest_first()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        Sprite(scene, null, "wall", "Background", 100);
        Sprite(scene, null, "table", "Default", 100);
        var behind = Dots(scene, "steam-behind", "Background");
        // Order counts only within a layer: 50 goes under the wall's 100 on Background, while the
        // sparkles at -100 still draw over the table at 100, because Default_2 is above Default.
        behind.SortingOrder = 50;
        var front = Dots(scene, "sparkles-front", "Default_2");
        front.SortingOrder = -100;
        behind.Emit(2);
        // Both start colours are set alike, so a birth gets the same colour whichever of them it
        // uses.
        front.Settings.StartColor = front.Settings.StartColorAlt = Color.FromHex("#FF0000");
        front.Emit(3);
        // Ages the three red particles by half a second, so the blue one that follows is clearly
        // the youngest.
        front.Simulate(0.5f);
        front.Settings.StartColor = front.Settings.StartColorAlt = Color.FromHex("#0000FF");
        front.Emit(1);   // the youngest, drawn last

        var list = Build(host);

        Assert.Equal("steam-behind wall table sparkles-front", Sources(list));
        var reds = list.Items.ToArray().Where(i => i.Source == front).Select(i => i.Color.R).ToArray();
        // The red channel tells them apart: 1 for red, 0 for blue. Three ones also show that
        // particles keep the colour they were born with after the settings change.
        Assert.Equal(new[] { 1f, 1f, 1f, 0f }, reds);
    }

    /// <summary>
    /// The node's scale of 3 sizes the dot in both spaces, so the rows differ only in the centre:
    /// world x 2 gives 1160, local x -1 gives 860.
    /// </summary>
    [Theory]
    [InlineData(SimulationSpace.World)]
    [InlineData(SimulationSpace.Local)]
    public void Particles_are_centred_on_their_place_whichever_space_they_live_in(SimulationSpace space)
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var ps = Dots(scene, "fx", "Default", space);
        ps.Node.LocalPosition = new Vector3(2, 1, 0);
        ps.Node.LocalScale = new Vector3(3, 3, 1);
        ps.Emit(1);
        // Moved after the birth: a world particle stays put, a local one goes along.
        ps.Node.LocalPosition = new Vector3(-1, 1, 0);

        var dot = Assert.Single(Build(host).Items.ToArray());

        // A 20 px dot at the emitter's scale 3 is 60 px wide, centred despite its corner pivot.
        var centre = space == SimulationSpace.World ? new Vector2(960 + 200, 540 + 100) : new Vector2(960 - 100, 540 + 100);
        AssertNear(centre - new Vector2(30, 30), dot.Origin);
        AssertNear(new Vector2(60, 0), dot.AxisX);
    }

    [Fact]
    public void A_rig_under_a_screen_canvas_is_placed_in_canvas_pixels_and_sorts_with_the_room()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var canvasNode = Child(scene, null, "canvas");
        // Not an overlay, so what is under this canvas sorts together with the room's sprites
        // instead of drawing after them.
        canvasNode.AddComponent<Canvas>().IsOverlay = false;
        canvasNode.AddComponent<RectTransform>().Stretch();
        var tile = Child(scene, canvasNode, "tile");
        tile.AddComponent<RectTransform>().Anchor(new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 200), new Vector2(0.5f, 0.5f));
        var rig = Figure(scene, tile, "figure", order: 1);
        // This layer is above Default_2, so the figure's order of 1 still draws over the room's
        // 1000.
        rig.SortingLayerName = SortingLayers.UICharacter;
        rig.Node.LocalScale = new Vector3(100, 100, 1); // one rig unit = 100 canvas pixels
        Sprite(scene, null, "room", "Default_2", 1000);

        var list = Build(host);

        Assert.Equal("room figure", Sources(list));
        // Index 0 is the room's sprite, so the rig's first piece, the back, is at 1.
        var back = list.Items[1];
        // The tile's pivot is at (100, 100); the back sits 50 px above it, 100 x 200 px.
        AssertNear(new Vector2(100 - 50, 150 - 100), back.Origin);
        AssertNear(new Vector2(100, 0), back.AxisX);
    }

    [Fact]
    public void Drawing_rigs_and_particles_allocates_nothing_once_warm()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var rig = Figure(scene, null, "figure");
        rig.SetAnimation("eat", true);
        var ps = Dots(scene, "fx", "Default");
        ps.Emit(40);
        var builder = new DrawListBuilder(s_catalog);
        var list = new DrawList(s_catalog);
        // The first rounds may allocate while buffers grow. Stepping the host also gets the
        // animation and particles going before the measurement.
        for (int i = 0; i < 3; i++)
        {
            host.Step(1 / 60f);
            builder.Build(host, list);
        }

        // Counts this thread only, so tests running on other threads don't disturb it. Only Build
        // may stand between the two readings; stepping the host or asserting there would be
        // counted too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) builder.Build(host, list);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a zero that comes from drawing nothing: the 40 particles and at least one
        // rig piece must be in the list.
        Assert.True(list.Count > 40);
    }

    /// <summary>
    /// Allows a hundredth of a pixel for float rounding, measured as a distance so that both
    /// coordinates are judged together.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
