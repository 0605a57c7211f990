/*
 * Checks the order in which DrawListBuilder puts out sprites, sorting groups and canvases, and
 * which of them it leaves out. Each test builds a scene on a host from NewScene, mostly through
 * Sprite, and Order then builds a frame and turns it into node names from back to front. The names
 * are read through each item's Source, so nodes that a test wants to tell apart need different
 * names.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// Shared by the tests and holding only "box", so another name set on a sprite counts as
    /// missing art.
    /// </summary>
    private static readonly ArtCatalog s_catalog = new(new[]
    {
        new ArtPiece("box", null, 100, 100, new Vector2(0.5f, 0.5f), SliceBorder.None),
    });

    /// <summary>
    /// The scene has to be registered and started before ActiveScene can be handed back. The caller
    /// owns the host and disposes it.
    /// </summary>
    private static (GameHost Host, Scene Scene) NewScene()
    {
        var host = new GameHost();
        host.Scenes.Register(0, "test", s => { });
        host.Scenes.Start(0);
        return (host, host.Scenes.ActiveScene);
    }

    /// <summary>
    /// A null parent puts the node at the top of the scene. The renderer is returned so that a test
    /// can change it further or reach its node as a parent for others.
    /// </summary>
    private static SpriteRenderer Sprite(Node parent, Scene scene, string name, string layer = "Default", int order = 0, float z = 0)
    {
        var node = new Node(name);
        if (parent != null) node.SetParent(parent, false);
        else scene.Add(node);
        node.LocalPosition = new Vector3(0, 0, z);
        var sr = node.AddComponent<SpriteRenderer>();
        sr.Sprite = "box";
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    private static List<string> Order(GameHost host)
    {
        var list = new DrawListBuilder(s_catalog).Build(host);
        var names = new List<string>();
        foreach (var item in list.Items)
        {
            var name = ((Component)item.Source).Node.Name;
            // Neighbouring items from one node count once, however many a component puts out. A
            // node whose items are split by another's appears twice, so interleaving fails the
            // comparison.
            if (names.Count == 0 || names[^1] != name) names.Add(name);
        }
        return names;
    }

    // Each row: three sprites (layer, order, z) created in the order a, b, c, and the draw order expected.
    [Theory]
    [InlineData("Default", 0, 0f, "Default", 0, 0f, "Default", 0, 0f, "a b c")] // ties: hierarchy order
    [InlineData("UI", 0, 0f, "Background_2", 0, 0f, "Default", 0, 0f, "b c a")] // layer first
    [InlineData("Default", 5, 0f, "Default", -3, 0f, "Default", 2, 0f, "b c a")] // then order
    [InlineData("Default", 1, 1.2f, "Default", 1, 1.1f, "Default", 1, 1.3f, "c a b")] // then z: smaller is nearer, drawn later
    [InlineData("Default_2", -100, 0f, "Default", 100, 0f, "Window", 999, -5f, "c b a")] // Default_2 over Default
    [InlineData("Background_2_Day", 0, 0f, "Background", 50, 0f, "Default", -50, 0f, "b a c")]
    [InlineData("background", 3, 0f, "Background", 9, 0f, "Default", 1, 0f, "b c a")] // case-different name draws as Default
    [InlineData("UI_Character", 0, 0f, "UI", -1000, 0f, "Default_2", 1000, 0f, "c a b")]
    public void SpritesSortByLayerThenOrderThenZThenHierarchy(
        string la, int oa, float za, string lb, int ob, float zb, string lc, int oc, float zc, string expected)
    {
        var (host, scene) = NewScene();
        using var _ = host;
        // Creation order sets hierarchy order, which only the first row leaves to decide. In the
        // lower-case row, a falls back to Default with order 3 and so draws after c with order 1,
        // while b's order 9 doesn't lift it out of the lower Background layer.
        Sprite(null, scene, "a", la, oa, za);
        Sprite(null, scene, "b", lb, ob, zb);
        Sprite(null, scene, "c", lc, oc, zc);
        Assert.Equal(expected, string.Join(" ", Order(host)));
    }

    [Fact]
    public void SortingGroupDrawsItsSubtreeAsOneUnitAtItsOwnKeys()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        // The table (order 5) holds a cup at order 500: grouped, the cup still draws before the lamp at 6.
        var table = Sprite(null, scene, "table", order: 5);
        // From outside, the whole group has the one key 5, between the rug at 4 and the lamp at 6.
        // The members' own orders, 5 and 500, are compared only with each other.
        table.Node.AddComponent<SortingGroup>().SortingOrder = 5;
        Sprite(table.Node, scene, "cup", order: 500);
        Sprite(table.Node, scene, "plate", order: 500, z: 2f); // inside: z still sorts, further back first
        Sprite(null, scene, "lamp", order: 6);
        Sprite(null, scene, "rug", order: 4);

        Assert.Equal("rug table plate cup lamp", string.Join(" ", Order(host)));
    }

    [Fact]
    public void NestedGroupsSortInsideTheirParentGroup()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var house = new Node("house");
        scene.Add(house);
        // The house has no picture of its own. Its order 10 places everything inside between
        // "under" at 9 and "outside" at 11, though the orders inside run only from -50 to 4.
        house.AddComponent<SortingGroup>().SortingOrder = 10;
        var shelf = Sprite(house, scene, "shelf", order: 1);
        // The shelf's own sprite belongs to the group on its node and sorts there with its
        // children, so the book at -50 draws behind its parent at 1. In the house only the group's
        // 3 counts; the sprite's 1 would have put the shelf behind the wall at 2.
        var shelfGroup = shelf.Node.AddComponent<SortingGroup>();
        shelfGroup.SortingOrder = 3;
        Sprite(shelf.Node, scene, "book", order: -50);
        Sprite(house, scene, "wall", order: 2);
        Sprite(house, scene, "vase", order: 4);
        Sprite(null, scene, "outside", order: 11);
        Sprite(null, scene, "under", order: 9);

        // Inside house: wall (2) < shelf group (3: book -50, shelf 1) < vase (4).
        Assert.Equal("under wall book shelf vase outside", string.Join(" ", Order(host)));
    }

    [Fact]
    public void GroupsAndSpritesShareTheZTieBreak()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var near = new Node("near-group");
        scene.Add(near);
        near.LocalPosition = new Vector3(0, 0, 1.0f);
        near.AddComponent<SortingGroup>();
        Sprite(near, scene, "near");
        // Created last, so hierarchy order alone would draw it on top. Layer and order are equal,
        // and its z of 1.5 against the group's 1.0 sends it to the back.
        Sprite(null, scene, "far", z: 1.5f);
        Assert.Equal("far near", string.Join(" ", Order(host)));
    }

    [Fact]
    public void HiddenDisabledAndMissingPicturesDrawNothing()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        Sprite(null, scene, "shown");
        Sprite(null, scene, "inactive").Node.SetActive(false);
        Sprite(null, scene, "disabled").Enabled = false;
        var parent = Sprite(null, scene, "hidden-parent");
        parent.Node.SetActive(false);
        // This node is active itself; it must vanish only because its parent is not.
        Sprite(parent.Node, scene, "child-of-hidden");
        Sprite(null, scene, "clear").Color = Color.White.WithAlpha(0);
        Sprite(null, scene, "empty-fill").FillAmount = 0;
        var missing = Sprite(null, scene, "missing");
        missing.Sprite = "no/such/art";

        using var log = Log.Capture();
        Assert.Equal("shown", string.Join(" ", Order(host)));
        // The second frame is there for the log check below. Order makes a new builder each time,
        // so the memory that this art was already reported can't live in the builder.
        Assert.Equal("shown", string.Join(" ", Order(host)));
        Assert.Single(log.Lines, l => l.Contains("no/such/art"));
    }

    [Fact]
    public void PersistentSceneDrawsWithTheActiveOneAndCameraCanvasSortsOnLayerUI()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        Sprite(null, scene, "room", "Default", 100);
        Sprite(null, scene, "over-ui", "UI", 5);

        var canvasNode = new Node("canvas");
        host.Scenes.PersistentScene.Add(canvasNode);
        var canvas = canvasNode.AddComponent<Canvas>();
        // A canvas that is not an overlay sorts among the sprites on layer UI. Its order 1 puts
        // the panel over the room, which is on Default at 100, and under the UI sprite at 5.
        canvas.IsOverlay = false;
        canvas.SortingOrder = 1;
        var panel = new Node("panel");
        panel.SetParent(canvasNode, false);
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<Image>();

        var overlayNode = new Node("overlay");
        scene.Add(overlayNode);
        // An overlay draws after all the sorted content, so its image lands above even a UI sprite
        // at 32000.
        overlayNode.AddComponent<Canvas>().IsOverlay = true;
        var top = new Node("top");
        top.SetParent(overlayNode, false);
        top.AddComponent<RectTransform>();
        top.AddComponent<Image>();
        Sprite(null, scene, "topmost-sprite", "UI", 32000);

        Assert.Equal("room panel over-ui topmost-sprite top", string.Join(" ", Order(host)));
    }

    [Fact]
    public void InterfaceDrawsInHierarchyOrderAndOverlaysBySortingOrder()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        Node Overlay(string name, int order)
        {
            var n = new Node(name);
            scene.Add(n);
            n.AddComponent<Canvas>().SortingOrder = order;
            return n;
        }
        Node Panel(Node parent, string name)
        {
            var n = new Node(name);
            n.SetParent(parent, false);
            n.AddComponent<RectTransform>();
            n.AddComponent<Image>();
            return n;
        }
        // Front is created before back, so only the sorting order can bring the expected result.
        var front = Overlay("front", 10);
        var back = Overlay("back", 0);
        var a = Panel(front, "front-a");
        // A child draws right after its parent and before the parent's next sibling, although
        // front-b is created later.
        Panel(a, "front-a-child");
        Panel(front, "front-b");
        Panel(back, "back-a");

        Assert.Equal("back-a front-a front-a-child front-b", string.Join(" ", Order(host)));
    }

    [Fact]
    public void RectMaskClipsWhatIsBelowItToTheOverlap()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var canvas = new Node("canvas");
        scene.Add(canvas);
        canvas.AddComponent<Canvas>();
        var view = new Node("view");
        view.SetParent(canvas, false);
        view.AddComponent<RectTransform>().Anchor(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var inner = new Node("inner");
        inner.SetParent(view, false);
        // The position counts from the view's lower left corner: (300, 200) inside a view at (100,
        // 100) starts at (400, 300). The size of 200 runs past the view's right and top edges, so
        // the two masks overlap only in part.
        inner.AddComponent<RectTransform>().Anchor(Vector2.Zero, new Vector2(300, 200), new Vector2(200, 200));
        // This node has a mask but no picture, so it adds no item and the label comes second in
        // the list.
        inner.AddComponent<RectMask>();
        var row = new Node("row");
        row.SetParent(inner, false);
        row.AddComponent<RectTransform>().Stretch();
        row.AddComponent<Label>().Text = "Xin chào!";

        var list = new DrawListBuilder(s_catalog).Build(host);
        Assert.Equal(-1, list[0].Clip); // the mask's own picture is not clipped
        // Clip is an index into the list's Clips, with -1 for an item that isn't clipped.
        var clip = list.Clips[list[1].Clip];
        Assert.Equal(new ScreenRect(400, 300, 100, 100), clip); // view 100..500 x 100..400, inner 400..600 x 300..500
        Assert.Equal(DrawItemKind.Text, list[1].Kind);
    }
}
