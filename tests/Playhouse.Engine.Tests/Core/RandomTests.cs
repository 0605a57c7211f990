/*
 * Checks that GameRandom repeats its sequence for equal seeds and that Range keeps to its bounds.
 */
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void Same_seed_same_sequence_and_ranges_hold()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());

        var r = new GameRandom(7);
        var ints = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            int n = r.Range(0, 3);
            Assert.InRange(n, 0, 2); // max excluded
            ints.Add(n);
            float f = r.Range(0.04f, 0.5f);
            Assert.InRange(f, 0.04f, 0.5f); // both ends included
        }
        // The draws lie in 0 to 2, so three distinct values mean that 0, 1 and 2 all came up.
        Assert.Equal(3, ints.Count);
        Assert.Equal(5, r.Range(5, 5)); // empty range gives min
    }
}
