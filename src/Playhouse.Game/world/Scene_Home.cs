using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.World;

/// <summary>The home scene: the title and, later, the town.</summary>
public static class Scene_Home
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateNode("Main Camera").AddComponent<Camera>();
        camera.Background = Color.FromHex("#BFE6F5");

        var canvasNode = new Node("Canvas_Home");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<RectTransform>().Stretch();
        var logo = UI_Build.Image(canvasNode, "Logo", "ui/logo_house", Color.White);
        logo.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(560, 560));
        logo.GetComponent<Image>().PreserveAspect = true;
        scene.Add(canvasNode);
    }
}
