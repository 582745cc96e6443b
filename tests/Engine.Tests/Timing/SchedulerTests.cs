/*
 * Pins the order in which one RunDue call works through posted actions and due waits. It uses the
 * scheduler directly, without a host, and its clock is not advanced, so zero-length waits are due
 * and the 10 ms wait is not.
 */
using RoomEscape.Engine.Timing;

namespace RoomEscape.Engine.Tests.Timing;

public class SchedulerTests
{
    [Fact]
    public void Posted_work_runs_before_the_due_waits_and_work_a_wait_posts_runs_before_the_next_wait()
    {
        var scheduler = new Scheduler(new GameClock());
        var order = new List<string>();
        scheduler.After(0, () =>
        {
            order.Add("wait 1");
            scheduler.Post(() => order.Add("posted by wait 1"));
            // This wait is due at the same time as wait 2 but was scheduled later, so it runs
            // last, still within the same RunDue.
            scheduler.After(0, () => order.Add("wait scheduled by wait 1"));
        });
        scheduler.After(0, () => order.Add("wait 2"));
        scheduler.After(10, () => order.Add("wait not due"));
        scheduler.Post(() =>
        {
            order.Add("posted");
            scheduler.Post(() => order.Add("posted by posted"));
        });

        scheduler.RunDue(ex => throw ex);

        Assert.Equal(["posted", "posted by posted", "wait 1", "posted by wait 1", "wait 2", "wait scheduled by wait 1"], order);
        // The wait that is not due remains.
        Assert.Equal(1, scheduler.PendingWaits);
    }
}
