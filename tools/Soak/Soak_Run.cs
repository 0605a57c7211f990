using System.Globalization;
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;
using Playhouse.Store;

namespace Playhouse.Tools.Soak;

/// <summary>
/// Plays the game headless on a store on disk, run after run: each run opens a room scene, checks that the
/// world came back as the last run left it, plays seeded random gestures, and ends in one of the ways a
/// player ends a visit (quits, goes home, is killed), often with something in the hand or in the air.
/// </summary>
public sealed class Soak_Run
{
    public const float Frame = 1f / 60f;
    /// <summary>How far an object may stand from where it stood before the restart (rounding of the store, nothing more).</summary>
    public const float Place_Tolerance = 0.01f;
    private const int Max_Frames_To_Open = 1200;

    private readonly Soak_Options _options;
    private readonly Soak_Report _report = new();
    private readonly Random _random;
    // Per room scene: what stood where when the last run left it (only objects at rest after a kill).
    private readonly Dictionary<string, Dictionary<string, Standing>> _expected = new(StringComparer.Ordinal);

    private GameHost _host;
    private Killable_Store _store;
    private bool _killed;
    private readonly Dictionary<string, string> _last_Ending = new(StringComparer.Ordinal);
    private Dictionary<string, Standing> _at_Start = new();
    private string _scene;
    private int _run;

    private Soak_Run(Soak_Options options)
    {
        _options = options;
        _random = new Random(options.Seed);
    }

    public static Soak_Report Run(Soak_Options options)
    {
        var soak = new Soak_Run(options);
        soak.Play();
        return soak._report;
    }

    private readonly record struct Standing(string Parent, float X, float Y);

    // ----- the runs ------------------------------------------------------------------------------------------

    private void Play()
    {
        Directory.CreateDirectory(_options.Data_Dir);
        using var errors = new Error_Watch();
        for (_run = 0; _run < _options.Restarts; _run++)
        {
            foreach (var error in errors.Take()) Fault("the game logged an error: " + error);
            _store = new Killable_Store(StoreOpener.Open(_options.Data_Dir).Store);
            _host = new GameHost(_store, new AppInfo(), _options.Seed * 1000 + _run);
            Game_Setup.Install(_host, new Game_Options { Content_Root = _options.Content_Root });
            var scenes = Room_Scenes();
            if (scenes.Count == 0) throw new InvalidOperationException("no room scene to play in");
            _scene = scenes[_run % scenes.Count];
            Game_Setup.Start(_host, new Game_Options { Content_Root = _options.Content_Root, Start_Scene = _scene });
            _report.Runs++;
            if (!Step_Until(() => _host.Scenes.ActiveScene?.Name == _scene && Data_Manager.instanceExists && Data_Manager.Instance.m_Is_Room_Opened, Max_Frames_To_Open))
            {
                Fault($"the room {_scene} did not open");
                _host.Dispose();
                continue;
            }
            _killed = false;
            Room_Opened();
            for (int g = 0; g < _options.Gestures_Per_Run; g++)
            {
                Follow_Scene();
                Gesture();
            }
            Follow_Scene();
            End_Visit();
        }
        foreach (var error in errors.Take()) Fault("the game logged an error: " + error);
    }

    private List<string> Room_Scenes()
    {
        if (_options.Scenes is { Count: > 0 }) return _options.Scenes.ToList();
        var names = new List<string>();
        foreach (var scene in Enum.GetValues<Type_Scene>())
            if (scene.ToString().StartsWith("Room_", StringComparison.Ordinal) && _host.Scenes.IsRegistered((int)scene))
                names.Add(scene.ToString());
        return names;
    }

    // ----- the ways a visit ends --------------------------------------------------------------------------------

    private void End_Visit()
    {
        string ending = Pick(("quit", 3), ("quit holding", 2), ("home", 2), ("home holding", 2), ("home after a fling", 2),
            ("kill", 2), ("kill holding", 2), ("kill after a fling", 1));
        _report.Endings[ending] = _report.Endings.GetValueOrDefault(ending) + 1;
        _last_Ending[_scene] = ending;
        Progress($"run {_run} in {_scene}: {ending}");

        if (ending.EndsWith("holding", StringComparison.Ordinal))
        {
            // Until something is really in the hand (a press on what cannot be carried lifts nothing).
            for (int tries = 0; tries < 8; tries++)
            {
                Press_And_Carry(release: false);
                if (Base_Drag_And_Drop.Instance?.Get_Target_Start_Move() is { } held && held.Get_Is_Allow_Drag_And_Drop()) break;
                Send(PointerEventKind.Up, Some_Point_In_View());
                Step(_random.Next(30, 90));
            }
        }
        else if (ending.EndsWith("fling", StringComparison.Ordinal)) Fling();
        else Step(_random.Next(60, 240));
        Step(_random.Next(0, 30));

        if (ending.StartsWith("kill", StringComparison.Ordinal))
        {
            // What a kill leaves: every committed write, no ending of anything. Only what was at rest is
            // expected back where it stood; the rest only has to come back whole.
            _expected[_scene] = Snapshot(only_At_Rest: true);
            Count_Moved(_expected[_scene]);
            _store.Kill();
            _killed = true;
            _host.Dispose();
            return;
        }

        if (ending.StartsWith("home", StringComparison.Ordinal))
        {
            Room_Home_Button.Go_Home();
            if (!Step_Until(() => _host.Scenes.ActiveScene?.Name == nameof(Type_Scene.Home), 600)) Fault("the home scene did not open");
            Step(30);
        }
        _host.Dispose();
    }

    // ----- following the rooms ---------------------------------------------------------------------------------

    /// <summary>A room has opened (at a start, or up or down the stairs mid-visit): check it, and listen for its end.</summary>
    private void Room_Opened()
    {
        Check_World();
        // After the room's own listener (its settling), which joined when the room was built.
        _host.Scenes.SceneUnloading -= On_Unloading;
        _host.Scenes.SceneUnloading += On_Unloading;
    }

    // What a room leaves when it closes (after its own settling) is what must come back; not after a kill.
    private void On_Unloading(Scene scene)
    {
        if (_killed || scene.Name != _scene || Room_Object_Registry.Instance == null) return;
        Progress($"{scene.Name} closes; what it shows now must come back");
        _expected[_scene] = Snapshot(only_At_Rest: false);
        Count_Moved(_expected[_scene]);
    }

    /// <summary>
    /// Play can take the visit to another room (a character carried up the stairs): the soak follows it and
    /// checks that room as it opens. Anywhere else (the way out was hit), it goes back to the room it was in.
    /// </summary>
    private void Follow_Scene()
    {
        if (Room_Is_Open(_scene)) return;
        if (!Step_Until(() => Room_Is_Open(_host.Scenes.ActiveScene?.Name), 300))
        {
            if (Enum.TryParse<Type_Scene>(_scene, out var back)) Utils.Load_Scene(back);
            if (!Step_Until(() => Room_Is_Open(_host.Scenes.ActiveScene?.Name), Max_Frames_To_Open))
            {
                Fault($"no room opened again after leaving {_scene}");
                return;
            }
        }
        _scene = _host.Scenes.ActiveScene.Name;
        Progress($"the visit goes on in {_scene}");
        Room_Opened();
    }

    private bool Room_Is_Open(string name) =>
        name != null && name.StartsWith("Room_", StringComparison.Ordinal) && _host.Scenes.ActiveScene?.Name == name
        && Data_Manager.instanceExists && Data_Manager.Instance.m_Is_Room_Opened;

    // ----- checks -------------------------------------------------------------------------------------------------

    private void Check_World()
    {
        var faults = World_Checks.Tree_Faults(out int checkedObjects);
        foreach (var fault in faults) Fault(fault);
        _report.Objects_Checked += checkedObjects;

        var now = Snapshot(only_At_Rest: false);
        _at_Start = now;
        if (!_expected.TryGetValue(_scene, out var expected)) return;
        var after = $"after \"{_last_Ending.GetValueOrDefault(_scene)}\": ";
        foreach (var (key, stood) in expected)
        {
            if (!now.TryGetValue(key, out var stands))
            {
                // Gone for good on purpose (eaten, thrown away for ever) takes its record with it.
                // A character may have gone up the stairs or into the tray: it is the house's, not this room's.
                var k = Model_Key_Object.Get_Model_Key_Object(key);
                if (k != null && !Utils.Is_Character_Kind(k.m_Type_Object) && DataSaved_Object.Check_Contain_Key_Position(k)
                    && !DataSaved_Object.Get_Is_In_Recycle_Bin(k))
                    Fault($"{after}{key} stood under {stood.Parent} and is gone");
                continue;
            }
            if (stands.Parent != stood.Parent)
                Fault($"{after}{key} stood under {stood.Parent} and is now under {stands.Parent}");
            else if (Vector2.Distance(new Vector2(stands.X, stands.Y), new Vector2(stood.X, stood.Y)) > Place_Tolerance)
                Fault(string.Create(CultureInfo.InvariantCulture, $"{after}{key} stood at ({stood.X:0.###}, {stood.Y:0.###}) and is now at ({stands.X:0.###}, {stands.Y:0.###})"));
        }
    }

    /// <summary>Every room object shown in the room: its parent and where its anchor stands.</summary>
    private Dictionary<string, Standing> Snapshot(bool only_At_Rest)
    {
        var map = new Dictionary<string, Standing>(StringComparer.Ordinal);
        var registry = Room_Object_Registry.Instance;
        if (registry == null) return map;
        var carried = Base_Drag_And_Drop.Instance?.Get_Target_Start_Move();
        foreach (var o in registry.All_Objects)
        {
            if (!Component.IsAlive(o) || !o.Is_Loaded || o.m_Model_Key_Object == null || o.m_Dont_Update_Posititon_When_Start) continue;
            var anchor = o.Get_Anchor();
            if (!anchor.ActiveInHierarchy || o.Get_Part_Of_Anim_Character() != null) continue;
            if (only_At_Rest && !At_Rest(o, carried)) continue;
            var at = anchor.Position;
            map[o.Get_Key_Object()] = new Standing(o.Get_Obj_Parent()?.Get_Key_Object() ?? "", at.X, at.Y);
        }
        return map;
    }

    // At rest: it and whatever carries it are still, and it is not about to be brought back in past a wall.
    private static bool At_Rest(Base_Object o, Base_Object carried)
    {
        var unit = o;
        while (unit.Get_Obj_Parent() is { } p && p.Get_Obj_Parent() != null) unit = p;
        return Room_Bounds_Keeper.Is_At_Rest(unit, carried) && Room_Heal.Get_Shift_Inside(unit) == null;
    }

    // ----- gestures ---------------------------------------------------------------------------------------------

    private void Gesture()
    {
        _report.Gestures++;
        var kind = Pick(("tap", 3), ("hold", 2), ("drag", 5), ("fling", 2), ("pan", 1), ("drag twice", 1));
        switch (kind)
        {
            case "tap":
                if (Some_Object() is { } tapped)
                {
                    Send(PointerEventKind.Down, tapped);
                    Step(_random.Next(1, 6));
                    Send(PointerEventKind.Up, tapped);
                }
                break;
            case "hold":
                if (Some_Object() is { } held)
                {
                    Send(PointerEventKind.Down, held);
                    Step(_random.Next(25, 70));
                    Send(PointerEventKind.Up, held);
                }
                break;
            case "drag":
                Press_And_Carry(release: true);
                break;
            case "drag twice":
                Press_And_Carry(release: true);
                Press_And_Carry(release: true);
                break;
            case "fling":
                Fling();
                break;
            case "pan":
                var from = Some_Point_In_View();
                Send(PointerEventKind.Down, from);
                for (int i = 1; i <= 8; i++) Send(PointerEventKind.Move, from + new Vector3(_random.Next(-1, 2) * 0.5f * i, 0, 0));
                Send(PointerEventKind.Up, from);
                break;
        }
        Step(_random.Next(0, 90));
    }

    private void Press_And_Carry(bool release)
    {
        if (Some_Object(carriable: true) is not { } from) return;
        var to = Some_Point_In_View();
        Send(PointerEventKind.Down, from);
        Step(_random.Next(10, 25));
        int steps = _random.Next(4, 16);
        for (int i = 1; i <= steps; i++) Send(PointerEventKind.Move, Vector3.Lerp(from, to, i / (float)steps));
        if (release) Send(PointerEventKind.Up, to);
    }

    /// <summary>A quick throw past an edge of the screen (left, right or below), let go out there.</summary>
    private void Fling()
    {
        if (Some_Object(carriable: true) is not { } from) return;
        var (min, max) = View();
        var to = Pick(("left", 1), ("right", 1), ("below", 1)) switch
        {
            "left" => new Vector3(min.X - Range(1f, 6f), Range(min.Y, max.Y), 0),
            "right" => new Vector3(max.X + Range(1f, 6f), Range(min.Y, max.Y), 0),
            _ => new Vector3(Range(min.X, max.X), min.Y - Range(0.5f, 4f), 0),
        };
        Send(PointerEventKind.Down, from);
        Step(_random.Next(10, 16));
        int steps = _random.Next(2, 5);
        for (int i = 1; i <= steps; i++) Send(PointerEventKind.Move, Vector3.Lerp(from, to, i / (float)steps));
        Send(PointerEventKind.Up, to);
    }

    /// <summary>The grab point of a random room object in view that can be pressed, or none.</summary>
    private Vector3? Some_Object(bool carriable = false)
    {
        var registry = Room_Object_Registry.Instance;
        if (registry == null) return null;
        var (min, max) = View();
        var candidates = registry.All_Objects
            .Where(o => Component.IsAlive(o) && o.Is_Loaded && o.Get_Anchor().ActiveInHierarchy && o.Get_Obj_Parent() != null)
            // Most carries take something that can be carried; the rest try what cannot.
            .Where(o => !carriable || o.Get_Is_Allow_Drag_And_Drop() || _random.Next(5) == 0)
            .Select(o => o.Get_Pos_Point_Center())
            .Where(p => p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y && !Over_Home_Button(p))
            .ToList();
        return candidates.Count == 0 ? null : candidates[_random.Next(candidates.Count)];
    }

    private Vector3 Some_Point_In_View()
    {
        var (min, max) = View();
        for (int tries = 0; ; tries++)
        {
            var p = new Vector3(Range(min.X, max.X), Range(min.Y, max.Y), 0);
            if (!Over_Home_Button(p) || tries > 20) return p;
        }
    }

    // The way out is a gesture of its own, taken at the end of a visit.
    private static bool Over_Home_Button(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        var s = camera.WorldToScreen(world);
        return s.X < 260 && s.Y > ScreenRect.ReferenceHeight - 260;
    }

    private static (Vector2 Min, Vector2 Max) View()
    {
        var camera = Camera.Main;
        if (camera == null) return (new Vector2(-9.6f, -5.4f), new Vector2(9.6f, 5.4f));
        var c = camera.Node.Position;
        return (new Vector2(c.X - camera.HalfWidth, c.Y - camera.OrthographicSize), new Vector2(c.X + camera.HalfWidth, c.Y + camera.OrthographicSize));
    }

    // ----- running ----------------------------------------------------------------------------------------------------

    private void Send(PointerEventKind kind, Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var s = camera.WorldToScreen(world);
        _host.Pointer.Enqueue(kind, s.X, s.Y);
        Step(1);
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Step(Frame);
            _report.Frames++;
        }
    }

    private bool Step_Until(Func<bool> condition, int max)
    {
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Step(1);
        }
        return condition();
    }

    private float Range(float a, float b) => a + (float)_random.NextDouble() * (b - a);

    private string Pick(params (string Name, int Weight)[] choices)
    {
        int roll = _random.Next(choices.Sum(c => c.Weight));
        foreach (var (name, weight) in choices)
        {
            if (roll < weight) return name;
            roll -= weight;
        }
        return choices[^1].Name;
    }

    /// <summary>Objects the visit moved: proof that the play changed the world it then checks.</summary>
    private void Count_Moved(Dictionary<string, Standing> at_End)
    {
        foreach (var (key, end) in at_End)
            if (_at_Start.TryGetValue(key, out var start) && start != end) _report.Objects_Moved++;
    }

    private void Fault(string message)
    {
        var line = $"run {_run} in {_scene}: {message}";
        _report.Faults.Add(line);
        Progress("FAULT " + line);
    }

    private void Progress(string line) => _options.Progress?.WriteLine(line);
}
