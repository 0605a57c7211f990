using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.Objects.Taps;

/// <summary>
/// Every tappable thing of both floors of the real house, tapped by a child's finger where it shows:
/// each answers with a new state, shows the picture of that state, and has it again after a restart.
/// </summary>
public class HouseTapsTests
{
    private static GameRun Enter(IPreferenceStore store, string scene)
    {
        var options = new Game_Options { Content_Root = GameRun.ContentRoot, Start_Scene = scene };
        var run = new GameRun(store, options: options);
        run.Host.MakeCurrent();
        DataSaved.Set_Current_Floor_Of_House(Type_House_In_Town.House_Normal, scene == "Room_Normal_Floor_2" ? Type_Floor.Floor_2 : Type_Floor.Floor_1);
        Game_Setup.Start(run.Host, options);
        run.Until(() => run.Scene == scene && Data_Manager.Instance?.m_Is_Room_Opened == true);
        run.Frames(30);
        return run;
    }

    /// <summary>The objects of the room a tap answers, with the place a finger presses them.</summary>
    private static List<Base_Object> Tappable() =>
        Room_Object_Registry.Instance.All_Objects
            .Where(o => Component.IsAlive(o) && o.Get_Base_Click() is Base_Click and not Food_Click && o.m_Collider_Drag_Object != null)
            .OrderBy(o => o.Get_Key_Object(), StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Where a child would press: a point of the thing's own press area that nothing drawn above it covers
    /// (the window behind the shower's pipe is pressed on its free glass), else its middle.
    /// </summary>
    private static Vector3 Press_Point(GameRun run, Base_Object o)
    {
        var bounds = o.m_Collider_Drag_Object.Node.GetComponent<Collider2D>().Bounds;
        int own = o.Get_Order_In_Layer(true);
        for (int j = 2; j >= -2; j--)
            for (int i = 0; i <= 4; i++)
            {
                var p = new Vector2(bounds.Center.X + bounds.Size.X * (i % 2 == 0 ? i / 2 : -(i + 1) / 2) * 0.2f, bounds.Center.Y + bounds.Size.Y * j * 0.2f);
                bool covered = false;
                foreach (var hit in run.Host.Physics.OverlapPointAll(p, LayerMask.Of(Room_Physics_Layers.Drag_Object)))
                {
                    var owner = Base_Object.Find_Owner(hit.Node);
                    if (owner != null && owner != o && owner.Get_Order_In_Layer(true) >= own) covered = true;
                }
                if (!covered) return new Vector3(p.X, p.Y, 0);
            }
        return new Vector3(bounds.Center.X, bounds.Center.Y, 0);
    }

    private static void Tap(GameRun run, Base_Object o)
    {
        var at = Press_Point(run, o);
        // The camera goes as near as the room's edges let it.
        var manager = Data_Manager.Instance;
        float half = Camera.Main.OrthographicSize * 16f / 9f;
        float x = Math.Clamp(at.X, manager.Get_Min_X_Room() + half, manager.Get_Max_X_Room() - half);
        var camera = House_Controller.Instance.Get_Camera_Movement();
        camera.Node.Position = new Vector3(x, 0, camera.Node.Position.Z);
        run.Frames(10);
        var s = Camera.Main.WorldToScreen(at);
        run.Host.Pointer.Enqueue(PointerEventKind.Down, s.X, s.Y);
        run.Frames(3);
        run.Host.Pointer.Enqueue(PointerEventKind.Up, s.X, s.Y);
        run.Frames(90);
    }

    [Theory]
    [InlineData("Room_Normal_Floor_1")]
    [InlineData("Room_Normal_Floor_2")]
    public void Every_tappable_thing_answers_a_tap_and_keeps_its_new_state_after_a_restart(string scene)
    {
        var store = new MemoryPreferenceStore();
        var after = new Dictionary<string, int>();
        var problems = new List<string>();
        using (var run = Enter(store, scene))
        {
            var tappable = Tappable();
            Assert.True(tappable.Count >= 8, $"only {tappable.Count} tappable things in {scene}");
            foreach (var o in tappable)
            {
                var key = o.m_Model_Key_Object;
                int before = DataSaved_Object.Get_ID_Status_Object(key);
                Tap(run, o);
                int now = DataSaved_Object.Get_ID_Status_Object(key);
                if (now == before) problems.Add($"{o.Get_Anchor().Name} {o.Get_Key_Object()}: still {before} after a tap");
                after[o.Get_Key_Object()] = now;
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        using var again = Enter(store, scene);
        foreach (var (text, state) in after)
        {
            var o = Room_Object_Registry.Find(text);
            var click = (Base_Click)o.Get_Base_Click();
            if (click is not Door_Sub_Click && (int)click.Get_Status_Object() != state)
                problems.Add($"{o.Get_Anchor().Name} {text}: {(int)click.Get_Status_Object()} after the restart, {state} before");
            var sprite = click.m_All_Sprite_Changes.FirstOrDefault();
            var art = State_Pictures.Get_Sprite(o.m_Model_Key_Object, state, 0);
            if (sprite != null && art != null && sprite.Sprite != art) problems.Add($"{o.Get_Anchor().Name} {text}: shows {sprite.Sprite}, not {art}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
