/*
 * Builds a display scene in one pass through Build, which sets up the default skin data before any
 * character is dressed. A centred upper row shows the catalogue's default characters, a lower row
 * shows five with random colours and models, and a confirmation panel opens at the lower right.
 * Both rows go through Character, which makes the scaled node and controller that Build then
 * dresses and animates.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Sandbox;

/// <summary>
/// The characters at a glance, for developers (--scene sandbox_wardrobe): every built-in character side
/// by side in its own clothes and colours, below them four random characters in idle, sitting, lying
/// and eating poses and with an emotion face, and the clothes confirmation asking about a shirt.
/// </summary>
public static class SandboxWardrobe
{
    public const string Scene_Name = "sandbox_wardrobe";

    /// <summary>
    /// Spacing applies to the upper row only, while Size scales the characters of both rows.
    /// </summary>
    private const float Spacing = 1.62f, Size = 0.62f;

    public static void Build(Scene scene)
    {
        DataSaved_Skin_Default_Character.Init_Data_Default();
        var camera = scene.CreateNode("Main Camera").AddComponent<Camera>();
        camera.Background = Color.FromHex("#F7E6D3");
        var catalog = Game_Assets.Current.Catalog;
        var defaults = catalog.Data_Skin_Character_Manager;
        int count = defaults.Get_Count_Character_Default();
        for (int i = 0; i < count; i++)
        {
            var s = (Type_Skin_Player)i;
            var data = defaults.Get_Data_Skin_Character(s);
            Utils.Save_All_Color_Skin_Character(Type_Character.Default, s, data);
            // Centres the row on x = 0 for any count: five characters would stand from -3.24 to
            // 3.24.
            var rig = Character(scene, new Vector2((i - (count - 1) / 2f) * Spacing, 0.9f), order: i);
            rig.Set_Data(Type_Character.Default, s, data, false);
            rig.m_Skeleton.SetAnimation("idle", true);
        }

        var random = GameHost.Current.Random;
        string[] poses = { "idle", "sit", "lie", "eat", "idle" };
        for (int i = 0; i < poses.Length; i++)
        {
            // Slots 90 to 94 under User. The colour call and Set_Data are given the same type and
            // slot, so change them together.
            var s = (Type_Skin_Player)(90 + i);
            Utils.Get_Random_Color_Character(Type_Character.User, s, catalog.Data_Makeup_Manager, catalog.Data_Collection_Color_Manager, random);
            var model = Utils.Get_Random_Model_Data_Character(random);
            // x runs from -8 to 1.2, which leaves the lower right to the panel.
            var rig = Character(scene, new Vector2((i - 2) * 2.3f - 3.4f, -4.3f), order: 20 + i);
            rig.Set_Data(Type_Character.User, s, new Data_Skin_Character { m_Model_Character = model }, false);
            rig.m_Skeleton.SetAnimation(poses[i], true);
            if (i == poses.Length - 1) rig.Play_Anim_Emotion(Type_Anim_Character.Love);
        }

        var canvasNode = new Node("Canvas_Wardrobe");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<RectTransform>().Stretch();
        scene.Add(canvasNode);
        var panelNode = new Node("UI_Confirm_Use_Clothes");
        panelNode.AddComponent<RectTransform>();
        panelNode.SetParent(canvasNode, false);
        var panel = panelNode.AddComponent<UI_Confirm_Use_Clothes>();
        // The panel reads this as it opens, so it is set before Open_UI.
        panel.m_Pos_End_Anim_Layout = new Vector2(560, -250);
        panel.m_Color_BG_Start = new Color(0.2f, 0.16f, 0.3f, 0f);
        var shirt = catalog.Data_Makeup_Manager.Get_Data_Tab(Type_Tab_Make_Up.Tab_Shirt).Get_Data_Item_Makeup(4);
        // The answer is ignored. A missing shirt gives a null icon, and the panel then shows its
        // no-icon layout.
        panel.Open_UI(_ => { }, new Model_Data_Confirm_Clothes
        {
            m_Icon = shirt?.m_Icon_White,
            m_Color = catalog.Data_Collection_Color_Manager.Get_Data_Collection_Color(Type_Collection_Color.Default).Get_Color(41),
        });
        // No shade here: the characters behind stay in view.
        panel.m_BG_Fade.Node.SetActive(false);
    }

    private static Anim_Character_Controller Character(Scene scene, Vector2 at, int order)
    {
        var node = scene.CreateNode("Character " + order);
        node.Position = new Vector3(at.X, at.Y, 0);
        node.LocalScale = new Vector3(Size, Size, 1f);
        var body = new Node("Body");
        body.SetParent(node, false);
        // Both fields are filled before AddComponent, so they are in place when the component
        // starts up.
        var controller = new Anim_Character_Controller { m_Obj_Scale = body, m_Is_Set_Data_From_UI = false };
        node.AddComponent(controller);
        controller.m_Skeleton.SortingOrder = order;
        return controller;
    }
}
