/*
 * Checks how pointer movement is turned into swipes. Classify is tested by itself as a function
 * from a movement to a direction, with and without diagonals. The other tests send pointer input
 * through UiTest and listen to the host's detector, whose events run from SwipeBegan through
 * SwipeMoved to SwipeEnded once the movement passes the threshold.
 */
using System.Numerics;
using Playhouse.Engine.Input;
using Playhouse.Engine.Tests.UI;

namespace Playhouse.Engine.Tests.Input;

public class SwipeDetectorTests
{
    [Theory]
    [InlineData(-100, 0, false, SwipeDirection.Left)]
    [InlineData(100, 0, false, SwipeDirection.Right)]
    [InlineData(0, 100, false, SwipeDirection.Up)]      // y is up on the reference screen
    [InlineData(0, -100, false, SwipeDirection.Down)]
    [InlineData(-100, 99, false, SwipeDirection.Left)]  // the larger movement decides
    [InlineData(-99, 100, false, SwipeDirection.Up)]
    [InlineData(100, -100, false, SwipeDirection.Right)] // exactly diagonal counts as sideways
    [InlineData(0, 0, false, SwipeDirection.None)]
    [InlineData(100, 40, true, SwipeDirection.Right)]   // 21.8°: within 22.5° of the axis
    [InlineData(100, 42, true, SwipeDirection.UpRight)] // 22.8°
    [InlineData(-100, 100, true, SwipeDirection.UpLeft)]
    [InlineData(-100, -100, true, SwipeDirection.DownLeft)]
    [InlineData(100, -100, true, SwipeDirection.DownRight)]
    [InlineData(-100, -30, true, SwipeDirection.Left)]
    [InlineData(10, -100, true, SwipeDirection.Down)]
    public void Direction_of_a_movement(float x, float y, bool diagonals, SwipeDirection expected)
    {
        Assert.Equal(expected, SwipeDetector.Classify(new Vector2(x, y), diagonals));
    }

    [Fact]
    public void A_swipe_begins_past_the_threshold_steps_with_its_movement_and_ends_on_release()
    {
        using var t = new UiTest();
        var swipes = t.Host.Swipes;
        var log = new List<string>();
        var steps = Vector2.Zero;
        swipes.SwipeBegan += g => log.Add($"began {g.Direction}");
        // Delta is the movement since the last report, so the sum shows whether any part of the
        // path is lost or counted twice.
        swipes.SwipeMoved += g => steps += g.Delta;
        swipes.SwipeEnded += g => log.Add($"ended {g.Direction} {g.Vector} fingers {g.FingerCount}");

        t.Down(1000, 500);
        t.Move(990, 500);          // 10 < 20: still a tap
        Assert.Empty(log);
        t.Move(970, 505);          // 30: a swipe to the left
        Assert.Equal(new[] { "began Left" }, log);
        Assert.Equal(1, swipes.Current.FingerCount);
        t.Move(600, 520);
        t.Up(550, 520);
        // From (1000, 500) to (550, 520). The sum also holds the first 30 units, made before and
        // while the swipe was recognised, and the last 50 up to the release.
        Assert.Equal(new Vector2(-450, 20), steps); // the steps add up to the whole swipe
        // The finger has already left the screen when the event is raised, hence 0. The vector is
        // formatted the same way on both sides, so the culture's number format does not matter.
        Assert.Equal($"ended Left {new Vector2(-450, 20)} fingers 0", log[^1]);
        Assert.Null(swipes.Current);
    }

    [Fact]
    public void A_tap_raises_nothing_and_a_broken_listener_does_not_stop_the_others()
    {
        using var t = new UiTest();
        var swipes = t.Host.Swipes;
        int ended = 0;
        // Subscribed ahead of the counter, so the counter is reached only if the exception is
        // caught for each listener separately.
        swipes.SwipeEnded += _ => throw new InvalidOperationException("boom");
        swipes.SwipeEnded += _ => ended++;
        // The whole movement is about 11 units long, below the threshold, so neither listener is
        // called.
        t.Drag(new Vector2(500, 500), new Vector2(510, 505), steps: 2);
        Assert.Equal(0, ended);
        t.Drag(new Vector2(500, 500), new Vector2(500, 900), steps: 2);
        Assert.Equal(1, ended);
    }
}
