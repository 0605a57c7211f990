/*
 * Runs a room frame by frame and reads the camera, the loading panel and the edge zones after
 * counted frames. Frame counts stand for time at 60 frames a second, so 15 frames are a quarter of
 * a second. Finger distances turn into room units at 100 px a unit, and the camera moves against
 * the finger. Most input goes through the pointer queue, while tray, panel and edge zone are
 * driven by direct calls.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Input;
using Playhouse.Game.Frame;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.World;

/// <summary>The room camera under a finger: pans, glides, stops, stays inside the room, shifts for the tray.</summary>
public class RoomCameraTests
{
    /// <summary>
    /// The test of a stored scroll does without this helper, because it has to write to the store
    /// before the game starts.
    /// </summary>
    private static GameRun Open_Room() => GameRun.Into_Room("Room_Normal_Floor_1", settle: 2);

    /// <summary>
    /// Asked of the controller on each use and not kept, so it belongs to whichever room is
    /// current.
    /// </summary>
    private static Camera_Movement Camera => House_Controller.Instance.Get_Camera_Movement();

    // A drag on the empty wall, high above the furniture, from x0 to x1 in the given frames.
    private static void Drag(GameRun run, float x0, float x1, int frames, float y = 1000) => run.Swipe(x0, x1, frames, y);

    /// <summary>
    /// The finger goes 200 px left, so the camera goes 2 units right. The second look, 60 frames
    /// after the release, shows that so slow a drag leaves no glide behind.
    /// </summary>
    [Fact]
    public void A_slow_drag_stops_dead_and_keeps_the_touched_point_under_the_finger()
    {
        using var run = Open_Room();
        float start = Camera.Node.Position.X;
        Drag(run, 1200, 1000, 40); // 2 units in two thirds of a second: 3 units a second
        float released = Camera.Node.Position.X;
        Assert.Equal(start + 2f, released, 2);
        run.Frames(60);
        Assert.Equal(released, Camera.Node.Position.X, 3);
    }

    /// <summary>
    /// Six units in 8 frames is about 45 units a second, fast enough to glide. Three frames after
    /// the release the camera must have moved on; after 63 it must be at rest, which the next 30
    /// confirm.
    /// </summary>
    [Fact]
    public void A_quick_swipe_glides_on_for_at_most_a_second_and_never_past_the_room()
    {
        using var run = Open_Room();
        Drag(run, 1500, 900, 8); // 6 units in 8 frames
        float released = Camera.Node.Position.X;
        run.Frames(3);
        Assert.True(Camera.Node.Position.X > released, "no glide after a quick swipe");
        run.Frames(60);
        float settled = Camera.Node.Position.X;
        run.Frames(30);
        Assert.Equal(settled, Camera.Node.Position.X, 3);

        for (int i = 0; i < 6; i++) Drag(run, 1800, 100, 6);
        run.Frames(70);
        // The camera's centre stops half a view short of the wall, so the edge of the view just
        // meets it. The six swipes ask for 17 units each, far more than is needed to get there.
        float edge = Scene_Room_Normal_Floor_1.Half_Width - Camera.cam.HalfWidth;
        Assert.Equal(edge, Camera.Node.Position.X, 3);
    }

    /// <summary>
    /// The press starts on the home button and then travels 785 px, which would pan if it had begun
    /// on the wall. No release is queued, so the button's click does not come into it.
    /// </summary>
    [Fact]
    public void A_press_on_a_button_never_pans()
    {
        using var run = Open_Room();
        float start = Camera.Node.Position.X;
        run.Host.Pointer.Enqueue(PointerEventKind.Down, 115, 1080 - 115);
        run.Frames(1);
        run.Host.Pointer.Enqueue(PointerEventKind.Move, 900, 1080 - 115);
        run.Frames(3);
        Assert.Equal(start, Camera.Node.Position.X, 3);
    }

    /// <summary>
    /// NaN marks a callback that has not run, which no real height could. The callback reads the
    /// map's lower bound itself, so the value -4.6 - 5.4 = -10 proves the bounds had moved before
    /// it was called.
    /// </summary>
    [Fact]
    public void The_tray_lifts_camera_and_backdrop_in_half_a_second_and_calls_back_after_the_bounds()
    {
        using var run = Open_Room();
        float minY = float.NaN;
        House_Controller.Instance.Move_Up_Room(() => minY = Camera.m_Min_Map.Y);
        run.Frames(15);
        Assert.True(float.IsNaN(minY));
        run.Frames(20);
        Assert.Equal(-4.6f, Camera.Node.LocalPosition.Y, 3);
        Assert.Equal(-4.6f, Camera.map_Renderer.Node.LocalPosition.Y, 3);
        Assert.Equal(-4.6f - 5.4f, minY, 3);

        House_Controller.Instance.Move_Down_Down(null);
        run.Frames(35);
        Assert.Equal(0f, Camera.Node.LocalPosition.Y, 3);
    }

    /// <summary>
    /// The panel is fetched before the scene changes and read again in the town, so the same panel
    /// must outlive the room. It aims at 95 percent while leaving; only the finished town takes it
    /// to 1.
    /// </summary>
    [Fact]
    public void Leaving_a_room_shows_the_loading_panel_from_0_and_the_town_completes_it()
    {
        using var run = Open_Room();
        Room_Home_Button.Go_Home();
        var panel = UI_Loading.Current;
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal(0f, panel.Shown_Progress);
        Assert.Equal(95, panel.m_Target_Progress);
        // The town builds within the frame, so it completes the climb at once.
        run.Until(() => run.Scene == "Home", 60);
        run.Frames(1);
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal(1f, panel.Shown_Progress);
        run.Frames(9); // 0.125 s
        Assert.False(panel.Node.ActiveSelf);
    }

    /// <summary>
    /// The target is given in percent but shown as a fraction. Halfway through the second the climb
    /// stands near 0.475, and the range allows for about a frame either way; after 70 frames it
    /// must rest at 0.95.
    /// </summary>
    [Fact]
    public void A_timed_fill_climbs_linearly_to_its_target_and_says_so()
    {
        using var run = Open_Room();
        var panel = UI_Loading.Current;
        panel.Open_UI(95, 1f);
        run.Frames(30);
        Assert.InRange(panel.Shown_Progress, 0.45f, 0.5f);
        run.Frames(40);
        Assert.Equal(0.95f, panel.Shown_Progress, 3);
        Assert.Equal(" ... 95%", panel.txt_loading.Text);
        Assert.Equal(0.95f, panel.loadingSlider.FillAmount, 3);
        panel.Close_UI();
    }

    [Fact]
    public void A_character_carried_into_the_edge_zone_scrolls_the_room_after_a_quarter_second_and_a_ball_never()
    {
        using var run = Open_Room();
        var person = Playhouse.Game.DragDrop.Room_Object_Registry.Find(new Model_Key_Object((int)Type_Object.Character_Default, 0, 0));
        person.Node.AddComponent<Tests.DragDrop.Test_Character>();
        var ball = Playhouse.Game.DragDrop.Room_Object_Registry.Find(new Model_Key_Object((int)Type_Object.Room_Normal_F1_ST3_Soccer_Ball, 0, 0));
        var zone = run.Host.Scenes.ActiveScene.FindAll<Collision_Bound_Camera>().Single(z => z.m_Type_Direction == Type_Direction.Right);
        var flag = Game_Assets.Current.m_Live_Data_Start_Drag_Drop;
        var controller = Playhouse.Game.DragDrop.Base_Drag_And_Drop.Instance;
        Playhouse.Engine.Physics.Collider2D Touch(Base_Object o) => o.m_Collider_Drag_Object.GetComponent<Playhouse.Engine.Physics.Collider2D>();
        float start = Camera.Node.Position.X;

        controller.Set_Target_Start_Move(person);
        flag.Value = true;
        zone.OnTriggerEnter2D(Touch(person));
        run.Frames(5);
        Assert.False(Camera.m_Is_Auto_Moving); // just picked up
        // Makes 17 frames since the pick-up, past the 15 of a quarter second. The contact is then
        // reported again by hand, since the test stands in for the physics step.
        run.Frames(12);
        zone.OnTriggerEnter2D(Touch(person));
        run.Frames(10);
        Assert.True(Camera.m_Is_Auto_Moving);
        Assert.True(Camera.Node.Position.X > start);
        zone.OnTriggerExit2D(Touch(person));
        Assert.False(Camera.m_Is_Auto_Moving);
        flag.Value = false;

        controller.Set_Target_Start_Move(ball);
        flag.Value = true;
        // The ball is held for longer than the quarter second before it touches the zone, so the
        // delay cannot be the reason it does not scroll.
        run.Frames(20);
        zone.OnTriggerEnter2D(Touch(ball));
        Assert.False(Camera.m_Is_Auto_Moving);
        flag.Value = false;
        controller.Set_Target_Start_Move(null);
    }

    /// <summary>
    /// Neither value is pulled to the nearest edge: -60 would then open at the left end, but the
    /// start view at Living_Room_X is expected.
    /// </summary>
    [Theory]
    [InlineData(1e9f)]
    [InlineData(-60f)]
    public void A_stored_scroll_the_room_cannot_show_opens_the_start_view_and_says_so(float stored)
    {
        // Capturing starts before the game does, because the message is written while the room
        // opens.
        using var log = Log.Capture();
        using var run = GameRun.Into_Room("Room_Normal_Floor_1", settle: 0, before_Start: game =>
            game.Store.Set(GameRun.Key("Key_Position_Camera_0_0"), Playhouse.Engine.Storage.StoredValue.Vec3(new Vector3(stored, 0, 0))));
        Assert.Equal(Scene_Room_Normal_Floor_1.Living_Room_X, Camera.Node.Position.X, 3);
        Assert.Contains(log.Lines, l => l.Contains("outside the room"));
    }
}
