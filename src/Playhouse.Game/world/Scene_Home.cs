/*
 * Builds the home scene from the town layout, top down: camera, ground, sky, buildings, traffic,
 * then the two interface panels. Build is the entry; the private helpers each turn layout pieces
 * into nodes and hand back what later steps must be wired to. The town node and the vehicles node
 * are the shared pieces: the town panel receives the first, the title panel the second. Traffic
 * and both panels are returned switched off, so building them shows nothing by itself. Layout
 * entries that name something unknown are mostly skipped or given a fallback instead of stopping
 * the build.
 */
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;
using Playhouse.Engine.UI;

namespace Playhouse.Game.World;

/// <summary>
/// The home scene: the title over the town, and the town itself, four screens wide, with its houses,
/// shops and trees, its roads and its cars, laid out from the town's data.
/// </summary>
public static class Scene_Home
{
    /// <summary>Finger pixels to world units one to one at 60 steps a second (0.01 unit per pixel).</summary>
    public const float Drag_Speed = 0.6f;

    public static void Build(Scene scene)
    {
        var layout = Town_Layout.Load(Game_Assets.Current.Content_Root);
        // The layers are configured before Building puts houses and shops on Town_House.
        World_Physics_Layers.Configure(GameHost.Current.Physics);

        var cameraNode = new Node("Main Camera");
        var camera = cameraNode.AddComponent<Camera>();
        camera.Background = Color.FromHex("#8FD3FF");
        // The view opens on the first building that has a House, or at 0 when none has, held
        // within the scroll limits. Math.Clamp throws when its minimum is above its maximum, so
        // the layout must keep Camera_Min_X no greater than Camera_Max_X.
        var home = layout.Buildings.Find(b => b.House != null);
        float startX = Math.Clamp(home?.X ?? 0f, layout.Camera_Min_X, layout.Camera_Max_X);
        cameraNode.LocalPosition = new Vector3(startX, 0, -10);
        var scroll = cameraNode.AddComponent<HomeCameraController>();
        scroll.dragSpeed = Drag_Speed;
        scroll.minXTargetPosition = layout.Camera_Min_X;
        scroll.maxXTargetPosition = layout.Camera_Max_X;
        scene.Add(cameraNode);

        var town = scene.CreateNode("Town");
        foreach (var g in layout.Ground) Ground(town, g);
        if (layout.Sun != null)
        {
            var sun = Picture(town, "Sun", layout.Sun, SortingLayers.Background2, 1, new Vector2(0.5f, 0.5f));
            // A full turn ends at the angle it began from, so the restart of each loop shows no
            // jump; the linear ease keeps the speed even across it.
            sun.Node.RotateTo(360f, 40f).SetEase(Ease.Linear).SetLoops(-1);
        }
        foreach (var c in layout.Clouds)
        {
            // The pace comes from the cloud's own X, so it is the same on each visit: X = 3 gives
            // 6 + 63 % 5 = 9 seconds one way, X = -10 gives 6. Adding 60 keeps the remainder from
            // going negative down to X = -60. Clouds whose X differ by a multiple of 5 share a
            // pace.
            var cloud = Picture(town, "Cloud", c, SortingLayers.Background2, 2, new Vector2(0.5f, 0.5f));
            // Clouds wander to and fro, each at its own pace.
            cloud.Node.MoveX(c.X + 1.6f, 6f + (c.X + 60f) % 5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        foreach (var b in layout.Buildings) Building(town, b);

        // Traffic comes before the title because the title panel keeps a reference to the vehicles
        // node.
        var vehicles = Build_Traffic(scene, layout);

        var canvasNode = new Node("Canvas_Home");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<RectTransform>().Stretch();
        var title = Build_Title(canvasNode, vehicles);
        var townPanel = Build_Town_Panel(canvasNode, town);
        var canvasHome = canvasNode.AddComponent<Canvas_Home>();
        canvasHome.m_UI_Home = title;
        canvasHome.m_UI_Town = townPanel;
        scene.Add(canvasNode);

        scene.CreateNode("Home_Input").AddComponent<Home_Input>().m_Camera = camera;
    }

    /// <summary>
    /// Shared by ground, sky and buildings. The piece must not be null; its place is relative to
    /// the parent. The renderer is returned so that callers can still size or mirror it, or reach
    /// its node to animate it or add components.
    /// </summary>
    private static SpriteRenderer Picture(Node parent, string name, Town_Layout.Piece piece, string layer, int order, Vector2 pivot)
    {
        var node = new Node(name) { LocalPosition = new Vector3(piece.X, piece.Y, 0) };
        node.SetParent(parent, false);
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Sprite = piece.Art;
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        sprite.Pivot = pivot;
        return sprite;
    }

    // The sky, the meadow, the hills and the roads: small pieces laid, stretched or mirrored as the layout says.
    private static void Ground(Node town, Town_Layout.Piece piece)
    {
        if (piece == null) return;
        // Ground shares its sorting layer with the sun (1) and the clouds (2), so 10 is taken off
        // to put it behind them: Order 0 becomes -10. An Order of 11 would reach the sun's own
        // level.
        var sprite = Picture(town, "Ground", piece, SortingLayers.Background2, piece.Order - 10, new Vector2(0.5f, 0.5f));
        // A piece with both sizes given stands on its Y by its bottom edge and is stretched below;
        // with either one missing it is centred on its point and keeps its art's size. This
        // replaces the pivot passed just above.
        sprite.Pivot = piece.W > 0 && piece.H > 0 ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 0.5f);
        sprite.FlipX = piece.Flip;
        if (piece.W > 0 && piece.H > 0)
        {
            sprite.DrawMode = SpriteDrawMode.Sized;
            sprite.Size = new Vector2(piece.W, piece.H);
        }
    }

    private static void Building(Node town, Town_Layout.Piece piece)
    {
        var sprite = Picture(town, piece.Kind ?? "Building", piece, SortingLayers.Default, 0, new Vector2(0.5f, 0f));
        sprite.Node.AddComponent<MySortLayer>();
        // Other kinds, and pieces with no Kind, end here as plain pictures with no collider or
        // behaviour.
        if (piece.Kind is not ("house" or "shop")) return;
        var size = sprite.ArtSize;
        var box = sprite.Node.AddComponent<BoxCollider2D>();
        // Art without a known width still gets a box that can be hit. The picture stands on its
        // foot, so the box is raised by half its height: 3.3 high puts its centre at 1.65 and its
        // bottom at the foot.
        box.Size = size.X > 0 ? size : new Vector2(3.4f, 3.3f);
        box.Offset = new Vector2(0, box.Size.Y / 2);
        sprite.Node.Layer = World_Physics_Layers.Town_House;
        // A missing or unknown name becomes None and gets the plain CityHouseBase, as shops
        // without a House do. The parse is case-sensitive.
        var house = piece.House != null && Enum.TryParse<Type_House_In_Town>(piece.House, out var t) ? t : Type_House_In_Town.None;
        CityHouseBase behaviour = house == Type_House_In_Town.House_Normal
            ? sprite.Node.AddComponent<NormalHouse>()
            : sprite.Node.AddComponent<CityHouseBase>();
        behaviour.typeHouse = house;
    }

    /// <summary>
    /// Builds the road graph in two passes, since a point may lead to one listed after it: first
    /// every node, then the links. The cars and their spawner follow, sharing the one path.
    /// </summary>
    private static Node Build_Traffic(Scene scene, Town_Layout layout)
    {
        var vehicles = scene.CreateNode("Vehicles");
        var pathNode = new Node("RoadPath");
        pathNode.SetParent(vehicles, false);
        var path = pathNode.AddComponent<RoadPath>();
        var byId = new Dictionary<string, RoadPoint>(StringComparer.Ordinal);
        foreach (var p in layout.Road_Points)
        {
            // Ids match by exact case. A repeated id keeps the first point's place and makes no
            // second node.
            if (p?.Id == null || byId.ContainsKey(p.Id)) continue;
            var node = new Node("RoadPoint_" + p.Id) { LocalPosition = new Vector3(p.X, p.Y, 0) };
            node.SetParent(pathNode, false);
            byId[p.Id] = node.AddComponent<RoadPoint>();
        }
        // Called once the points hang under the path node and before GetDirection is asked for any
        // link; new points belong in the loop above.
        path.GetAllRoadPoint();
        foreach (var p in layout.Road_Points)
        {
            if (p?.Id == null || !byId.TryGetValue(p.Id, out var from)) continue;
            // No Next list counts as a dead end, and names of unknown points are dropped.
            foreach (var next in p.Next ?? new List<string>())
                if (next != null && byId.TryGetValue(next, out var to)) from.nextPoints.Add(new RoadPoint.NextPoint(to, path.GetDirection(from, to)));
        }
        // Must follow the linking, because a start point counts only if at least one road leaves
        // it.
        foreach (var s in layout.Start_Points)
            if (s != null && byId.TryGetValue(s, out var start) && start.nextPoints.Count > 0) path.startPoints.Add(start);

        var cars = new Node("Cars");
        cars.SetParent(vehicles, false);
        var horns = Horn_Clips();
        int i = 0;
        foreach (var c in layout.Cars)
        {
            var carNode = new Node("Car_" + i++ + "_" + c.Kind);
            // The car is switched off before its components are added and its fields are filled,
            // and it is left off here.
            carNode.SetActive(false);
            carNode.SetParent(cars, false);
            var sprite = carNode.AddComponent<SpriteRenderer>();
            sprite.Sprite = c.Side;
            sprite.Pivot = new Vector2(0.5f, 0.1f);
            carNode.AddComponent<MySortLayer>();
            carNode.AddComponent<AudioSource>();
            var car = carNode.AddComponent<CarController>();
            car.roadPath = path;
            car.moveLeftRightSprite = c.Side;
            car.moveUpSprite = c.Up;
            car.moveDownSprite = c.Down;
            car.moveSpeedMin = c.Speed_Min;
            // Keeps the range from turning over: a minimum of 3 with a maximum of 2 gives 3 to 3.
            car.moveSpeedMax = Math.Max(c.Speed_Min, c.Speed_Max);
            car.hornSoundClips.AddRange(horns);
        }
        var spawner = vehicles.AddComponent<VehicleManager>();
        spawner.vehicles = cars;
        spawner.roadPath = path;
        vehicles.SetActive(false);
        return vehicles;
    }

    /// <summary>
    /// Gathers the horns that can be found; with no sound manager, or with names or clips missing,
    /// the list is shorter or empty, never null.
    /// </summary>
    private static List<AudioClip> Horn_Clips()
    {
        var list = new List<AudioClip>();
        var sounds = SoundManager.Instance;
        if (sounds == null) return list;
        foreach (var name in new[] { "Car Horn 1", "Car Horn 2", "Car Horn 3" })
            if (sounds.soundDictionary.TryGetValue(name, out var data) && data.soundClip != null) list.Add(data.soundClip);
        return list;
    }

    private static UI_Home Build_Title(Node canvas, Node vehicles)
    {
        var panel = new Node("UI_Home");
        panel.AddComponent<RectTransform>().Stretch();
        panel.SetParent(canvas, false);
        var logo = UI_Build.Image(panel, "Title_Logo", "town/title_logo", Color.White);
        logo.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 1f), new Vector2(0, -240), new Vector2(1240, 360), new Vector2(0.5f, 0.5f));
        logo.GetComponent<Image>().PreserveAspect = true;
        // The tilt takes 1.6 seconds each way and the swell 1.1, so the two drift out of step and
        // the joint motion repeats only every 35.2 seconds.
        logo.LocalRotateTo(-2f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        logo.ScaleTo(1.03f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var play = UI_Build.Image(panel, "Btn_Play", "town/btn_play", Color.White);
        play.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0f), new Vector2(0, 260), new Vector2(300, 300), new Vector2(0.5f, 0.5f));
        play.GetComponent<Image>().PreserveAspect = true;
        var ui = panel.AddComponent<UI_Home>();
        ui.m_Anim_Play = play;
        ui.vehicles = vehicles;
        play.AddComponent<Button>().OnClick.AddListener(ui._Btn_Play_On_Click);
        // Switched off only after the button and its references are wired; Canvas_Home receives
        // the panel in this state.
        panel.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Takes the town node itself, so the panel can act on the scenery as well as on its own
    /// buttons. Like the title, it is returned switched off.
    /// </summary>
    private static UI_Town Build_Town_Panel(Node canvas, Node town)
    {
        var panel = new Node("UI_Town");
        panel.AddComponent<RectTransform>().Stretch();
        panel.SetParent(canvas, false);
        var ui = panel.AddComponent<UI_Town>();
        ui.m_Obj_BG_Town = town;
        var back = UI_Build.Image(panel, "Btn_Back", "ui/icon_back", Color.White);
        back.GetComponent<RectTransform>().Anchor(new Vector2(0, 1), new Vector2(40, -40), new Vector2(150, 150));
        back.GetComponent<Image>().PreserveAspect = true;
        back.AddComponent<Button>().OnClick.AddListener(ui._Btn_Back_On_Click);
        var dress = UI_Build.Image(panel, "Btn_Character", "ui/icon_dress", Color.White);
        dress.GetComponent<RectTransform>().Anchor(new Vector2(1, 1), new Vector2(-190, -40), new Vector2(150, 150));
        dress.GetComponent<Image>().PreserveAspect = true;
        dress.AddComponent<Button>().OnClick.AddListener(ui._Btn_Charater_OnClick);
        panel.SetActive(false);
        return ui;
    }
}
