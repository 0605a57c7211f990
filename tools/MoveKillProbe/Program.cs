using Playhouse.Desktop;
using Playhouse.Engine.Core;
using Playhouse.Game.Frame;
using Playhouse.Store;
using Playhouse.Tools.MoveKillProbe;

// MoveKillProbe --data-dir DIR --content DIR --replay FILE --frames N
//                [--pause-before KEY_PREFIX --from-frame F] [--unbatched]
// Runs the game headless straight into the ground floor, as the desktop program does with --headless
// --scene Room_Normal_Floor_1, on the store in DIR. Prints "DONE" after N frames unless it froze first.
string dataDir = null, content = null, replayFile = null, pauseBefore = null;
int frames = 600, fromFrame = 0;
bool batched = true;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--data-dir": dataDir = args[++i]; break;
        case "--content": content = args[++i]; break;
        case "--replay": replayFile = args[++i]; break;
        case "--frames": frames = int.Parse(args[++i]); break;
        case "--pause-before": pauseBefore = args[++i]; break;
        case "--from-frame": fromFrame = int.Parse(args[++i]); break;
        case "--unbatched": batched = false; break;
        default:
            Console.Error.WriteLine("unknown option " + args[i]);
            return 2;
    }
}
if (dataDir == null || content == null)
{
    Console.Error.WriteLine("--data-dir and --content are needed");
    return 2;
}

Log.Enabled = false;
var replay = replayFile != null ? Replay.Parse(File.ReadAllText(replayFile), out _) : null;
var store = new Freezing_Store(StoreOpener.Open(dataDir).Store, pauseBefore, fromFrame, batched);
using (var host = new GameHost(store, new AppInfo(), seed: 1))
{
    var options = new Game_Options { Content_Root = content, Start_Scene = "Room_Normal_Floor_1" };
    Game_Setup.Install(host, options);
    Game_Setup.Start(host, options);
    for (int frame = 1; frame <= frames; frame++)
    {
        store.Frame = frame;
        replay?.Feed(frame, host.Pointer);
        host.Step(1f / 60f);
    }
}
Console.Out.WriteLine("DONE");
return 0;
