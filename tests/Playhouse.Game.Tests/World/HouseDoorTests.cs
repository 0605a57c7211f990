using Playhouse.Engine.Input;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.World;

public class HouseDoorTests
{
    private static void Tap(GameRun run, float x, float y)
    {
        run.Host.Pointer.Enqueue(PointerEventKind.Down, x, y);
        run.Frames(2);
        run.Host.Pointer.Enqueue(PointerEventKind.Up, x, y);
        run.Frames(2);
    }

    [Fact]
    public void Tapping_the_house_goes_in_and_the_home_button_comes_back_out()
    {
        using var run = new GameRun().Start();
        run.Until(() => run.Scene == "Home");
        run.Frames(5);

        Tap(run, 960, 580); // the house in the middle of the home screen
        run.Until(() => run.Scene == "Room_Normal_Floor_1", 60);
        Assert.Equal(Type_Action_Change_Scene.Home_To_Room_Normal, DataSaved.Get_Type_Action_Change_Scene());
        Assert.Null(SoundManager.Instance.Current_Music_Name); // the rooms are quiet

        run.Frames(30);
        Tap(run, 115, 1080 - 115); // the round home button in the top-left corner
        run.Until(() => run.Scene == "Home", 60);
        Assert.Equal(Type_Action_Change_Scene.Room_To_Home, DataSaved.Get_Type_Action_Change_Scene());
        Assert.Equal("Brivale BGM", SoundManager.Instance.Current_Music_Name);
    }
}
