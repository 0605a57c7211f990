/*
 * Assembles the start-up scene in code. Build creates the managers first, then a camera and the
 * loading canvas. Nodes whose components need values are prepared detached and join the scene once
 * filled in. RootManager, Global_Canvas and SoundController mark their own nodes to outlive this
 * scene.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Audio;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Frame;

/// <summary>The first scene: the run-long managers, then the loading bar.</summary>
public static class Scene_Loading
{
    public static readonly Color Background = Color.FromHex("#FFE9D6");
    /// <summary>
    /// Loading_Picture also draws with this colour and the two below, so a change shows wherever
    /// that picture is built.
    /// </summary>
    public static readonly Color Bar_Track = Color.FromHex("#F3C9A8");
    public static readonly Color Bar_Fill = Color.FromHex("#FF7A59");
    public static readonly Color Text = Color.FromHex("#8A4B2A");

    public static void Build(Scene scene, Game_Options options)
    {
        // The order matters: RootManager first, then DataSaved, then the dispatcher and the canvas.
        var root = new Node("RootManager");
        var rootManager = root.AddComponent<RootManager>();
        // RootManager reads this switch in Awake and the coin switch in Start, so both are set
        // before the node joins the scene.
        rootManager.DisEnableLog = options.Disable_Log;
        rootManager.is_Full_Coin = options.Full_Coin;
        scene.Add(root);

        scene.CreateNode("DataSaved").AddComponent<DataSaved>();
        scene.CreateNode("Update_Manager").AddComponent<Update_Manager>();
        Build_Sound_Players(scene, options);

        var canvasNode = new Node("Global_Canvas");
        canvasNode.AddComponent<Canvas>().SortingOrder = 10;
        canvasNode.AddComponent<RectTransform>().Stretch();
        var globalCanvas = canvasNode.AddComponent<Global_Canvas>();
        globalCanvas.m_UI_Loading = UI_Loading.Build(canvasNode);
        scene.Add(canvasNode);

        var camera = scene.CreateNode("Main Camera").AddComponent<Camera>();
        camera.Background = Background;

        Build_Loading_Bar(scene);
    }

    private static void Build_Sound_Players(Scene scene, Game_Options options)
    {
        var library = SoundLibrary.Load(options.Content_Root);
        var managerNode = new Node("SoundManager");
        managerNode.AddComponent<SoundManager>().soundDatas = SoundManager.Load_Sound_Datas(library);
        scene.Add(managerNode);

        var controllerNode = new Node("SoundController");
        var controller = controllerNode.AddComponent<SoundController>();
        // Get_AudioClip wraps the sound's number over these three slots: 2 and 5 both give the
        // click, 0 and 1 give null.
        controller.m_All_Clips = new[] { null, null, library.GetClip("Click") };
        scene.Add(controllerNode);
        // The handler looks up the current SoundController at each click and does nothing when
        // there is none.
        Button.ClickSound = SoundController.Play_Sound_Clicks;
    }

    private static void Build_Loading_Bar(Scene scene)
    {
        var canvasNode = new Node("Canvas_Loading");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<RectTransform>().Stretch();

        var back = UI_Build.Image(canvasNode, "Background", null, Background);
        back.GetComponent<RectTransform>().Stretch();

        // The label's 0% matches the fill, which Loading_Picture starts at 0; the bar component
        // receives both before its node is added.
        var (fill, text) = Loading_Picture.Build(canvasNode, " ...0%");

        var bar = canvasNode.AddComponent<UI_Loading_Start_Game>();
        bar.loadingSlider = fill;
        bar.txt_loading = text;
        scene.Add(canvasNode);
    }
}
