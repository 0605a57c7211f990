/*
 * Plays the game from its title into the town and checks scrolling, the house button, the floor
 * record and the ways back from the wardrobe. Every test begins with To_Town, then acts through
 * pointer events, button handlers or saved values, and waits with Until for the scene to change.
 * Screens and saved data are reached through static members, so a run has to be started before
 * they are used.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Engine.Input;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.World;

/// <summary>The town screen: its scroll, its houses' lean, its buttons, and a damaged floor record.</summary>
public class TownTests
{
    /// <summary>
    /// Waits for the Home scene, presses play and lets two frames pass. The caller owns the
    /// returned run and must dispose it.
    /// </summary>
    private static GameRun To_Town()
    {
        var run = new GameRun().Start();
        run.Until(() => run.Scene == "Home");
        run.Frames(2);
        Canvas_Home.Instance.Get_UI_Home()._Btn_Play_On_Click();
        run.Frames(2);
        return run;
    }

    private static void Swipe(GameRun run, float x0, float x1, int frames, float y = 900) => run.Swipe(x0, x1, frames, y);

    [Fact]
    public void A_swipe_scrolls_the_town_within_its_ends_and_the_houses_lean_and_spring_back()
    {
        using var run = To_Town();
        var camera = run.Host.Scenes.ActiveScene.Find<HomeCameraController>();
        var house = run.Host.Scenes.ActiveScene.Find<NormalHouse>();
        float start = camera.Node.Position.X;

        run.Host.Pointer.Enqueue(PointerEventKind.Down, 1500, 900);
        run.Frames(1);
        // Ten moves of 60 pixels, one per frame, take the finger from 1500 to 900. The lean is
        // checked while the finger is still down, because it dies away after release.
        for (int i = 1; i <= 10; i++)
        {
            run.Host.Pointer.Enqueue(PointerEventKind.Move, 1500 - 60 * i, 900);
            run.Frames(1);
        }
        Assert.True(camera.Node.Position.X > start, "the finger moving left shows more of the right");
        Assert.NotEqual(0f, house.Wind_Value);
        // Released where the last move ended, so letting go adds no distance of its own.
        run.Host.Pointer.Enqueue(PointerEventKind.Up, 900, 900);
        run.Frames(60);
        Assert.Equal(0f, house.Wind_Value, 2);

        // Far more swiping than the town is wide, so the camera has to stop at its limit. The way
        // back runs from one end to the other and gets twice as many swipes.
        for (int i = 0; i < 30; i++) Swipe(run, 1800, 100, 5);
        Assert.Equal(camera.maxXTargetPosition, camera.Node.Position.X, 3);
        for (int i = 0; i < 60; i++) Swipe(run, 100, 1800, 5);
        Assert.Equal(camera.minXTargetPosition, camera.Node.Position.X, 3);
    }

    [Fact]
    public void The_first_tap_on_the_house_clears_the_first_time_flag()
    {
        using var run = To_Town();
        Assert.True(DataSaved.Get_First_Time_Click_House());
        run.Host.Scenes.ActiveScene.Find<NormalHouse>().OnClickHouseButton();
        run.Until(() => run.Scene == "Room_Normal_Floor_1", 60);
        Assert.False(DataSaved.Get_First_Time_Click_House());
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-3)]
    public void A_damaged_floor_record_opens_the_ground_floor_and_says_so(int stored)
    {
        using var log = Log.Capture();
        using var run = To_Town();
        // Written before the house button is pressed, since the record is read on the way into the
        // house.
        run.Store.Set(GameRun.Key("Key_Current_Floor_Of_House_0"), StoredValue.Int(stored));
        Canvas_Home.Instance.Get_UI_Town()._Btn_Go_To_House(Type_House_In_Town.House_Normal);
        run.Until(() => run.Scene == "Room_Normal_Floor_1", 60);
        Assert.Contains(log.Lines, l => l.Contains("not a floor of the house"));
    }

    [Fact]
    public void The_wardrobe_from_the_town_comes_back_to_the_town()
    {
        using var run = To_Town();
        Canvas_Home.Instance.Get_UI_Town()._Btn_Charater_OnClick();
        run.Until(() => run.Scene == "Character", 60);
        Assert.Equal("Dressing Room BGM", SoundManager.Instance.Current_Music_Name);
        run.Frames(10);
        Assert.False(UI_Loading.Current.Node.ActiveSelf);

        Scene_Character.Go_Back();
        run.Until(() => run.Scene == "Home", 60);
        run.Frames(2);
        // Title and town share the Home scene, so the scene's name cannot tell them apart; the
        // active screen does.
        Assert.True(Canvas_Home.Instance.Get_UI_Town().Node.ActiveSelf);
        Assert.False(Canvas_Home.Instance.Get_UI_Home().Node.ActiveSelf);
    }

    [Fact]
    public void The_wardrobe_from_upstairs_goes_back_upstairs()
    {
        using var run = To_Town();
        // Sets the saved house and the kind of scene change directly instead of playing through
        // the house. Go_Back takes no argument, so its destination depends on state like this
        // being set before the wardrobe opens.
        DataSaved.Set_Curr_Type_House(Type_House.House_Normal_Floor_2);
        DataSaved.Set_Type_Action_Change_Scene(Type_Action_Change_Scene.House_To_Character);
        Utils.Load_Scene(Type_Scene.Character);
        run.Until(() => run.Scene == "Character", 60);
        Scene_Character.Go_Back();
        run.Until(() => run.Scene == "Room_Normal_Floor_2", 60);
    }
}
