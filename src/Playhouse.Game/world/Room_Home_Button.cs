using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.World;

/// <summary>
/// The way back out of a room: a round home button in the top-left corner. (The full room screen with its
/// other buttons comes with the room's interface.)
/// </summary>
public static class Room_Home_Button
{
    public static void Build(Scene scene)
    {
        var canvasNode = new Node("Canvas_Room_Buttons");
        canvasNode.AddComponent<Canvas>().SortingOrder = 5;
        canvasNode.AddComponent<RectTransform>().Stretch();

        var home = UI_Build.Image(canvasNode, "Btn_Home", "ui/icon_home", Color.White);
        home.GetComponent<RectTransform>().Anchor(new Vector2(0, 1), new Vector2(40, -40), new Vector2(150, 150));
        home.GetComponent<Image>().PreserveAspect = true;
        home.AddComponent<Button>().OnClick.AddListener(Go_Home);
        scene.Add(canvasNode);
    }

    public static void Go_Home()
    {
        DataSaved.Set_Type_Action_Change_Scene(Type_Action_Change_Scene.Room_To_Home);
        Utils.Load_Scene(Type_Scene.Home);
        // The town is quick to build: the panel climbs to 95 % in a second and the town completes it.
        UI_Loading.Current?.Open_UI(95, 1f);
    }
}
