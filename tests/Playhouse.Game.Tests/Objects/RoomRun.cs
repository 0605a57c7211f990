using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.Objects;
using Playhouse.Game.World;

namespace Playhouse.Game.Tests.Objects;

/// <summary>The game started straight in a room (the ground floor unless told), run until the room has opened.</summary>
public sealed class RoomRun : IDisposable
{
    private readonly string _scene;

    public RoomRun(IPreferenceStore store = null, string scene = Scene_Name)
    {
        _scene = scene;
        Game = new GameRun(store, options: new Game_Options { Content_Root = GameRun.ContentRoot, Start_Scene = scene });
    }

    public const string Scene_Name = "Room_Normal_Floor_1";

    public GameRun Game { get; }
    public GameHost Host => Game.Host;
    public IPreferenceStore Store => Game.Store;

    public Data_Manager Manager => Data_Manager.Instance;
    public Room_Object_Registry Registry => Room_Object_Registry.Instance;

    /// <summary>Starts the game and runs until the room scene is active (the loading bar takes about a second).</summary>
    public RoomRun Enter_Room()
    {
        Game_Setup.Start(Host, new Game_Options { Start_Scene = _scene });
        Game.Until(() => Game.Scene == _scene && Data_Manager.instanceExists);
        return this;
    }

    /// <summary>Enters the room and runs until it has opened.</summary>
    public RoomRun Open()
    {
        Enter_Room();
        Game.Until(() => Manager.m_Is_Room_Opened);
        return this;
    }

    public Base_Object Get(string keyText) => Registry.Get_Base_Object(keyText);

    public Base_Object Get(Playhouse.Game.Persistence.Model_Key_Object key) => Registry.Get_Base_Object(key);

    public Base_Object Get(Playhouse.Game.Catalogues.Type_Object type, int variant = 0, int instance = 0) =>
        Registry.Get_Base_Object(new Playhouse.Game.Persistence.Model_Key_Object((int)type, variant, instance));

    public void Frames(int n) => Game.Frames(n);

    public void Send(Playhouse.Engine.Input.PointerEventKind kind, Vector3 world) => Game.Send(kind, world);

    public void Seconds(float seconds) => Game.Frames((int)MathF.Ceiling(seconds * 60f));

    public void Dispose() => Game.Dispose();
}
