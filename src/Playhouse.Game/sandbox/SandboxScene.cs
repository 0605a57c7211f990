using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Sandbox;

/// <summary>
/// A scene for looking at the engine's facilities at work: scenery on the three back layers, room
/// objects on "Default" with a sorting group holding a bear together, a flipped and tinted copy, a
/// sliced and filled bar, and an interface with English and Vietnamese labels, a rounded button and a
/// clipped list. Other parts of the game add their own corners to it.
/// </summary>
public static class SandboxScene
{
    public static void Build(Scene scene)
    {
        var cam = scene.CreateNode("Main Camera");
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();

        // Scenery: sky behind the garden behind the wall with its window hole.
        Sprite(scene, null, "Sky", "sandbox/sky", SortingLayers.Background2, 0, new Vector2(0, 0));
        Sprite(scene, null, "Garden", "sandbox/garden", SortingLayers.Window, 0, new Vector2(-4.5f, 1.1f));
        Sprite(scene, null, "Room", "sandbox/room", SortingLayers.Background, 0, new Vector2(0, 0));

        // A table holding a cup: the table's picture carries a sorting group while it has children.
        var table = Sprite(scene, null, "Table", "sandbox/table", SortingLayers.Default, 10, new Vector2(3.2f, -3.3f));
        var tableGroup = table.Node.AddComponent<SortingGroup>();
        tableGroup.SortingOrder = 10;
        Sprite(scene, table.Node, "Cup", "sandbox/cup", SortingLayers.Default, 11, new Vector2(-0.9f, 2.36f));
        Sprite(scene, table.Node, "Cup 2", "sandbox/cup", SortingLayers.Default, 11, new Vector2(0.7f, 2.36f)).FlipX = true;

        // The bear is two pictures in one group: the ball at the same order, lower on the floor
        // (nearer), rolls over both of them and never between head and body.
        var bear = new Node("Bear");
        scene.Add(bear);
        bear.LocalPosition = DepthFromHeight(new Vector2(-1.4f, -3.5f));
        bear.AddComponent<SortingGroup>().SortingOrder = 12;
        Sprite(scene, bear, "Bear Body", "sandbox/bear_body", SortingLayers.Default, 0, Vector2.Zero);
        Sprite(scene, bear, "Bear Head", "sandbox/bear_head", SortingLayers.Default, 1, new Vector2(0, 1.95f));
        Sprite(scene, null, "Ball", "sandbox/ball", SortingLayers.Default, 12, new Vector2(-0.9f, -4.5f));

        // A tinted, mirrored twin of the bear's head peeking from the right edge, carried on Default_2.
        var twin = Sprite(scene, null, "Peeking Bear", "sandbox/bear_head", SortingLayers.Default2, 0, new Vector2(8.9f, -4.4f));
        twin.FlipX = true;
        twin.Color = Color.FromHex("#FFD8E6");
        twin.Node.LocalRotation = 12f;

        // A bar in the room: a sliced pill stretched to 4 x 0.5 units, filled to 70 %.
        Sprite(scene, null, "Bar Back", "sandbox/bar_back", SortingLayers.Default, 0, new Vector2(-5.2f, -1.4f), s =>
        {
            s.DrawMode = SpriteDrawMode.Sliced;
            s.Size = new Vector2(4, 0.5f);
        });
        Sprite(scene, null, "Bar Fill", "sandbox/bar_fill", SortingLayers.Default, 1, new Vector2(-5.2f, -1.4f), s =>
        {
            s.DrawMode = SpriteDrawMode.Sliced;
            s.Size = new Vector2(4, 0.5f);
            s.Pivot = new Vector2(0.5f, 0.5f);
            s.FillAmount = 0.7f;
        });

        BuildInterface(scene);
    }

    private static void BuildInterface(Scene scene)
    {
        // Drawn by the camera on layer "UI", like the rooms' own screen.
        var canvasNode = scene.CreateNode("Canvas");
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.IsOverlay = false;
        canvasNode.AddComponent<RectTransform>().Stretch();

        var panel = Rect(canvasNode, "Greeting Panel", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(660, 330));
        panel.AddComponent<Image>().Sprite = "sandbox/panel";
        var hello = Rect(panel, "Hello", new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(600, 80));
        Text(hello, "Hello, friends!", 60, Color.FromHex("#5C3A21"));
        var viet = Rect(panel, "Vietnamese", new Vector2(0.5f, 1), new Vector2(0, -116), new Vector2(600, 80));
        Text(viet, "Xin chào! Tiếng Việt", 56, Color.FromHex("#A8693B"));

        var barBack = Rect(panel, "Loading Back", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(540, 56));
        var back = barBack.AddComponent<Image>();
        back.Color = Color.FromHex("#F2DAC2");
        back.CornerRadius = 28;
        var barFill = Rect(barBack, "Loading Fill", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(540, 56));
        var fill = barFill.AddComponent<Image>();
        fill.Sprite = "sandbox/bar_fill";
        fill.Filled = true;
        fill.FillAmount = 0.65f;

        // A round button with an outlined label, and a star beside it.
        var button = Rect(canvasNode, "Play Button", new Vector2(0, 0), new Vector2(40, 40), new Vector2(300, 120));
        var face = button.AddComponent<Image>();
        face.Color = Color.FromHex("#FF7A59");
        face.CornerRadius = 60;
        var label = Rect(button, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120), new Vector2(0.5f, 0.5f));
        Text(label, "Play", 64, Color.White).Outline = Color.FromHex("#A8442B");
        var star = Rect(canvasNode, "Star", new Vector2(0, 0), new Vector2(360, 40), new Vector2(160, 120));
        var starImage = star.AddComponent<Image>();
        starImage.Sprite = "sandbox/star";
        starImage.PreserveAspect = true;

        // Over everything: a short list whose last row is cut by its viewport.
        var overlayNode = scene.CreateNode("Overlay");
        overlayNode.AddComponent<Canvas>().SortingOrder = 1;
        overlayNode.AddComponent<RectTransform>().Stretch();
        var view = Rect(overlayNode, "List View", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(380, 220));
        var viewBack = view.AddComponent<Image>();
        viewBack.Color = Color.FromHex("#FFF7EEE0");
        viewBack.CornerRadius = 24;
        view.AddComponent<RectMask>().Padding = 10;
        string[] rows = { "Bếp (kitchen)", "Phòng tắm (bath)", "Vườn (garden)", "Phòng ngủ" };
        string[] colours = { "#FFC145", "#4FC1B0", "#8BD45B", "#7B8CFF" };
        for (int i = 0; i < rows.Length; i++)
        {
            var row = Rect(view, "Row " + i, new Vector2(0.5f, 1), new Vector2(0, -14 - i * 70), new Vector2(350, 62));
            var rowImage = row.AddComponent<Image>();
            rowImage.Color = Color.FromHex(colours[i]);
            rowImage.CornerRadius = 18;
            var rowText = Rect(row, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(330, 62), new Vector2(0.5f, 0.5f));
            Text(rowText, rows[i], 36, Color.FromHex("#3B2A20")).Align = TextAlign.Left;
        }
    }

    /// <summary>Objects lower on the floor stand nearer: z from height, as the room's depth rule has it.</summary>
    private static Vector3 DepthFromHeight(Vector2 p) => new(p.X, p.Y, (p.Y + 10000f) / 10000f);

    private static SpriteRenderer Sprite(Scene scene, Node parent, string name, string art, string layer, int order, Vector2 position,
        Action<SpriteRenderer> setup = null)
    {
        var node = new Node(name);
        if (parent != null) node.SetParent(parent, false);
        else scene.Add(node);
        node.LocalPosition = parent != null ? new Vector3(position, 0) : DepthFromHeight(position);
        var sr = node.AddComponent<SpriteRenderer>();
        sr.Sprite = art;
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        setup?.Invoke(sr);
        return sr;
    }

    private static Node Rect(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.AddComponent<RectTransform>().Anchor(anchor, position, size, pivot);
        return node;
    }

    private static Label Text(Node node, string text, float size, Color color)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }
}
