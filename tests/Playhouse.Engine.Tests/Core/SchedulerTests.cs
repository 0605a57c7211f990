/*
 * Checks delayed calls and coroutines against the frame on which they run. Setup gives a host and
 * a Runner; the tests schedule work on the Runner, step the host at 1/60 s and compare journal
 * entries, many of them tagged with the frame count. Both kinds of work are tied to the component,
 * so destroying or deactivating its node ends them.
 */
using System.Collections;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Core;

public class SchedulerTests
{
    private const float Frame = 1f / 60f;

    private sealed class Runner : Component
    {
        public readonly List<string> Journal = new();
        public void Ping() => Journal.Add($"ping@{Host.Time.FrameCount}");
    }

    /// <summary>
    /// The caller takes over the host and has to dispose it, which the tests do with a using
    /// declaration on the returned value.
    /// </summary>
    private static (GameHost, Runner) Setup()
    {
        var host = TestScenes.NewHost();
        var r = host.Scenes.ActiveScene.CreateNode("r").AddComponent<Runner>();
        return (host, r);
    }

    [Fact]
    public void Invoke_runs_once_when_due_and_can_be_cancelled()
    {
        var (host, r) = Setup();
        using var _ = host;
        r.Invoke(r.Ping, 0.1f);
        // Each mention of r.Ping makes a new delegate, but delegates with the same target and
        // method are equal, so the pending call can be found and cancelled this way.
        Assert.True(r.IsInvoking(r.Ping));
        for (int i = 0; i < 10; i++) host.Step(Frame);
        // 0.1 s at 1/60 s per frame is 6 frames. The four steps after that show that the call does
        // not repeat.
        Assert.Equal(new[] { "ping@6" }, r.Journal);

        r.Invoke(r.Ping, 0.1f);
        r.CancelInvoke(r.Ping);
        for (int i = 0; i < 10; i++) host.Step(Frame);
        Assert.Single(r.Journal);
        Assert.False(r.IsInvoking(r.Ping));
    }

    [Fact]
    public void Calls_due_together_run_in_the_order_they_were_made()
    {
        var (host, r) = Setup();
        using var _ = host;
        var order = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            // The closure needs its own copy; capturing i would share one variable, and all 40
            // calls would add 40.
            int n = i;
            r.Invoke(() => order.Add(n), 0.05f);
        }
        for (int i = 0; i < 5; i++) host.Step(Frame);
        // All calls fall due together after about 3 frames, so the due time alone cannot order
        // them; ties must go by the order of the Invoke calls.
        Assert.Equal(Enumerable.Range(0, 40), order);
    }

    [Fact]
    public void Calls_of_a_destroyed_component_never_run()
    {
        var (host, r) = Setup();
        using var _ = host;
        r.Invoke(r.Ping, 0.05f);
        r.Node.Destroy();
        for (int i = 0; i < 10; i++) host.Step(Frame);
        Assert.Empty(r.Journal);
        // The call has left the queue too, rather than waiting there to be skipped.
        Assert.Equal(0, host.Scheduler.PendingCallCount);
    }

    private static IEnumerator Waits(List<string> journal, GameHost host)
    {
        journal.Add($"start@{host.Time.FrameCount}");
        yield return null;
        journal.Add($"next@{host.Time.FrameCount}");
        yield return Wait.Seconds(0.5f);
        journal.Add($"seconds@{host.Time.FrameCount}");
        yield return Wait.EndOfFrame;
        journal.Add($"end@{host.Time.FrameCount}");
        // Fixed at frame 31 in the test below, so the condition first holds at frame 34.
        int target = host.Time.FrameCount + 3;
        yield return Wait.Until(() => host.Time.FrameCount >= target);
        journal.Add($"until@{host.Time.FrameCount}");
        // Yielding another enumerator runs it to its end before this routine goes on; its own null
        // wait moves it from frame 34 to 35.
        yield return Inner(journal, host);
        journal.Add("after-inner");
    }

    private static IEnumerator Inner(List<string> journal, GameHost host)
    {
        yield return null;
        journal.Add($"inner@{host.Time.FrameCount}");
    }

    [Fact]
    public void Coroutine_waits_resume_on_the_right_frames()
    {
        var (host, r) = Setup();
        using var _ = host;
        var journal = new List<string>();
        var co = r.StartCoroutine(Waits(journal, host));
        Assert.Equal(new[] { "start@0" }, journal); // runs at once up to its first wait
        // The limit of 60 frames keeps a wait that never ends from hanging the test.
        for (int i = 0; i < 60 && !co.IsFinished; i++) host.Step(Frame);
        // 0.5 s after frame 1 is frame 31; end of frame is the same frame; until waits 3 frames more.
        Assert.Equal(new[] { "start@0", "next@1", "seconds@31", "end@31", "until@34", "inner@35", "after-inner" }, journal);
    }

    [Fact]
    public void Real_seconds_ignore_time_scale()
    {
        var (host, r) = Setup();
        using var _ = host;
        // With a scale of zero game time stands still, so the 0.1 s of Wait.Seconds do not pass,
        // while the real wait is over well within the 20 steps.
        host.Time.TimeScale = 0f;
        var journal = new List<string>();
        IEnumerator Routine()
        {
            yield return Wait.Seconds(0.1f);
            journal.Add("scaled");
        }
        IEnumerator Real()
        {
            yield return Wait.RealSeconds(0.1f);
            journal.Add("real");
        }
        r.StartCoroutine(Routine());
        r.StartCoroutine(Real());
        for (int i = 0; i < 20; i++) host.Step(Frame);
        Assert.Equal(new[] { "real" }, journal);
    }

    [Fact]
    public void Deactivating_the_node_ends_its_coroutines()
    {
        var (host, r) = Setup();
        using var _ = host;
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        r.StartCoroutine(Forever());
        host.Step(Frame);
        r.Node.SetActive(false);
        // The count is 2 here: one pass at StartCoroutine and one in the first step.
        int before = ticks;
        host.Step(Frame);
        r.Node.SetActive(true);
        host.Step(Frame);
        // Still 2 after reactivation: the coroutine was ended, not paused.
        Assert.Equal(before, ticks);
    }
}
