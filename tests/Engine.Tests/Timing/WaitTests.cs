/*
 * Checks how asynchronous sequences behave on the host's game clock. Each test starts sequences
 * with RunSequence on an empty scene and then drives frames with Advance or RunFrames, since a
 * waiting sequence continues while a frame runs. They cover the resume order, the frame of
 * resumption, the thread after awaiting a plain task and the path of an exception.
 */
using RoomEscape.Engine.Tests.Support;

namespace RoomEscape.Engine.Tests.Timing;

public class WaitTests
{
    [Fact]
    public void Waits_resume_earliest_first_and_equal_due_times_in_the_order_they_were_scheduled()
    {
        var order = new List<string>();
        using var host = TestHost.Start(_ => { });
        var world = host.World;
        foreach (var (name, ms) in new[] { ("a", 100.0), ("b", 50.0), ("c", 100.0), ("d", 100.0), ("e", 50.0) })
        {
            world.RunSequence(async () =>
            {
                await world.Wait(ms);
                order.Add(name);
            });
        }

        host.Advance(200);
        // Both 50 ms waits come first, b before e as scheduled, followed by a, c and d at 100 ms.
        Assert.Equal(new[] { "b", "e", "a", "c", "d" }, order);
    }

    [Fact]
    public void A_wait_resumes_in_the_first_frame_at_or_after_its_due_time_on_the_game_clock()
    {
        using var host = TestHost.Start(_ => { });
        double? resumedAt = null;
        host.World.RunSequence(async () =>
        {
            await host.World.Wait(500);
            resumedAt = host.World.Clock.NowMs;
        });

        // Twenty-nine frames stop just short of 500 ms, and the thirtieth reaches it.
        host.RunFrames(29);
        Assert.Null(resumedAt);
        host.RunFrames(1);
        Assert.NotNull(resumedAt);
        Assert.InRange(resumedAt!.Value, 500, 500 + host.FrameMs);
    }

    [Fact]
    public void Awaiting_a_task_resumes_on_the_main_thread_within_the_same_frame()
    {
        using var host = TestHost.Start(_ => { });
        var mainThread = Environment.CurrentManagedThreadId;
        var steps = new List<(string Step, long Frame, int Thread)>();
        // The first sequence waits on this plain task, which the scheduler knows nothing about;
        // the second completes it after 100 ms.
        var gate = new TaskCompletionSource();
        host.World.RunSequence(async () =>
        {
            await gate.Task;
            steps.Add(("after", host.World.Clock.FrameCount, Environment.CurrentManagedThreadId));
        });
        host.World.RunSequence(async () =>
        {
            await host.World.Wait(100);
            // Recording this step before SetResult keeps it first in the list, even if the other
            // sequence were to continue inside that call.
            steps.Add(("release", host.World.Clock.FrameCount, Environment.CurrentManagedThreadId));
            gate.SetResult();
        });

        host.Advance(200);
        Assert.Equal(2, steps.Count);
        Assert.Equal("release", steps[0].Step);
        // Equal frame counts show that the continuation did not slip into the next frame.
        Assert.Equal(steps[0].Frame, steps[1].Frame);
        Assert.All(steps, s => Assert.Equal(mainThread, s.Thread));
    }

    [Fact]
    public void An_exception_in_a_sequence_fails_the_frame_that_ran_it()
    {
        using var host = TestHost.Start(_ => { });
        host.World.RunSequence(async () =>
        {
            await host.World.Wait(10);
            throw new InvalidOperationException("boom");
        });

        // The exception leaves through Advance, wrapped in an AggregateException, and is written
        // to the log as well.
        var error = Assert.Throws<AggregateException>(() => host.Advance(100));
        Assert.IsType<InvalidOperationException>(Assert.Single(error.InnerExceptions));
        Assert.Contains(host.LogLines, l => l.Contains("boom"));
    }
}
