/*
 * Plays the game through its scene changes and checks the active scene together with what was
 * saved on the way. Tests begin at the title by way of To_Town or directly in the lower room by
 * way of Start_In_Room. The stairs are then taken through a bare click component, a real tap on
 * the door, or the door zone's trigger called by hand. Controllers, registry and saved data are
 * reached through statics that follow the running scene, so waits on the scene name and
 * m_Is_Room_Opened separate the steps.
 */
using Playhouse.Game.DragDrop;
using Playhouse.Game.Objects;
using Playhouse.Engine.Core;
using Playhouse.Game.Catalogues;
using Playhouse.Engine.Input;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.World;

/// <summary>The player's road through the scenes: title, town, the house's two floors, and back out.</summary>
public class HouseDoorTests
{
    // Pointer positions on the 1920 × 1080 reference screen, origin at the bottom left.
    private const float Play_X = 960, Play_Y = 260;
    private const float House_X = 960, House_Y = 640;

    /// <summary>
    /// Each event gets two frames of its own, so the press is handled before the release is queued,
    /// and the release before the caller looks at the result.
    /// </summary>
    private static void Tap(GameRun run, float x, float y)
    {
        run.Host.Pointer.Enqueue(PointerEventKind.Down, x, y);
        run.Frames(2);
        run.Host.Pointer.Enqueue(PointerEventKind.Up, x, y);
        run.Frames(2);
    }

    /// <summary>Brings the camera to the room's right end, where the stairs are, and taps the stair door there.</summary>
    private static void Tap_Stair_Door(GameRun room, Type_Object door_Type)
    {
        // Asks for x = 100 and lets Clamp_Camera cut it back to the room's right end, so the
        // helper needs to know neither floor's width.
        var camera = House_Controller.Instance.Get_Camera_Movement();
        camera.Node.Position = camera.Clamp_Camera(new Vector3(100f, 0, camera.Node.Position.Z));
        var door = Room_Object_Registry.Find(new Model_Key_Object((int)door_Type, 0, 0));
        Assert.NotNull(door);
        // The point is projected only now because a door's place on the screen depends on where
        // the camera stands.
        var grab = House_Controller.Instance.Get_Main_Cam().WorldToScreen(door.m_Collider_Drag_Object.Get_Pos_Point_Center());
        Tap(room, grab.X, grab.Y);
    }

    /// <summary>
    /// Takes the stairs without a pointer: a throwaway node gets the click component, is told which
    /// door it stands for, and has its handler called directly. Camera position and hit testing
    /// play no part. The scene changes only in later frames, so callers wait for it afterwards.
    /// </summary>
    private static void Take_Stairs(Type_Object door)
    {
        var node = new Node("Stair_Door");
        GameHost.Current.Scenes.ActiveScene.Add(node);
        var click = node.AddComponent<Door_Change_Scene_OnClick>();
        click.Set_Data(new Model_Key_Object((int)door, 0, 0), 0);
        click.On_Item_Click();
    }

    /// <summary>
    /// Skips title and town by naming the lower floor as the start scene. The run comes back before
    /// the room is open; callers must wait for m_Is_Room_Opened, and they use ?. there because
    /// Data_Manager.Instance may still be null.
    /// </summary>
    private static GameRun Start_In_Room()
    {
        var options = new Game_Options { Content_Root = GameRun.ContentRoot, Start_Scene = "Room_Normal_Floor_1" };
        var run = new GameRun(options: options);
        Game_Setup.Start(run.Host, options);
        return run;
    }

    /// <summary>
    /// Title and town are two panels of the one scene "Home", so the scene name cannot tell them
    /// apart; the panels' active flags are checked before and after the tap instead.
    /// </summary>
    private static GameRun To_Town()
    {
        var run = new GameRun().Start();
        run.Until(() => run.Scene == "Home");
        run.Frames(5);
        Assert.True(Canvas_Home.Instance.Get_UI_Home().Node.ActiveSelf);
        Assert.False(Canvas_Home.Instance.Get_UI_Town().Node.ActiveSelf);
        Tap(run, Play_X, Play_Y);
        Assert.True(Canvas_Home.Instance.Get_UI_Town().Node.ActiveSelf);
        return run;
    }

    /// <summary>
    /// One run covers the whole trip because each leg leans on what the one before it saved. The
    /// same tap on the house opens floor 1 at first and floor 2 at the end.
    /// </summary>
    [Fact]
    public void Title_play_house_stairs_up_and_down_and_home_again()
    {
        using var run = To_Town();
        Assert.Equal("Brivale BGM", SoundManager.Instance.Current_Music_Name);

        Tap(run, House_X, House_Y);
        run.Until(() => run.Scene == "Room_Normal_Floor_1", 60);
        // The scene name changes before the room has finished opening, so the loading panel is
        // still up here. It is expected down two frames after m_Is_Room_Opened.
        Assert.True(UI_Loading.Current.Node.ActiveSelf);
        Assert.Equal(Type_Action_Change_Scene.Home_To_Room_Normal, DataSaved.Get_Type_Action_Change_Scene());
        Assert.Null(SoundManager.Instance.Current_Music_Name); // the rooms are quiet
        run.Until(() => Data_Manager.Instance.m_Is_Room_Opened);
        run.Frames(2);
        Assert.False(UI_Loading.Current.Node.ActiveSelf);

        Take_Stairs(Type_Object.Room_Normal_F1_Door_To_Floor_2);
        run.Until(() => run.Scene == "Room_Normal_Floor_2", 60);
        // The floor must already be saved when the scene name changes; the current house type is
        // checked only once the room reports itself open.
        Assert.Equal(Type_Floor.Floor_2, DataSaved.Get_Current_Floor_Of_House(Type_House_In_Town.House_Normal));
        run.Until(() => Data_Manager.Instance.m_Is_Room_Opened);
        Assert.Equal(Type_House.House_Normal_Floor_2, DataSaved.Get_Curr_Type_House());
        run.Frames(2);

        Tap(run, 115, 1080 - 115); // the round home button in the top-left corner
        run.Until(() => run.Scene == "Home", 60);
        Assert.Equal(Type_Action_Change_Scene.Room_To_Home, DataSaved.Get_Type_Action_Change_Scene());
        Assert.Equal("Brivale BGM", SoundManager.Instance.Current_Music_Name);
        run.Frames(3);
        Assert.True(Canvas_Home.Instance.Get_UI_Town().Node.ActiveSelf); // straight to the town, no title
        // The loading panel closes a little after the town is built, so it is given more frames
        // than the town panel.
        run.Frames(20);
        Assert.False(UI_Loading.Current.Node.ActiveSelf);

        // The house was left upstairs: it opens upstairs.
        Tap(run, House_X, House_Y);
        run.Until(() => run.Scene == "Room_Normal_Floor_2", 60);
    }

    /// <summary>
    /// The release comes 490 px below the press (640 against 150), so the two do not make a click
    /// on the house. The first-click flag is checked as well as the scene, because ten frames
    /// without a scene change would not rule out a click already taken.
    /// </summary>
    [Fact]
    public void A_press_on_the_house_released_on_the_grass_enters_nothing()
    {
        using var run = To_Town();
        run.Host.Pointer.Enqueue(PointerEventKind.Down, House_X, House_Y);
        run.Frames(2);
        run.Host.Pointer.Enqueue(PointerEventKind.Up, House_X, 150);
        run.Frames(10);
        Assert.Equal("Home", run.Scene);
        Assert.True(DataSaved.Get_First_Time_Click_House());
    }

    /// <summary>
    /// Leaves floor 1 at x and floor 2 at -5, then goes back down. If both floors shared one stored
    /// position, floor 1 would reopen at -5 instead of 7 or 0.
    /// </summary>
    [Theory]
    [InlineData(7f)]
    [InlineData(0f)] // the middle of the room is a place like any other, not "nothing stored"
    public void Each_floor_keeps_its_own_scroll_across_the_stairs(float x)
    {
        using var room = Start_In_Room();
        room.Until(() => room.Scene == "Room_Normal_Floor_1" && Data_Manager.Instance?.m_Is_Room_Opened == true);
        var camera = House_Controller.Instance.Get_Camera_Movement();
        // The test only moves the camera and never saves the position itself; storing it is left
        // to the game as the room is left.
        camera.Node.Position = new Vector3(x, 0, camera.Node.Position.Z);

        Take_Stairs(Type_Object.Room_Normal_F1_Door_To_Floor_2);
        room.Until(() => room.Scene == "Room_Normal_Floor_2" && Data_Manager.Instance?.m_Is_Room_Opened == true);
        var upstairs = House_Controller.Instance.Get_Camera_Movement();
        upstairs.Node.Position = new Vector3(-5f, 0, upstairs.Node.Position.Z);

        Take_Stairs(Type_Object.Room_Normal_F2_Door);
        room.Until(() => room.Scene == "Room_Normal_Floor_1" && Data_Manager.Instance?.m_Is_Room_Opened == true);
        Assert.Equal(x, House_Controller.Instance.Get_Camera_Movement().Node.Position.X, 3);
        // The upper floor is no longer open, so its scroll is read from the saved data and not
        // from a camera.
        Assert.Equal(-5f, DataSaved.Get_Position_Camera(Type_House_In_Town.House_Normal, Type_Floor.Floor_2).X, 3);
    }

    /// <summary>
    /// Covers what Take_Stairs leaves out: the door must be registered and its collider must really
    /// lie under the tapped point.
    /// </summary>
    [Fact]
    public void Tapping_the_door_at_the_top_of_the_stairs_goes_upstairs()
    {
        using var room = Start_In_Room();
        room.Until(() => room.Scene == "Room_Normal_Floor_1" && Data_Manager.Instance?.m_Is_Room_Opened == true);
        Tap_Stair_Door(room, Type_Object.Room_Normal_F1_Door_To_Floor_2);
        room.Until(() => room.Scene == "Room_Normal_Floor_2", 60);
        Assert.Equal(Type_Floor.Floor_2, DataSaved.Get_Current_Floor_Of_House(Type_House_In_Town.House_Normal));
    }

    /// <summary>
    /// Goes up by Take_Stairs so that only the way down rests on the tap. Finding Floor_1 saved at
    /// the end shows that the Floor_2 stored on the way up was overwritten.
    /// </summary>
    [Fact]
    public void Tapping_the_door_upstairs_goes_down()
    {
        using var room = Start_In_Room();
        room.Until(() => room.Scene == "Room_Normal_Floor_1" && Data_Manager.Instance?.m_Is_Room_Opened == true);
        Take_Stairs(Type_Object.Room_Normal_F1_Door_To_Floor_2);
        room.Until(() => room.Scene == "Room_Normal_Floor_2" && Data_Manager.Instance?.m_Is_Room_Opened == true);
        Tap_Stair_Door(room, Type_Object.Room_Normal_F2_Door);
        room.Until(() => room.Scene == "Room_Normal_Floor_1", 60);
        Assert.Equal(Type_Floor.Floor_1, DataSaved.Get_Current_Floor_Of_House(Type_House_In_Town.House_Normal));
    }

    /// <summary>
    /// Stages a carry in its real order: target set, flag raised, zone entered, flag dropped.
    /// Dropping the flag is the release, and the scene change is awaited only after it.
    /// </summary>
    [Fact]
    public void A_character_let_go_on_the_stair_door_arrives_upstairs_at_the_door_once()
    {
        using var room = Start_In_Room();
        room.Until(() => room.Scene == "Room_Normal_Floor_1" && Data_Manager.Instance?.m_Is_Room_Opened == true);
        var key = new Model_Key_Object((int)Type_Object.Character_Default, 0, 0);
        var person = Room_Object_Registry.Find(key);
        Assert.NotNull(person);
        person.Node.AddComponent<Tests.DragDrop.Test_Character>();
        var door = Room_Object_Registry.Find(new Model_Key_Object((int)Type_Object.Room_Normal_F1_Door_To_Floor_2, 0, 0));
        var zone = door.Node.GetComponentInChildren<Collision_Door_Change_Scene>();
        Assert.NotNull(zone);
        var flag = Game_Assets.Current.m_Live_Data_Start_Drag_Drop;
        var touching = person.m_Collider_Drag_Object.GetComponent<Playhouse.Engine.Physics.Collider2D>();

        // What the controller and the physics step tell the zone while the person is carried over the door.
        Base_Drag_And_Drop.Instance.Set_Target_Start_Move(person);
        flag.Value = true;
        // Calling OnTriggerEnter2D by hand would work even with the collider switched off, so this
        // makes sure a real carry could touch the zone while the flag is up.
        Assert.True(zone.m_Collider.Enabled);
        zone.OnTriggerEnter2D(touching);
        flag.Value = false;
        room.Until(() => room.Scene == "Room_Normal_Floor_2", 60);
        // The person's key travels between the floors in the saved data. It must be there when the
        // scene changes and gone after the arrival, so that one carry gives one arrival.
        Assert.Equal(key, DataSaved.Get_Data_Key_Object_Change_Scene());

        room.Until(() => Data_Manager.Instance?.m_Is_Room_Opened == true);
        room.Frames(10);
        Assert.Null(DataSaved.Get_Data_Key_Object_Change_Scene());
        var arrived = Room_Object_Registry.Find(key);
        Assert.NotNull(arrived);
        Assert.Equal(Type_Anim_Character.Idle, DataSaved_Object.Get_Object_Type_Anim_Character(key));
        Assert.InRange(arrived.Get_Anchor().Position.X, Scene_Room_Normal_Floor_2.Stairs_Door.X - 1f, Scene_Room_Normal_Floor_2.Stairs_Door.X + 1f);
        // Downstairs no longer lists the person, so it is not made twice.
        Assert.DoesNotContain(key.Get_String_Key_Object(), Utils.Get_Model_Tile_Object_Saved(new Model_Key_Object((int)Type_Object.Room_Normal_F1, 0, 0))?.m_All_Children ?? new());
    }

    /// <summary>
    /// Repeats the steps of the carried person with an object that has no character component
    /// added, so the difference in outcome comes from what is carried.
    /// </summary>
    [Fact]
    public void A_ball_let_go_on_the_stair_door_stays_downstairs()
    {
        using var room = Start_In_Room();
        room.Until(() => room.Scene == "Room_Normal_Floor_1" && Data_Manager.Instance?.m_Is_Room_Opened == true);
        var ball = Room_Object_Registry.Find(new Model_Key_Object((int)Type_Object.Room_Normal_F1_ST3_Soccer_Ball, 0, 0));
        Assert.NotNull(ball);
        var door = Room_Object_Registry.Find(new Model_Key_Object((int)Type_Object.Room_Normal_F1_Door_To_Floor_2, 0, 0));
        var zone = door.Node.GetComponentInChildren<Collision_Door_Change_Scene>();
        var flag = Game_Assets.Current.m_Live_Data_Start_Drag_Drop;

        Base_Drag_And_Drop.Instance.Set_Target_Start_Move(ball);
        flag.Value = true;
        zone.OnTriggerEnter2D(ball.m_Collider_Drag_Object.GetComponent<Playhouse.Engine.Physics.Collider2D>());
        flag.Value = false;
        Base_Drag_And_Drop.Instance.Set_Target_Start_Move(null);
        room.Frames(10);
        Assert.Equal("Room_Normal_Floor_1", room.Scene);
        // A key stored here would show that the zone had accepted the ball, even if the scene had
        // not changed yet.
        Assert.Null(DataSaved.Get_Data_Key_Object_Change_Scene());
    }

    /// <summary>
    /// Uses the same component and the same call as the real stairs; only the door type in the key
    /// differs, so that alone must decide whether the scene changes.
    /// </summary>
    [Fact]
    public void A_door_that_is_not_a_stair_door_goes_nowhere()
    {
        using var room = Start_In_Room();
        room.Until(() => room.Scene == "Room_Normal_Floor_1" && Data_Manager.Instance?.m_Is_Room_Opened == true);
        Take_Stairs(Type_Object.Room_Normal_F1_DR1_Door);
        room.Frames(10);
        Assert.Equal("Room_Normal_Floor_1", room.Scene);
    }
}
