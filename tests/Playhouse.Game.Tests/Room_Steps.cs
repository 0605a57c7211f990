using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests;

/// <summary>
/// The pieces of a room scene, one step each, named as the game's rooms have them. Every test room builds
/// its scene from these in the order it reads (the drag room: camera, keepers, manager, registry, drag
/// controller; the rule room: camera, keepers, registry, manager), so a piece the game's rooms gain is
/// added here once.
/// </summary>
internal static class Room_Steps
{
    /// <summary>The room camera, looking at (0, 0): world x in [-9.6, 9.6], y in [-5.4, 5.4].</summary>
    public static Camera Room_Camera(Scene scene, float z = 0f)
    {
        var node = scene.CreateNode("Main Camera");
        if (z != 0f) node.LocalPosition = new Vector3(0, 0, z);
        return node.AddComponent<Camera>();
    }

    /// <summary>What keeps every room object going: the dispatcher that ticks them and the holder their pictures hang under.</summary>
    public static void Room_Keepers(Scene scene)
    {
        scene.CreateNode("Update_Manager").AddComponent<Update_Manager>();
        scene.CreateNode("Holder_Sprite").AddComponent<Holder_Sprite>();
    }

    /// <summary>The registry every room object reports to by key.</summary>
    public static Room_Object_Registry Object_Registry(Scene scene) =>
        scene.CreateNode("Room_Object_Registry").AddComponent<Room_Object_Registry>();

    /// <summary>The room's one drag-and-drop controller.</summary>
    public static Base_Drag_And_Drop Drag_Controller(Scene scene) =>
        scene.CreateNode("Base_Drag_And_Drop").AddComponent<Base_Drag_And_Drop>();

    /// <summary>The loading count and template lookup of the room, set up by <paramref name="configure"/> before it joins the scene.</summary>
    public static Data_Manager Room_Manager(Scene scene, Action<Data_Manager> configure)
    {
        var node = new Node("Data_Manager");
        var manager = node.AddComponent<Data_Manager>();
        configure(manager);
        scene.Add(node);
        return manager;
    }
}
