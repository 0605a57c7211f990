using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.World;

/// <summary>
/// The character scene (selection and makeup room). Until the makeup room is built it shows a plain
/// panel saying the wardrobe is not open yet, and a back button that returns where the player came from.
/// </summary>
public static class Scene_Character
{
    public const float Close_Loading_Delay = 0.1f;

    public static void Build(Scene scene)
    {
        var catalog = Game_Assets.Current.Catalog;
        var camera = scene.CreateNode("Main Camera").AddComponent<Camera>();
        camera.Background = Color.FromHex("#F9D9E3");
        var data = scene.CreateNode("Data_Scene_Character").AddComponent<Data_Scene_Character>();
        if (catalog != null)
        {
            data.m_Data_Collection_Color_Manager = catalog.Data_Collection_Color_Manager;
            data.m_Data_Makeup_Manager = catalog.Data_Makeup_Manager;
            data.m_Data_Slot_Name_Manager = catalog.Data_Slot_Name_Manager;
            data.m_Data_Colors = catalog.Data_Colors;
        }

        var canvasNode = new Node("Canvas_Character");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<RectTransform>().Stretch();
        var card = UI_Build.Image(canvasNode, "Panel_Empty", null, Color.FromHex("#FFF4EA"));
        card.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 620));
        card.GetComponent<Image>().CornerRadius = 48;
        var dress = UI_Build.Image(card, "Icon_Dress", "ui/icon_dress", Color.White);
        dress.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(240, 240));
        dress.GetComponent<Image>().PreserveAspect = true;
        var text = UI_Build.Label(card, "Txt_Empty", "The wardrobe is still being made.", 52, Scene_Loading.Text);
        text.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(1000, 90));

        var back = UI_Build.Image(canvasNode, "Btn_Back", "ui/icon_back", Color.White);
        back.GetComponent<RectTransform>().Anchor(new Vector2(0, 1), new Vector2(40, -40), new Vector2(150, 150));
        back.GetComponent<Image>().PreserveAspect = true;
        back.AddComponent<Button>().OnClick.AddListener(Go_Back);
        canvasNode.AddComponent<Character_Scene_Entry>();
        scene.Add(canvasNode);
    }

    /// <summary>Back to the town, or to the room the player came to dress from.</summary>
    public static void Go_Back()
    {
        if (DataSaved.Get_Type_Action_Change_Scene() != Type_Action_Change_Scene.House_To_Character)
        {
            DataSaved.Set_Type_Action_Change_Scene(Type_Action_Change_Scene.Character_To_Home);
            Utils.Load_Scene(Type_Scene.Home);
            return;
        }
        UI_Loading.Show_At_Zero();
        var house = DataSaved.Get_Curr_Type_House();
        if (house is not (Type_House.House_Normal_Floor_1 or Type_House.House_Normal_Floor_2)) return;
        DataSaved.Set_Type_Action_Change_Scene(Type_Action_Change_Scene.Home_To_Room_Normal);
        Utils.Load_Scene(house == Type_House.House_Normal_Floor_2 ? Type_Scene.Room_Normal_Floor_2 : Type_Scene.Room_Normal_Floor_1);
    }

    /// <summary>The scene is up: whoever showed the loading panel on the way in sees it finish.</summary>
    private sealed class Character_Scene_Entry : Component
    {
        protected override void Start() => UI_Loading.Complete_And_Close(Close_Loading_Delay);
    }
}
