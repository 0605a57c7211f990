using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweening;
using Playhouse.Engine.UI;

namespace Playhouse.Game.World;

/// <summary>
/// The home scene: the title with the house. Until the town is built, tapping the house goes straight in,
/// to the floor the player was last on.
/// </summary>
public static class Scene_Home
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateNode("Main Camera").AddComponent<Camera>();
        camera.Background = Color.FromHex("#BFE6F5");

        var canvasNode = new Node("Canvas_Home");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<RectTransform>().Stretch();

        var house = UI_Build.Image(canvasNode, "Btn_House", "ui/logo_house", Color.White);
        house.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(600, 560));
        house.GetComponent<Image>().PreserveAspect = true;
        var button = house.AddComponent<Button>();
        button.OnClick.AddListener(Enter_House);
        // A gentle breathing of the house says "touch me" without words.
        house.ScaleTo(1.04f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        scene.Add(canvasNode);
        new Node("Home_Music").AddComponent<Home_Music>().Node.SetParent(canvasNode, false);
    }

    public static void Enter_House()
    {
        var floor = DataSaved.Get_Current_Floor_Of_House(Type_House_In_Town.House_Normal);
        var target = floor == Type_Floor.Floor_2 && GameHost.Current.Scenes.IsRegistered((int)Type_Scene.Room_Normal_Floor_2)
            ? Type_Scene.Room_Normal_Floor_2
            : Type_Scene.Room_Normal_Floor_1;
        DataSaved.Set_Curr_House(Type_House_In_Town.House_Normal);
        DataSaved.Set_Type_Action_Change_Scene(Type_Action_Change_Scene.Home_To_Room_Normal);
        Utils.Load_Scene(target);
    }

    /// <summary>The town tune starts when the home scene's panels are made.</summary>
    private sealed class Home_Music : Component
    {
        protected override void Start() => SoundManager.Instance?.PlayBGMusic("Brivale BGM");
    }
}
