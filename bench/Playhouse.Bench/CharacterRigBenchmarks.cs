using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Rig;

namespace Playhouse.Bench;

/// <summary>
/// The real character rig (content/rig/character.json, every skin and animation) read from disk as the
/// game does once at start. Goal: well under the 150 ms the whole start of the rig may take.
/// </summary>
[MemoryDiagnoser]
public class CharacterRigBenchmarks
{
    private string _path;

    [GlobalSetup]
    public void Setup() => _path = Path.Combine(Bench_Content.Find_Content(), "rig", "character.json");

    [Benchmark]
    public int LoadCharacterRig() => RigLoader.LoadFile(_path).Slots.Count;
}
