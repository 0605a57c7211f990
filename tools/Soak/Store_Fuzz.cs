/*
 * Opens a room once on an empty in-memory store and takes the entries and object keys this leaves
 * as the baseline. Each case then copies those entries into a fresh store, overwrites one with a
 * value from the damage table, and opens the room on it through Open. World_Checks and the
 * baseline key list judge the result, and findings go into one Soak_Report. Game state is reached
 * through static instances, so a host must still be open while its room is inspected.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.DragDrop;
using Playhouse.Game.Frame;
using Playhouse.Game.World;

namespace Playhouse.Tools.Soak;

/// <summary>
/// Damages a furnished world one stored value at a time (seeded: which entry, which damage) and opens the
/// room on it: the room must open, build each object once and list each once, whatever the damage.
/// </summary>
public static class Store_Fuzz
{
    /// <summary>
    /// Entries are picked by index from the seeded generator, so adding, removing or reordering
    /// them changes which damage a given seed and case produce.
    /// </summary>
    private static readonly Func<Random, StoredValue>[] s_damages =
    {
        _ => StoredValue.Float(float.NaN),
        _ => StoredValue.Vec2(new Vector2(float.NaN, float.PositiveInfinity)),
        _ => StoredValue.Vec3(new Vector3(float.NegativeInfinity, 1e30f, float.NaN)),
        _ => StoredValue.Vec2(new Vector2(1e9f, -1e9f)),
        _ => StoredValue.Vec3(Vector3.Zero),
        _ => StoredValue.Int(int.MinValue),
        _ => StoredValue.Int(int.MaxValue),
        r => StoredValue.Int(r.Next(-1000, 1000)),
        _ => StoredValue.Bool(true),
        _ => StoredValue.Text(""),
        _ => StoredValue.Text("garbage"),
        _ => StoredValue.Text("12345"),
        _ => StoredValue.Text("0_0_0|0_0_0|0_0_0"),
        _ => StoredValue.Text("-1_-1_-1"),
        _ => StoredValue.Text(new string('|', 500)),
        _ => StoredValue.Text("\u0000\uFFFF"),
    };

    /// <summary>
    /// The same seed replays the same sequence of picks, but a case depends on the draws before it,
    /// so case 40 is reached only by running 0 to 40. The baseline must hold at least one entry to
    /// pick from.
    /// </summary>
    public static Soak_Report Run(int seed, int cases, string content, TextWriter progress)
    {
        var report = new Soak_Report();
        var random = new Random(seed);
        using var errors = new Error_Watch();
        var furnished = new MemoryPreferenceStore();
        List<string> furnishedObjects;
        using (var first = Open(furnished, content, out _))
            furnishedObjects = Room_Object_Registry.Instance.All_Objects.Where(Component.IsAlive).Select(o => o.Get_Key_Object()).ToList();
        var keys = furnished.All().Select(e => e.Key).ToList();

        for (int c = 0; c < cases; c++)
        {
            var store = new MemoryPreferenceStore();
            // Starting from the undamaged entries keeps damage from piling up across cases.
            foreach (var (k, v) in furnished.All()) store.Set(k, v);
            var key = keys[random.Next(keys.Count)];
            int kind = random.Next(s_damages.Length);
            var value = s_damages[kind](random);
            store.Set(key, value);
            string what = $"case {c}: {key} = {value}";
            try
            {
                // Every other world is entered the long way, through the home scene.
                using var host = Open(store, content, out bool opened, through_Home: c % 2 == 1);
                // Counts a room that failed to open too, but not a case where Open threw.
                report.Runs++;
                if (!opened)
                {
                    report.Faults.Add(what + ": the room did not open");
                    continue;
                }
                var faults = World_Checks.Tree_Faults(out int checkedObjects);
                foreach (var fault in faults) report.Faults.Add($"{what}: {fault}");
                report.Objects_Checked += checkedObjects;
                // The set hides duplicates, which Tree_Faults has already reported; this pass
                // looks only for baseline objects that vanished.
                var built = new HashSet<string>(Room_Object_Registry.Instance.All_Objects.Where(Component.IsAlive).Select(o => o.Get_Key_Object()));
                foreach (var furnishedObject in furnishedObjects)
                    if (!built.Contains(furnishedObject)) report.Faults.Add($"{what}: {furnishedObject} is not in the room any more");
                // Two steps per unit of i would be wrong here: 120 frames run after the checks, so
                // errors logged during play are collected along with those from opening.
                for (int i = 0; i < 120; i++) host.Step(Soak_Run.Frame);
                foreach (var error in errors.Take()) report.Faults.Add($"{what}: the game logged an error: {error}");
            }
            catch (Exception e)
            {
                report.Faults.Add($"{what}: {e.GetType().Name}: {e.Message}");
            }
            // After an exception the collection above was skipped, so leftover errors are dropped
            // here instead of being blamed on the next case.
            errors.Take();
            progress?.WriteLine(what);
        }
        return report;
    }

    /// <summary>
    /// Steps the host until the room reports itself open, for at most 900 frames; on running out it
    /// still returns the host, with opened false, and the caller disposes it.
    /// </summary>
    private static GameHost Open(IPreferenceStore store, string content, out bool opened, bool through_Home = false)
    {
        var host = new GameHost(store, new AppInfo(), 1);
        var options = new Game_Options { Content_Root = content, Start_Scene = through_Home ? "Home" : "Room_Normal_Floor_1" };
        Game_Setup.Install(host, options);
        Game_Setup.Start(host, options);
        opened = false;
        if (through_Home)
        {
            for (int i = 0; i < 900 && host.Scenes.ActiveScene?.Name != "Home"; i++) host.Step(Soak_Run.Frame);
            for (int i = 0; i < 60; i++) host.Step(Soak_Run.Frame);
            Playhouse.Game.Catalogues.Utils.Load_Scene(Playhouse.Game.Catalogues.Type_Scene.Room_Normal_Floor_1);
        }
        for (int i = 0; i < 900 && !opened; i++)
        {
            host.Step(Soak_Run.Frame);
            // The active scene's name is not enough, as the room must also have flagged itself
            // opened; instanceExists is tested before Instance is touched.
            opened = host.Scenes.ActiveScene?.Name == "Room_Normal_Floor_1" && Data_Manager.instanceExists && Data_Manager.Instance.m_Is_Room_Opened;
        }
        return host;
    }
}
