using System.Numerics;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Core;
using Playhouse.Engine.Particles;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Rig;
using Playhouse.Engine.Tweening;
using Playhouse.Engine.UI;
using Playhouse.Game.Frame;

namespace Playhouse.Game.Sandbox;

/// <summary>
/// A scene for looking at the engine's facilities at work, all on one screen: scenery on the three
/// back layers, room objects on "Default" with sorting groups holding a table's cups and a bear
/// together, a flipped and tinted copy on "Default_2", a sliced and filled bar, the door rig going
/// round its animations, a ball that falls onto a shelf's trigger and is lifted back, a star that
/// pulses in a tween loop with sparkles around it, and an interface with English and Vietnamese
/// labels, a one-line text field, a button that plays a sound and a recycled list of a thousand rows.
/// </summary>
public static class SandboxScene
{
    /// <summary>The sound the button plays, from content/data/sounds.json.</summary>
    public const string ButtonSound = "Toy Piano";

    public const int ListRows = 1000;

    private static readonly Color s_ink = Color.FromHex("#5C3A21");

    public static void Build(Scene scene)
    {
        var cam = scene.CreateNode("Main Camera");
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();

        // Scenery: sky behind the garden behind the wall with its window hole.
        Sprite(scene, null, "Sky", "sandbox/sky", SortingLayers.Background2, 0, new Vector2(0, 0));
        Sprite(scene, null, "Garden", "sandbox/garden", SortingLayers.Window, 0, new Vector2(-4.5f, 1.1f));
        Sprite(scene, null, "Room", "sandbox/room", SortingLayers.Background, 0, new Vector2(0, 0));

        BuildDoor(scene, new Vector2(0.2f, -2.4f));
        BuildShelfAndBall(scene, new Vector2(2.6f, 0.1f), dropHeight: 4.1f);

        // A table holding two cups: the table's picture carries a sorting group while it has children.
        var table = Sprite(scene, null, "Table", "sandbox/table", SortingLayers.Default, 10, new Vector2(4.25f, -3.55f));
        table.Node.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        table.Node.AddComponent<SortingGroup>().SortingOrder = 10;
        Sprite(scene, table.Node, "Cup", "sandbox/cup", SortingLayers.Default, 11, new Vector2(-0.9f, 2.36f));
        Sprite(scene, table.Node, "Cup 2", "sandbox/cup", SortingLayers.Default, 11, new Vector2(0.7f, 2.36f)).FlipX = true;

        // The bear is two pictures in one group: the ball at the same order, lower on the floor
        // (nearer), rolls over both of them and never between head and body. Its head nods in a loop.
        var bear = new Node("Bear");
        scene.Add(bear);
        bear.LocalPosition = DepthFromHeight(new Vector2(-2.7f, -3.5f));
        bear.AddComponent<SortingGroup>().SortingOrder = 12;
        Sprite(scene, bear, "Bear Body", "sandbox/bear_body", SortingLayers.Default, 0, Vector2.Zero);
        var head = Sprite(scene, bear, "Bear Head", "sandbox/bear_head", SortingLayers.Default, 1, new Vector2(0, 1.95f));
        head.Node.LocalRotation = -7f;
        head.Node.LocalRotateTo(7f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Sprite(scene, null, "Ball", "sandbox/ball", SortingLayers.Default, 12, new Vector2(-2.0f, -4.5f));

        // A tinted, mirrored twin of the bear's head peeking up from the bottom edge, carried on Default_2.
        var twin = Sprite(scene, null, "Peeking Bear", "sandbox/bear_head", SortingLayers.Default2, 0, new Vector2(1.3f, -5.75f));
        twin.FlipX = true;
        twin.Color = Color.FromHex("#FFD8E6");
        twin.Node.LocalRotation = 12f;

        // A bar in the room: a sliced pill stretched to 4 x 0.5 units, filled to 70 %.
        Sprite(scene, null, "Bar Back", "sandbox/bar_back", SortingLayers.Default, 0, new Vector2(-5.9f, -1.45f), s =>
        {
            s.DrawMode = SpriteDrawMode.Sliced;
            s.Size = new Vector2(4, 0.5f);
        });
        Sprite(scene, null, "Bar Fill", "sandbox/bar_fill", SortingLayers.Default, 1, new Vector2(-5.9f, -1.45f), s =>
        {
            s.DrawMode = SpriteDrawMode.Sliced;
            s.Size = new Vector2(4, 0.5f);
            s.Pivot = new Vector2(0.5f, 0.5f);
            s.FillAmount = 0.7f;
        });

        BuildStar(scene, new Vector2(-4.85f, -4.2f));
        BuildInterface(scene);
    }

    private static void BuildDoor(Scene scene, Vector2 floor)
    {
        // On the wall, so it draws over the room picture and under everything standing on the floor.
        var node = new Node("Door");
        scene.Add(node);
        node.LocalPosition = DepthFromHeight(floor);
        var rig = node.AddComponent<RigRenderer>();
        rig.SortingLayerName = SortingLayers.Background;
        rig.SortingOrder = 5;
        if (rig.Load("door")) node.AddComponent<SandboxDoorLoop>();
    }

    private static void BuildShelfAndBall(Scene scene, Vector2 shelfTop, float dropHeight)
    {
        var shelf = Sprite(scene, null, "Shelf", "sandbox/shelf", SortingLayers.Background, 5, shelfTop);
        var trigger = shelf.Node.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(1.8f, 0.3f);
        trigger.Offset = new Vector2(0, -0.15f); // its top is the shelf's top

        const float radius = 0.48f; // the toy ball's art is 96 px across
        var ball = Sprite(scene, null, "Falling Ball", "sandbox/toy_ball", SortingLayers.Default, 30,
            new Vector2(shelfTop.X, shelfTop.Y + radius + dropHeight));
        ball.Node.AddComponent<Rigidbody2D>();
        ball.Node.AddComponent<BoxCollider2D>().Size = new Vector2(radius * 1.6f, radius * 2f);
        var drop = ball.Node.AddComponent<SandboxBallDrop>();
        drop.Shelf = trigger;
        drop.RestY = shelfTop.Y + radius;
    }

    private static void BuildStar(Scene scene, Vector2 at)
    {
        var star = Sprite(scene, null, "Star", "sandbox/star", SortingLayers.Default, 40, at);
        star.Node.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        star.Node.ScaleTo(1.1f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        star.Node.LocalRotation = -10f;
        star.Node.LocalRotateTo(10f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var fx = new Node("Star Sparkles");
        scene.Add(fx);
        fx.LocalPosition = DepthFromHeight(at);
        var sparkles = fx.AddComponent<ParticleSystem>();
        var settings = ParticlePresets.Sparkles();
        settings.BoxSize = new Vector2(1.5f, 1.5f);
        settings.Rate = 20f;
        settings.MaxParticles = 40;
        settings.StartScale = new FloatRange(0.7f, 1.2f);
        settings.StartColorAlt = Color.FromHex("#FFC145");
        sparkles.Settings = settings;
        sparkles.SortingLayerName = SortingLayers.Default;
        sparkles.SortingOrder = 41;
        sparkles.PlayOnStart = true;
    }

    private static void BuildInterface(Scene scene)
    {
        // Drawn by the camera on layer "UI", like the rooms' own screen.
        var canvasNode = scene.CreateNode("Canvas");
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.IsOverlay = false;
        canvasNode.AddComponent<RectTransform>().Stretch();

        // Top right: the greeting in both languages, a loading bar filling in a loop and a text field.
        var panel = Rect(canvasNode, "Greeting Panel", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(600, 400));
        panel.AddComponent<Image>().Sprite = "sandbox/panel";
        var hello = Rect(panel, "Hello", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(560, 72));
        Text(hello, "Hello, friends!", 56, s_ink);
        var viet = Rect(panel, "Vietnamese", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(560, 64));
        Text(viet, "Xin chào! Tiếng Việt", 48, Color.FromHex("#A8693B"));

        var barBack = Rect(panel, "Loading Back", new Vector2(0.5f, 1), new Vector2(0, -184), new Vector2(520, 48));
        var back = barBack.AddComponent<Image>();
        back.Color = Color.FromHex("#F2DAC2");
        back.CornerRadius = 24;
        var barFill = Rect(barBack, "Loading Fill", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(520, 48));
        var fill = barFill.AddComponent<Image>();
        fill.Sprite = "sandbox/bar_fill";
        fill.Filled = true;
        fill.FillAmount = 0.2f;
        fill.FillTo(1f, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var field = UIFactory.CreateTextField(panel, "Name Field", "Type your name…", 40, Color.FromHex("#FFFDF8"));
        field.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 1), new Vector2(0, -262), new Vector2(520, 84));
        field.CharacterLimit = 24;
        field.TextLabel.Color = s_ink;
        field.GetComponent<Image>().CornerRadius = 20;
        Outline(field.Node, Color.FromHex("#DF8E3D"), 3, 22);

        // Bottom left: a button that plays a sound through the host's audio.
        var button = UIFactory.CreateButton(canvasNode, "Sound Button", Color.FromHex("#FF7A59"));
        button.GetComponent<RectTransform>().Anchor(new Vector2(0, 0), new Vector2(40, 40), new Vector2(340, 120));
        button.GetComponent<Image>().CornerRadius = 60;
        var label = Rect(button.Node, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340, 120), new Vector2(0.5f, 0.5f));
        Text(label, "Toy Piano", 56, Color.White).Outline = Color.FromHex("#A8442B");
        var source = button.Node.AddComponent<AudioSource>();
        var sounds = LoadSounds();
        var clip = sounds.GetClip(ButtonSound);
        float volume = sounds.GetVolume(ButtonSound);
        button.OnClick.AddListener(() => source.PlayOneShot(clip, volume));

        BuildList(canvasNode);
    }

    private static void BuildList(Node canvasNode)
    {
        // Bottom right: a thousand rows, of which only the few in sight are ever built.
        var frame = Rect(canvasNode, "List Panel", new Vector2(1, 0), new Vector2(-40, 40), new Vector2(320, 560));
        var frameImage = frame.AddComponent<Image>();
        frameImage.Color = Color.FromHex("#FFF7EE");
        frameImage.CornerRadius = 28;
        Outline(frame, Color.FromHex("#DF8E3D"), 4, 30);

        var header = Rect(frame, "Header", new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(296, 52));
        var caption = Text(header, "", 34, s_ink);

        var list = UIFactory.CreateScrollView(frame, "Rows", ScrollAxis.Vertical, Color.FromHex("#FFF7EE"));
        list.GetComponent<RectTransform>().Stretch(12, 12, 12, 72);
        list.GetComponent<RectMask>().Padding = 0;
        list.CellSize = new Vector2(0, 62);
        list.Spacing = new Vector2(0, 8);
        list.DataSource = new SandboxRowSource(ListRows);

        var drift = frame.AddComponent<SandboxListDrift>();
        drift.List = list;
        drift.Caption = caption;
    }

    /// <summary>
    /// The game's sound list: the run's content when it has one, else the content beside the program
    /// (the sandbox also runs on its own, in tools and window tests, without the game's set-up).
    /// </summary>
    private static SoundLibrary LoadSounds()
    {
        var root = Game_Assets.Current.Content_Root;
        if (root == null || !File.Exists(Path.Combine(root, SoundLibrary.ListPath)))
            root = ArtCatalog.FindContentRoot(AppContext.BaseDirectory) ?? "content";
        return SoundLibrary.Load(root);
    }

    /// <summary>A thin border: a slightly larger rounded rectangle drawn just behind the element.</summary>
    private static void Outline(Node element, Color color, float width, float radius)
    {
        var parent = element.Parent;
        var border = new Node(element.Name + " Border");
        border.SetParent(parent, false);
        border.SiblingIndex = element.SiblingIndex;
        var own = element.GetComponent<RectTransform>();
        var rt = border.AddComponent<RectTransform>();
        rt.AnchorMin = own.AnchorMin;
        rt.AnchorMax = own.AnchorMax;
        rt.Pivot = own.Pivot;
        // Grown by the width on every side: the pivot side moves out as far as the far side grows.
        rt.AnchoredPosition = own.AnchoredPosition + new Vector2((own.Pivot.X * 2 - 1) * width, (own.Pivot.Y * 2 - 1) * width);
        rt.SizeDelta = own.SizeDelta + new Vector2(width * 2, width * 2);
        var image = border.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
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
