using BenchmarkDotNet.Running;
using Playhouse.Bench;

// Run all: dotnet run -c Release --project bench/Playhouse.Bench -- --filter '*'
// The plain timing loop of the drag in the kitchen: ... -- --release-loop (see Release_Loop).
// Room builds of the ground floor at 1x, 2x and 4x its furniture: ... -- --room-scale (see Room_Scale_Loop).
// CPU per second of each still scene in a window: ... -- --frame-cpu (see Frame_Cpu_Timer).
// Overdraw factor and still frames of each scene, headless: ... -- --frame-coverage (see Frame_Coverage_Loop).
// The game's start in a window under Xvfb, warm and cold, and its peak memory: ... -- --startup (see Start_Up_Timer).
// The atlas pages of the game's art, their sizes and fill: ... -- --atlas-pages (see Atlas_Pages).
if (args.Length > 0 && args[0] == "--release-loop") Release_Loop.Run(args);
else if (args.Length > 0 && args[0] == "--room-scale") Room_Scale_Loop.Run(args);
else if (args.Length > 0 && args[0] == "--startup") Start_Up_Timer.Run(args);
else if (args.Length > 0 && args[0] == "--frame-cpu") Frame_Cpu_Timer.Run(args);
else if (args.Length > 0 && args[0] == "--frame-coverage") Frame_Coverage_Loop.Run(args);
else if (args.Length > 0 && args[0] == "--atlas-pages") Atlas_Pages.Run(args);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
